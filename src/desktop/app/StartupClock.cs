using System.Diagnostics;
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Desktop.App;

/// <summary>
/// When the start-up milestones were reached, in milliseconds from the process start (the
/// runtime's own start included): the first picture on screen, and the first picture of the
/// game once its loading screen is done (a developer scene is ready with its first picture).
/// </summary>
internal sealed class StartupClock
{
    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;
    private readonly SplashScene? _splash;

    /// <summary>Looks for the loading screen in <paramref name="world"/>, built but not yet run.</summary>
    public StartupClock(World world) => _splash = world.FindObjectOfType<SplashScene>();

    public double FirstFrame { get; private set; }
    public double Ready { get; private set; }

    /// <summary>Call once a frame is on screen; only the first frames do any work.</summary>
    public void FrameShown()
    {
        if (Ready > 0) return;
        var now = SinceStart();
        if (FirstFrame == 0)
        {
            FirstFrame = now;
            Log.Debug($"First frame shown {now:F0} ms after the program started");
        }
        if (_splash != null && _splash.async is not { IsDone: true }) return;
        Ready = now;
        Log.Debug($"Game ready (loading done, drawn) {now:F0} ms after the program started");
    }

    public static double SinceStart() => (DateTime.Now - ProcessStart).TotalMilliseconds;
}
