/*
 * Builds each registered demo scene by name in a fresh world without a window and steps it for
 * five seconds of game time, failing on any error logged. Log sink, key-value store and resources
 * are static, so they are replaced or cleared before the build to keep one scene's state out of
 * the next.
 */
using Salon.Game.Scene;
using Salon.Platform.Diagnostics;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Tests.Demo;

public class DemoScenesTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var scene in DemoScenes.All) data.Add(scene.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryDemoSceneBuildsAndRunsHeadlessWithoutErrors(string name)
    {
        var sink = new MemoryLogSink();
        Log.Sink = sink;
        KeyValueStore.Current = new KeyValueStore();
        Resources.Clear();
        var world = new World();
        var options = new GameOptions { Demo = name, DataFolder = Path.GetTempPath() };

        Assert.True(DemoScenes.TryBuild(name, world, options));
        for (var frame = 0; frame < 300; frame++)
        {
            // Sweeps x from 400 to 699 and holds for the first 30 of every 60 frames, which makes
            // five presses, each dragged 29 pixels.
            world.Input.FeedPointer(new System.Numerics.Vector2(400 + frame, 360), held: frame % 60 < 30);
            world.Step(1f / 60f);
        }

        Assert.DoesNotContain(sink.Lines, l => l.Level == LogLevel.Error);
        Assert.NotEmpty(world.Roots);
    }
}
