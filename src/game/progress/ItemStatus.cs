namespace Salon.Game.Progress;

/// <summary>Whether a collection entry or tool can be used.</summary>
public enum ItemStatus
{
    Locked = 0,
    Unlocked = 1,
    Unclaimed = 2,
}
