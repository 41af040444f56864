namespace Salon.Game.Rewards;

/// <summary>The third reward phase: the collection item the level unlocked.</summary>
public class ItemUnlockState : RewardPhaseState
{
    // Its screen is not built yet, so the phase completes on entry.
    public override void OnEnter() => mRewardPhasesControl._OnPhaseComplete();
}
