namespace Salon.Game.Publisher;

/// <summary>Per-build settings of the publisher layer.</summary>
public static class PublisherBuildSettings
{
    /// <summary>The channel of a build started without --channel.</summary>
    public const string DefaultChannel = "desktop";

    public const string DefaultProjectId = "salon-days-desktop";

    /// <summary>Project identifiers of test builds: they show the debug button.</summary>
    public static readonly IReadOnlyList<string> TestProjectIds = ["salon-days-test"];

    /// <summary>Shown on the vivo channel's feedback line.</summary>
    public const string SupportEmail = "feedback@salondays.example";

    /// <summary>Shown on the oppo channel's customer-service line.</summary>
    public const string ServiceQq = "800012345";
}
