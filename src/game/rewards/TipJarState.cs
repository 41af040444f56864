namespace Salon.Game.Rewards;

/// <summary>The last reward phase: the tip after a completed Day.</summary>
public class TipJarState : RewardPhaseState
{
    // Its screen is not built yet, so the phase completes on entry.
    public override void OnEnter() => mRewardPhasesControl._OnPhaseComplete();
}
