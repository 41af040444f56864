using System.Runtime.InteropServices;

namespace Salon.Desktop.Host;

/// <summary>
/// Whether a window can be opened at all: raylib crashes the process when it cannot reach a
/// display, so the program asks the X server itself first and stops with a clear message instead.
/// </summary>
public static partial class HostDisplay
{
    private const string Hint =
        "Start it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/desktop";

    public const string MissingMessage =
        "Salon Days needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " + Hint;

    /// <summary>The check for this process: its system, its environment and the real X server.</summary>
    public static DisplayVerdict Check() =>
        Decide(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable("DISPLAY"),
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanOpenX);

    /// <summary>
    /// Where windows go through a display server, a DISPLAY that is set must really open; a
    /// Wayland session without one is taken as it is.
    /// </summary>
    public static DisplayVerdict Decide(bool usesDisplayServer, string? display, string? waylandDisplay, Func<string, bool> canOpenX)
    {
        if (!usesDisplayServer) return DisplayVerdict.Available;
        if (!string.IsNullOrEmpty(display)) return canOpenX(display) ? DisplayVerdict.Available : DisplayVerdict.Unreachable;
        return string.IsNullOrEmpty(waylandDisplay) ? DisplayVerdict.Missing : DisplayVerdict.Available;
    }

    /// <summary>What to tell the player when <paramref name="verdict"/> is not <see cref="DisplayVerdict.Available"/>.</summary>
    public static string Message(DisplayVerdict verdict, string? display) => verdict == DisplayVerdict.Unreachable
        ? $"Salon Days needs a graphical display, but the display \"{display}\" (DISPLAY) cannot be opened. " + Hint
        : MissingMessage;

    private static bool CanOpenX(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window could not open either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr connection);
}
