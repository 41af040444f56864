namespace Salon.Desktop.Options;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public string? DataDir { get; set; }
    public int? Seed { get; set; }

    /// <summary>Run this many frames, then exit (fixed 1/60 s steps, so runs repeat exactly).</summary>
    public int? Frames { get; set; }

    public string? Screenshot { get; set; }

    /// <summary>Pictures to save on the way: frame number (from 1) to PNG file.</summary>
    public SortedDictionary<int, string> ScreenshotsAt { get; } = new();
    public WindowMode WindowMode { get; set; } = WindowMode.Windowed;
    public bool Bench { get; set; }

    /// <summary>Instead of the game, only empty frames in the same window: start-up and memory to compare the game's with.</summary>
    public bool Empty { get; set; }
    public string? Demo { get; set; }
    /// <summary>Remote switches as given, each "KEY=VALUE".</summary>
    public List<string> Remote { get; } = new();
    public string? Channel { get; set; }

    /// <summary>Every advert position reports "not ready".</summary>
    public bool AdsUnready { get; set; }

    /// <summary>The game plays itself through the pointer, on fixed 1/60 s steps without the frame cap.</summary>
    public bool Autoplay { get; set; }

    /// <summary>No window, renderer or sound: fixed 1/60 s steps as fast as the machine allows, each save reported on standard output.</summary>
    public bool Headless { get; set; }

    /// <summary>Lets the developer's free-fly camera read the mouse and keys.</summary>
    public bool FreeCamera { get; set; }
    public bool Help { get; set; }

    /// <summary>Write the icon files to this folder and exit, without a window.</summary>
    public string? WriteIcons { get; set; }
}
