using Salon.Game.Services;

namespace Salon.Game.Rewards;

/// <summary>What every reward phase shares: the controller on its own object.</summary>
public abstract class RewardPhaseState : State
{
    public RewardPhasesControl mRewardPhasesControl = null!;

    protected override void Awake() =>
        mRewardPhasesControl = GetComponent<RewardPhasesControl>()
            ?? throw new InvalidOperationException($"'{Name}' needs the reward controller on its object");
}
