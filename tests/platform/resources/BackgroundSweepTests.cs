using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Tests.Storage;

namespace Salon.Tests.Platform.ResourceSweep;

/// <summary>
/// The desktop program's sweep: the collection runs beside the frames, and the presenters hear
/// that it is over in a later frame. Alone, as the switch holds for every sweep in the process.
/// </summary>
[Collection(GlobalLogCollection.Name)]
public sealed class BackgroundSweepTests : IDisposable
{
    private const string Path = "Prefab/Test/BackgroundThing";
    // Frames a collection may take to finish on a busy machine, with a short pause between them.
    private const int MostFrames = 20_000;

    private int _unloaded;

    public BackgroundSweepTests()
    {
        Resources.Clear();
        Resources.Register(Path, () => new object());
        Resources.CollectsInBackground = true;
        Resources.Unloaded += Count;
    }

    public void Dispose()
    {
        Resources.Unloaded -= Count;
        Resources.CollectsInBackground = false;
        Resources.Clear();
    }

    [Fact]
    public void ThePresentersHearOnceInALaterFrameAndTheNextSweepCollectsAgain()
    {
        var world = new World();
        for (var sweep = 1; sweep <= 2; sweep++)
        {
            Assert.NotNull(Resources.Load<object>(Path));
            Resources.UnloadUnusedAssets();
            world.Step(1f / 60f);
            // The collection was only asked for in that frame: nothing is told yet.
            Assert.Equal(sweep - 1, _unloaded);

            for (var frame = 0; frame < MostFrames && _unloaded < sweep; frame++)
            {
                Thread.Sleep(1);
                world.Step(1f / 60f);
            }
            Assert.Equal(sweep, _unloaded);
            world.Step(1f / 60f);
            Assert.Equal(sweep, _unloaded);
        }
        world.Unload();
    }

    private void Count() => _unloaded++;
}
