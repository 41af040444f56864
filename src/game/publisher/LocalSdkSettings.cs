namespace Salon.Game.Publisher;

/// <summary>How the local SDK of this build is set up (from the command line).</summary>
public sealed record LocalSdkSettings
{
    /// <summary>Nothing ever ready and no analytics file: what runs before the program installs its SDK.</summary>
    public static readonly LocalSdkSettings Offline = new() { AdsUnready = true };

    public string Channel { get; init; } = PublisherBuildSettings.DefaultChannel;

    public string ProjectId { get; init; } = PublisherBuildSettings.DefaultProjectId;

    /// <summary>Every position unready (--ads-unready), to try the failure paths.</summary>
    public bool AdsUnready { get; init; }

    /// <summary>Where analytics.jsonl is written; null writes no file.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Real seconds a native advert shown "when ready" takes to load.</summary>
    public float NativeLoadSeconds { get; init; } = 0.8f;
}
