/*
 * Shows the item reveal for the phase, or completes the phase at once when the level brought no
 * valid item or progress is in VIP mode. OnExit hides the screen in either case.
 */
using Salon.Game.Publisher;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>The third reward phase: the collection item the level just served unlocked, if any.</summary>
public class ItemUnlockState : RewardPhaseState
{
    public SceneObject? mItemUnlockUi;

    public override void OnEnter()
    {
        var p = Progress.Instance;
        // CurrentLevel has already moved on, so the level just served is one less: at 8 this asks
        // about 7.
        var item = ProgressUtils.GetItemToUnlockOnLevel(p.CurrentLevel - 1, p.LevelMultiplier);
        if (!item.IsValid() || p.IS_VIP_PROGRESS)
        {
            mRewardPhasesControl._OnPhaseComplete();
            return;
        }
        mItemUnlockUi?.SetActive(true);
        mItemUnlockUi?.GetComponent<ItemUnlockUi>()?.ShowData(item);
    }

    public override void OnExit()
    {
        mItemUnlockUi?.SetActive(false);
        SdkController.creatYsAD(false);
    }

    protected override void Awake()
    {
        base.Awake();
        mItemUnlockUi?.SetActive(false);
    }
}
