namespace Salon.Desktop.Host;

/// <summary>Whether a window can be opened at all: raylib crashes the process when it cannot reach a display.</summary>
public static class HostDisplay
{
    public const string MissingMessage =
        "Salon Days needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Start it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/desktop";

    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
