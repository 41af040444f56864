namespace Salon.Game.Scene;

/// <summary>How the program was started, as far as the game cares.</summary>
public sealed record GameOptions
{
    /// <summary>Where saves, the log and remote_config.json live.</summary>
    public string DataFolder { get; init; } = "";

    public int? Seed { get; init; }

    /// <summary>The build channel; "common" switches adverts off.</summary>
    public string? Channel { get; init; }

    /// <summary>A developer scene to open instead of the game.</summary>
    public string? Demo { get; init; }

    /// <summary>Remote switches for this run, each "KEY=VALUE".</summary>
    public IReadOnlyList<string> Remote { get; init; } = Array.Empty<string>();

    /// <summary>Every advert position reports "not ready", to try the failure paths.</summary>
    public bool AdsUnready { get; init; }
}
