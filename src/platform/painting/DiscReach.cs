namespace Salon.Platform.Painting;

/// <summary>How much of a triangle a stamp's disc covers.</summary>
internal enum DiscReach
{
    /// <summary>Some of it: each row is clipped to the disc.</summary>
    Partial,
    /// <summary>All of it, fading towards the rim.</summary>
    Whole,
    /// <summary>All of it at full strength.</summary>
    Core,
}
