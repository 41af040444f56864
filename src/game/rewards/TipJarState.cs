using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>The last reward phase: a tip after the customer who closed a Day, with a video for a bigger one.</summary>
public class TipJarState : RewardPhaseState
{
    public const int Tip = 150;

    public SceneObject? mTipJarUi;

    /// <summary>Whether the level <paramref name="currentLevel"/> has just been reached by closing a Day.</summary>
    public static bool OpensAt(int currentLevel) =>
        currentLevel == ProgressUtils.GetFirstLevelOfMilestone(ProgressUtils.GetMilestoneFromLevel(currentLevel - 1) + 1);

    public override void OnEnter()
    {
        var p = Progress.Instance;
        // After a VIP customer the level stays where it was: the Day she follows has had its tip.
        if (!OpensAt(p.CurrentLevel) || p.IS_VIP_LEVEL || p.IS_VIP_PROGRESS)
        {
            mRewardPhasesControl._OnPhaseComplete();
            return;
        }
        mTipJarUi?.SetActive(true);
        mTipJarUi?.GetComponent<TipJarUi>()?.coinCounter?.CountUpFrom(p.Currency);
        p.Currency += Tip;
    }

    public override void OnExit() => mTipJarUi?.SetActive(false);

    protected override void Awake()
    {
        base.Awake();
        mTipJarUi?.SetActive(false);
    }
}
