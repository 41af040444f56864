namespace Salon.Desktop.Host;

/// <summary>Whether the program can open its window, and if not, why.</summary>
public enum DisplayVerdict
{
    Available,

    /// <summary>No display is named at all.</summary>
    Missing,

    /// <summary>DISPLAY names a display that cannot be opened (a stopped X server, a wrong name).</summary>
    Unreachable,
}
