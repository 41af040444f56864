namespace Salon.Game.Rewards;

/// <summary>The second reward phase: stars and the day's coins.</summary>
public class ScoringState : RewardPhaseState
{
    // Its screen is not built yet, so the phase completes on entry.
    public override void OnEnter() => mRewardPhasesControl._OnPhaseComplete();
}
