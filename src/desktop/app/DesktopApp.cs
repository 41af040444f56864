using System.Diagnostics;
using Raylib_cs;
using Salon.Desktop.Audio;
using Salon.Desktop.Bench;
using Salon.Desktop.Fonts;
using Salon.Desktop.Host;
using Salon.Desktop.Input;
using Salon.Desktop.Options;
using Salon.Desktop.Rendering;
using Salon.Desktop.Window;
using Salon.Game.Autoplay;
using Salon.Game.Content.Art;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Platform.Diagnostics;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Desktop.App;

/// <summary>Opens the window, builds the game and runs the frame loop until the window closes or the frame budget is spent.</summary>
internal static class DesktopApp
{
    public const float FixedFrame = 1f / 60f;

    public static int Run(DesktopOptions options)
    {
        // The font is rasterised (first: the first frame waits for it), the save read and the sounds made on worker threads while the window opens.
        var fontLoading = FontLibrary.Begin(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        GameBootstrap.Begin(options.Demo);
        var storageOpening = Task.Run(() => HostStorage.Open(options, HostStorage.SystemFileSystem()));
        using var window = GameWindow.Open(options.WindowMode, vsync: !options.Bench && options.Frames == null && !options.Autoplay);
        using var storage = storageOpening.GetAwaiter().GetResult();
        var dataFolder = storage.Folder;
        TextureDiskCache.Current = TextureDiskCache.Open(dataFolder, ArtVersion.Key);
        var icon = AppIcon.Begin();
        using var audioDevice = AudioDevice.Open();
        using var audio = new AudioPresenter();
        var fontClock = Stopwatch.StartNew();
        using var fonts = FontLibrary.Finish(fontLoading);
        Log.Debug($"Fonts: {fonts.GlyphCount} glyphs in each of four atlases of {fonts.AtlasBytes / 1024} KB in all, ready {fontClock.ElapsedMilliseconds} ms after the window opened");
        Ui.TextMeasurer = new FontMeasurer(fonts);
        // A demo builds its whole scene in its first frame, where the renderer's warm-up goes
        // unnoticed; the game's first frame is the loading screen's, and must show at once.
        using var renderer = new SceneRenderer(fonts, warmUpFrame: options.Demo != null ? 1 : 2);
        AppIcon.SetOnWindow(icon);
        // After the renderer: a sweep frees the GPU copies first, then the settler trims the heap they lived in.
        using var settler = new MemorySettler();
        using var drawBenchmark = new DrawBenchmark();
        Device.DrawBenchmark = drawBenchmark;

        if (options.FreeCamera) MoveCamera.DesktopInput = new MoveCameraInput();
        var world = new World();
        GameBootstrap.Build(world, GameOptionsFrom(options, dataFolder));
        var stats = options.Bench ? new FrameStats(options.Frames ?? 600) : null;
        var player = options.Autoplay ? new AutoplayPlayer(world) : null;
        var startup = new StartupClock(world);
        RunFrames(world, window, renderer, audio, options.Frames, options.Screenshot != null, options.ScreenshotsAt, stats, player, startup, settler);

        if (stats != null)
        {
            stats.ShadedPixels = CountShadedPixels(world, window, renderer);
            stats.TextureBytes = renderer.TextureBytes;
            stats.SetStartup(startup);
            stats.SetEmptyFrames(EmptyFrameBench.Run(options.Frames ?? 600));
            Console.WriteLine(stats.Summary());
        }
        if (options.Screenshot != null && !window.SaveCapture(options.Screenshot))
        {
            Console.Error.WriteLine($"Salon Days: could not write the screenshot {options.Screenshot}");
            return 1;
        }
        Log.Debug("Salon Days closed normally");
        return 0;
    }

    private static void RunFrames(World world, GameWindow window, SceneRenderer renderer, AudioPresenter audio, int? frames, bool capture,
        IReadOnlyDictionary<int, string> shots, FrameStats? stats, AutoplayPlayer? player, StartupClock startup, MemorySettler settler)
    {
        // A fixed frame budget or the autoplay player means a scripted run: fixed steps make it repeat exactly,
        // and the autoplay runs as fast as the machine draws.
        var fixedStep = frames != null || player != null;
        var previous = Stopwatch.GetTimestamp();
        var keys = new FrameKeys();
        for (var frame = 0; frames == null || frame < frames; frame++)
        {
            if (window.CloseRequested || Application.QuitRequested) break;
            if (!fixedStep) window.ApplyFrameRateCap(QualitySettings.TargetFrameRate);
            var start = Stopwatch.GetTimestamp();
            keys.Poll();
            window.Update(keys.FullScreenToggles(FrameKeys.AltHeldNow()));
            if (player != null) player.Step(FixedFrame);
            else InputFeeder.Feed(world.Input, window.Letterbox, keys);
            var ready = startup.Ready > 0;
            var stepStart = Stopwatch.GetTimestamp();
            world.Step(fixedStep ? FixedFrame : (float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            var step = Stopwatch.GetElapsedTime(stepStart);
            previous = start;
            audio.Update(world);
            window.BeginFrame();
            renderer.Draw(world, window.Letterbox);
            // Reading the picture back is not part of the frame's time.
            var captureTime = SaveShot(window, shots, frame + 1);
            if (capture && frame + 1 == frames) captureTime += Capture(window);
            window.EndFrame();
            stats?.Add((Stopwatch.GetElapsedTime(start) - captureTime).TotalMilliseconds, step.TotalMilliseconds, ready);
            startup.FrameShown();
            settler.FrameShown(startup.Ready > 0);
        }
    }

    // One more, untimed picture of the last frame, counted pixel by pixel (0 where counting is not available).
    private static long CountShadedPixels(World world, GameWindow window, SceneRenderer renderer)
    {
        window.BeginFrame();
        var counting = ShadedPixels.Begin();
        renderer.Draw(world, window.Letterbox);
        Rlgl.DrawRenderBatchActive();
        var pixels = counting ? ShadedPixels.End() : 0;
        window.EndFrame();
        return pixels;
    }

    private static TimeSpan Capture(GameWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        window.Capture();
        return Stopwatch.GetElapsedTime(start);
    }

    private static TimeSpan SaveShot(GameWindow window, IReadOnlyDictionary<int, string> shots, int frame)
    {
        if (!shots.TryGetValue(frame, out var file)) return TimeSpan.Zero;
        var time = Capture(window);
        if (!window.SaveCapture(file)) Console.Error.WriteLine($"Salon Days: could not write the screenshot {file}");
        return time;
    }

    public static GameOptions GameOptionsFrom(DesktopOptions options, string dataFolder) => new()
    {
        DataFolder = dataFolder,
        Seed = options.Seed,
        Channel = options.Channel,
        Demo = options.Demo,
        Remote = options.Remote,
        AdsUnready = options.AdsUnready,
    };
}
