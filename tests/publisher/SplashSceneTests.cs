/*
 * Checks the start-up scene: the event it reports and the loading bar that follows the main
 * scene's build. SplashSceneBuilder.Build is handed the BuildMainScene iterator, whose yielded
 * fractions are what the bar should show. Stepping the sandbox moves that build on until the
 * splash is gone.
 */
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Platform.Scene;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

[Collection(GlobalLogCollection.Name)]
public sealed class SplashSceneTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void TheStartUpSceneReportsItselfWhenCreated()
    {
        var sdk = _sandbox.Record();

        SplashSceneBuilder.Build(_sandbox.World, BuildMainScene);

        Assert.Equal([("app_loading_show", null)], sdk.Events);
    }

    [Fact]
    public void TheLoadingBarFollowsTheMainScenesBuildUntilTheStartUpSceneGoes()
    {
        var splash = SplashSceneBuilder.Build(_sandbox.World, BuildMainScene);
        var fills = new List<float>();

        for (var frame = 0; frame < 8; frame++)
        {
            _sandbox.Step();
            fills.Add(splash.IsDestroyed ? -1f : splash.proImg!.FillAmount);
        }

        // The first frame still shows 0, then each piece adds a quarter, as i / 4 gives 0.25, 0.5,
        // 0.75 and 1. The full bar stands for one frame before the splash is destroyed, noted as
        // -1.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, -1f, -1f, -1f], fills);
        Assert.Equal(4, _sandbox.World.Find("MainScene")!.ChildCount);
        Assert.Null(_sandbox.World.Find(SplashSceneBuilder.RootName));
        Assert.Null(_sandbox.World.FindObjectOfType<AsyncSceneLoad>());
    }

    // Four pieces, one a frame, like content generation spread over frames.
    private static IEnumerable<float> BuildMainScene(World world)
    {
        var main = world.CreateObject("MainScene");
        for (var i = 1; i <= 4; i++)
        {
            new SceneObject("Piece " + i, main);
            yield return i / 4f;
        }
    }
}
