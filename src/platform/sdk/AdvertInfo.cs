namespace Salon.Platform.Sdk;

/// <summary>What the SDK tells about a finished rewarded video besides its result.</summary>
public sealed record AdvertInfo(string Position, float SecondsWatched);
