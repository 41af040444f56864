namespace Salon.Platform.Sdk;

/// <summary>How a rewarded video ended, as the advertising SDK reports it.</summary>
public enum AdResult
{
    /// <summary>No advert could be shown at that position.</summary>
    NotReady = -1,

    /// <summary>Watched to the end: the only result that earns the reward.</summary>
    Success = 0,

    /// <summary>Shown but closed early or broken off.</summary>
    Failed = 1,
}
