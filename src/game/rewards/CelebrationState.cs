namespace Salon.Game.Rewards;

/// <summary>The first reward phase: the finished customer turns under the spotlight.</summary>
public class CelebrationState : RewardPhaseState
{
    // Its screen is not built yet. It completes once the current call is over, as its control
    // would: the level has moved on by then, which the later phases and the flow rely on.
    public override void OnEnter() => Invoke(mRewardPhasesControl._OnPhaseComplete, 0f);
}
