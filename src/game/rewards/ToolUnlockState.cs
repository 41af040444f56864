using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>The fourth reward phase: the tool the level just served made available, to be claimed by video.</summary>
public class ToolUnlockState : RewardPhaseState
{
    public SceneObject? mToolUnlockUi;

    public override void OnEnter()
    {
        var p = Progress.Instance;
        var tool = ProgressUtils.GetToolsToUnlockOnLevel(p.CurrentLevel - 1, p.LevelMultiplier);
        if (!tool.IsValid() || p.IS_VIP_PROGRESS)
        {
            mRewardPhasesControl._OnPhaseComplete();
            return;
        }
        mToolUnlockUi?.SetActive(true);
        mToolUnlockUi?.GetComponent<ToolsUnlockUi>()?.ShowData(tool);
    }

    public override void OnExit() => mToolUnlockUi?.SetActive(false);

    protected override void Awake()
    {
        base.Awake();
        mToolUnlockUi?.SetActive(false);
    }
}
