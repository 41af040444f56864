namespace Salon.Game.Rewards;

/// <summary>The fourth reward phase: the tool the level unlocked, claimed by video.</summary>
public class ToolUnlockState : RewardPhaseState
{
    // Its screen is not built yet, so the phase completes on entry.
    public override void OnEnter() => mRewardPhasesControl._OnPhaseComplete();
}
