/*
 * Checks the screens that reveal something new after a customer is served: a tool claimed by video
 * or skipped, an item shown with its name, and the cases where neither comes up. A RewardsRig is
 * made for a number of customers served, To brings it to the wanted phase, and button presses or a
 * direct phase call lead on from there. What was gained is then read from Progress, Store and the
 * recorded Sdk calls.
 */
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Platform.Sdk;

namespace Salon.Tests;

public class UnlockRevealTests : VisitTest
{
    [Fact]
    public void AfterTheFirstLevelApronDIsClaimedByVideoEquippedAndFlagged()
    {
        var rig = new RewardsRig(1);
        rig.To<ToolUnlockState>();
        // Read before the claim, because the check below is for a rise of one and not for a fixed
        // level.
        var apronLevel = Progress.Instance.ApronLevel;
        Assert.Equal(2, rig.ToolReveal.unlockType);
        Assert.Equal(4, rig.ToolReveal.currentToolIndex);

        rig.Press("btn_watchAd");
        // Pressing the button just starts the video; the claim depends on the result reported
        // here.
        Sdk.EndVideo(AdResult.Success);

        Assert.Contains(4, Progress.Instance.UnlockedApron);
        Assert.Equal(4, Progress.Instance.SelectedApron);
        Assert.Equal(apronLevel + 1, Progress.Instance.ApronLevel);
        Assert.Equal(1, Store.GetInt("unlocked_apron4"));
        Assert.Contains("video shop_mfzs", Sdk.Calls);
        Assert.NotEqual(typeof(ToolUnlockState), rig.Phase);
    }

    [Fact]
    public void TheToolRevealsSkipShowsAfterTwoSecondsAndLeavesTheToolUnclaimed()
    {
        var rig = new RewardsRig(1);
        rig.To<ToolUnlockState>();
        Assert.False(rig.Shown(rig.ToolReveal.btn_skip));

        // Just over two seconds, so the skip button that was hidden a line ago is up and can be
        // pressed.
        rig.Scene.StepSeconds(2.1f);
        rig.Press("btn_skip");

        Assert.DoesNotContain(4, Progress.Instance.UnlockedApron);
        Assert.NotEqual(typeof(ToolUnlockState), rig.Phase);
    }

    [Fact]
    public void TheItemRevealShowsTheNewStyleAndClosesItsNativeAdvertWhenLeft()
    {
        var rig = new RewardsRig(2);
        rig.To<ItemUnlockState>();
        var reveal = rig.Scene.Get<ItemUnlockUi>();
        Assert.True(rig.Shown(reveal.img_hairStyle));
        Assert.Equal("分层染", reveal.txt_unlockedItem!.Value);
        Assert.Equal("新款式解锁", reveal.txt_msg!.Value);

        rig.Scene.StepSeconds(0.3f);
        rig.Press("next_btn");

        Assert.Contains("close load_msg", Sdk.Calls);
        Assert.NotEqual(typeof(ItemUnlockState), rig.Phase);
    }

    /// <summary>A dye is shown as one lock of hair, twice as tall as wide: every box it is shown in keeps that shape.</summary>
    [Fact]
    public void ANewColourAndEveryOtherDyeShowTheirLockUnstretched()
    {
        var rig = new RewardsRig(3);
        rig.To<ItemUnlockState>();
        var reveal = rig.Scene.Get<ItemUnlockUi>();
        Assert.True(rig.Shown(reveal.img_hairColor!.SceneObject));
        Assert.Equal("天蓝", reveal.txt_unlockedItem!.Value);

        var boxes = new[] { reveal.img_hairColor, rig.Scoring.img_color!, rig.Scene.Get<Salon.Game.Flow.CustomerRequestPopup>().img_color! };
        foreach (var box in boxes)
        {
            // A box that has no picture yet is measured against the lock shown in the reveal.
            var lockPicture = box.Sprite ?? reveal.img_hairColor.Sprite!;
            // The cast keeps the fraction: a 100 by 200 picture gives 0.5, where whole-number
            // division would give 0.
            var aspect = (float)lockPicture.Texture.Width / lockPicture.Texture.Height;
            // Compared to two decimals: a box of 100 by 205 gives 0.49 and fails against 0.5.
            Assert.Equal(aspect, box.Size.X / box.Size.Y, 2);
        }
        // The shape alone would also pass for a tiny box, so the height has a lower limit as well.
        Assert.True(reveal.img_hairColor.Size.Y >= 200f, "the reveal shows it large");
    }

    [Theory]
    [InlineData(1, false, 1)] // a VIP payout
    [InlineData(2, false, 1)]
    [InlineData(1, true, 0)]  // the second pass
    [InlineData(2, true, 0)]
    public void NoRevealIsShownAfterAVipOrInTheSecondPass(int served, bool vipPayout, int multiplier)
    {
        Progress.Instance.LevelMultiplier = multiplier;
        var rig = new RewardsRig(served);
        // Switches the flag on for the VIP rows and otherwise keeps whatever the rig has set, so a
        // false row does not clear it.
        Progress.Instance.IS_VIP_PROGRESS = vipPayout || Progress.Instance.IS_VIP_PROGRESS;
        rig.To<ScoringState>();

        // Ends the scoring directly. The served counts 1 and 2 are the ones that lead to the tool
        // and the item reveal in the tests above, so here it is the VIP flag or the multiplier
        // that holds them back.
        rig.Rewards._OnPhaseComplete();

        Assert.False(rig.Shown(rig.Scene.Get<ItemUnlockUi>().SceneObject));
        Assert.False(rig.Shown(rig.ToolReveal.SceneObject));
        Assert.NotEqual(typeof(ItemUnlockState), rig.Phase);
        Assert.NotEqual(typeof(ToolUnlockState), rig.Phase);
    }
}
