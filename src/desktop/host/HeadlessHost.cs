using Salon.Desktop.App;
using Salon.Desktop.Options;
using Salon.Game.Autoplay;
using Salon.Game.Scene;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Storage;

namespace Salon.Desktop.Host;

/// <summary>
/// The game without a window, renderer or sound: the same world, durable store and autoplay
/// player as in the window, stepped in fixed 1/60 s frames as fast as the machine allows. Each
/// save is reported on standard output (see <see cref="SaveReporter"/>), so a test that kills the
/// process knows what it had saved.
/// </summary>
internal static class HeadlessHost
{
    public const int Stalled = 4;

    public static int Run(DesktopOptions options)
    {
        var saves = new SaveReporter(HostStorage.SystemFileSystem(), Console.Out);
        using var storage = HostStorage.Open(options, saves);
        saves.Watch(KeyValueStore.Current);
        var world = new World();
        GameBootstrap.Build(world, DesktopApp.GameOptionsFrom(options, storage.Folder));
        var player = options.Autoplay ? new AutoplayPlayer(world) : null;
        for (var frame = 0; options.Frames == null || frame < options.Frames; frame++)
        {
            if (Application.QuitRequested) break;
            player?.Step(DesktopApp.FixedFrame);
            world.Step(DesktopApp.FixedFrame);
            // Nobody watches a headless run: one that is stuck ends rather than spin on.
            if (player?.StalledOn is { } screen)
            {
                Console.Error.WriteLine($"Salon Days: the autoplay player got stuck on {screen}");
                return Stalled;
            }
        }
        Log.Debug("Salon Days closed normally");
        return 0;
    }
}
