namespace Salon.Game.Progress;

/// <summary>The bar toward the next collection unlock.</summary>
public record struct UnlockInfo
{
    /// <summary>Share of the way from the previous unlock level to the next, at the level asked about.</summary>
    public float unlockProgressRatio;
    /// <summary>The next item to unlock, or the empty item.</summary>
    public Item nextItem;
    /// <summary>Level of the previous unlock.</summary>
    public int lower_bound;
    /// <summary>Level of the next unlock.</summary>
    public int upper_bound;
    /// <summary>The same share one level further: the bar once the level is finished.</summary>
    public float unlockDoneProgressRatio;
}
