namespace Salon.Game.Autoplay;

/// <summary>What the finishing skills share.</summary>
internal static class FinishingAutoplay
{
    /// <summary>The first items of a scrolling list, which show without scrolling.</summary>
    public const int ShownItems = 5;
}
