namespace Salon.Game.Flow;

/// <summary>The two halves of serving a customer.</summary>
public enum PlayState
{
    PlayPhases = 0,
    RewardPhases = 1,
}
