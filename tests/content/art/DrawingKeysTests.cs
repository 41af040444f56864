using Salon.Game.Content.Art;
using Salon.Game.Scene;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Tests.Content.Art;

/// <summary>
/// The texture cache hands a key's file to whoever asks for that key next, so two different
/// pictures drawn under one key would show one of them in the other's place.
/// </summary>
public class DrawingKeysTests
{
    private const string Probe = "KeyCheckProbe";

    [Fact]
    public void EveryKeyTheGameAndItsDemosDrawUnderNamesOnePicture()
    {
        KeyValueStore.Current = new KeyValueStore();
        Resources.Clear();
        MainScene.Build(new World(), new GameOptions());
        foreach (var scene in DemoScenes.All)
        {
            Resources.Clear();
            DemoScenes.TryBuild(scene.Name, new World(), new GameOptions { Demo = scene.Name, DataFolder = Path.GetTempPath() });
        }

        Assert.True(DrawingKeys.Watching);
        Assert.DoesNotContain(DrawingKeys.Clashes, key => !key.Contains(Probe, StringComparison.Ordinal));
    }

    [Fact]
    public void TwoPicturesDrawnUnderOneNameAreCaught()
    {
        SpriteMaker.Make(Probe, 10f, 10f, p => p.FillRect(new RectF(0f, 0f, 10f, 10f), Color.White));
        SpriteMaker.Make(Probe, 10f, 10f, p => p.FillRect(new RectF(0f, 0f, 5f, 10f), Color.White));

        Assert.Contains(SpriteMaker.CacheKey(Probe, 10, 10, SpriteMaker.DefaultPixelsPerUnit), DrawingKeys.Clashes);
    }
}
