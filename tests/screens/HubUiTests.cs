/*
 * Checks what the hub shows for a given progress record: the Day and level lines, the row of
 * markers, the buttons, the VIP offer and the coins in the header. Tests write to
 * Progress.Instance first and then build a MainSceneRig, whose hub reads it. Stepping lets time
 * pass, and Arrive brings the customer, on which the request and the buttons wait. After that the
 * tests read the hub's objects, or the calls recorded by the SDK from VisitTest.
 */
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Screens;

namespace Salon.Tests;

public class HubUiTests : VisitTest
{
    /// <summary>
    /// The texts are read without a single step, so the hub must fill them while it is being built.
    /// The markers that are done are the levels before the current one in its Day: at level 3 of 3
    /// that is 2. In the last case one pass adds 105 levels, so level 1 counts as 106.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "第1天", "Level 1 of 3", 3, 0)]
    [InlineData(3, 0, "第1天", "Level 3 of 3", 3, 2)]
    [InlineData(16, 0, "第5天", "Level 1 of 5", 5, 0)]
    [InlineData(1, 1, "第23天", "Level 1 of 3", 3, 0)] // level 106 falls in the 23rd Day
    public void TheHubNamesTheDayAndTheLevelsPlaceInIt(int level, int pass, string day, string line, int markers, int done)
    {
        Progress.Instance.CurrentLevel = level;
        Progress.Instance.LevelMultiplier = pass;

        var hub = new MainSceneRig().Hub;

        Assert.Equal(day, hub.mDayText!.Value);
        Assert.Equal(line, hub.mCurrentLevelText!.Value);
        // Inactive children are left out of the count; a marker's first child is what is switched
        // on once its level is done.
        var row = hub.contentDayProgress!.Children.Where(m => m.ActiveSelf).ToList();
        Assert.Equal(markers, row.Count);
        Assert.Equal(done, row.Count(m => m.GetChild(0).ActiveSelf));
    }

    /// <summary>
    /// Level 7 opens a Day of four, so level 8 is its second and one marker is done. The hub picks
    /// the change up on the next step, without a new rig.
    /// </summary>
    [Fact]
    public void ANewLevelRebuildsTheRowAndHidesWhatWaitsForTheCustomer()
    {
        Progress.Instance.CurrentLevel = 7;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();
        // Shows that the buttons were on before the level changed; otherwise finding them hidden
        // afterwards would prove nothing.
        Assert.True(rig.Hub.btn_salon!.ActiveSelf);

        Progress.Instance.CurrentLevel = 8;
        rig.Step();

        var hub = rig.Hub;
        Assert.Equal("Level 2 of 4", hub.mCurrentLevelText!.Value);
        // The row itself is hidden at this point, so the markers are judged by ActiveSelf, their
        // own flag, which a hidden parent does not alter.
        var row = hub.contentDayProgress!.Children.Where(m => m.ActiveSelf).ToList();
        Assert.Equal(4, row.Count);
        Assert.Equal(1, row.Count(m => m.GetChild(0).ActiveSelf));
        foreach (var hidden in new[] { hub.customerRequest, hub.tapToStart, hub.contentDayProgress, hub.btn_salon, hub.btn_tools, hub.btn_collection })
        {
            Assert.False(hidden!.ActiveSelf, hidden.Name);
        }
    }

    /// <summary>
    /// The hint to tap is checked as hidden before Arrive and shown after it, which ties it to the
    /// arrival and not to the second that has passed.
    /// </summary>
    [Fact]
    public void TheArrivalShowsTheRequestTheButtonsAndTheWayToTheNextItem()
    {
        Progress.Instance.CurrentLevel = 3; // row 2 shows its style
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        var hub = rig.Hub;
        Assert.False(hub.tapToStart!.ActiveSelf);

        rig.Arrive();

        foreach (var shown in new[] { hub.customerRequest, hub.tapToStart, hub.contentDayProgress, hub.btn_salon, hub.btn_tools, hub.btn_collection, hub.progress })
        {
            Assert.True(shown!.ActiveSelf, shown.Name);
        }
        Assert.False(hub.vipHead!.ActiveSelf);
        Assert.Equal("渐变染", hub.mUnlockItemName!.Value); // Sombre, at level 5
        Assert.Equal("0%", hub.mUnlockProgressPercentage!.Value);
        Assert.True(hub.img_nextNailToUnlock!.SceneObject.ActiveSelf);
        Assert.False(hub.img_nextTinToUnlock!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At level 41 nothing is left to unlock, so the progress panel must stay off while the
    /// ordinary buttons still appear.
    /// </summary>
    [Fact]
    public void AfterTheLastUnlockTheProgressStaysHidden()
    {
        Progress.Instance.CurrentLevel = 41;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);

        rig.Arrive();

        Assert.False(rig.Hub.progress!.ActiveSelf);
        Assert.True(rig.Hub.btn_salon!.ActiveSelf);
    }

    /// <summary>
    /// The three values are set before the rig is built, so the hub starts out on a VIP level. The
    /// expected reward is computed by ProgressUtils, which ties the label to that method; the fixed
    /// amount is checked in the next test.
    /// </summary>
    [Fact]
    public void OnAVipDayTheOfferReplacesTheButtons()
    {
        Progress.Instance.CurrentLevel = 7;
        Progress.Instance.CurrentVipLevel = 2;
        Progress.Instance.IS_VIP_LEVEL = true;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);

        rig.Arrive();

        var hub = rig.Hub;
        Assert.True(hub.btn_rvVIP!.SceneObject.ActiveSelf);
        Assert.True(hub.btn_rvVIP.Interactable);
        Assert.True(hub.btn_skipVIP!.ActiveSelf);
        Assert.True(hub.vipHead!.ActiveSelf);
        Assert.True(hub.vipMessage!.ActiveSelf);
        foreach (var hidden in new[] { hub.btn_salon, hub.btn_tools, hub.btn_collection, hub.progress, hub.contentDayProgress, hub.tapToStart })
        {
            Assert.False(hidden!.ActiveSelf, hidden.Name);
        }
        Assert.Equal("+奖励$" + ProgressUtils.GetVipLevelReward(), hub.btn_rvVIP.SceneObject.GetChild(2).GetComponent<Salon.Platform.Ui.Text>()!.Value);
    }

    /// <summary>
    /// The label must come out the same whether the offer follows a served level or the hub is
    /// built afresh while it is open. The text is read before Reopen, and the second hub is
    /// compared with it.
    /// </summary>
    [Fact]
    public void TheVipOfferAfterAServedLevelShowsWhatItPaysBeforeAndAfterARelaunch()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();

        rig.Serve(); // level 3: the first VIP is offered
        rig.StepSeconds(2f);
        rig.Arrive();
        var offered = VipBonus(rig.Hub);

        Reopen();
        var relaunched = new MainSceneRig();
        relaunched.StepSeconds(1f);
        relaunched.Arrive();

        Assert.Equal(1, Progress.Instance.CurrentVipLevel);
        Assert.Equal("+奖励$200", offered);
        Assert.Equal(offered, VipBonus(relaunched.Hub));
    }

    private static string? VipBonus(HubUi hub) => hub.btn_rvVIP!.SceneObject.GetChild(2).GetComponent<Salon.Platform.Ui.Text>()!.Value;

    /// <summary>
    /// Declining leaves the level at 7, so the skipped VIP and the customer played after her report
    /// the same text, and the count must be exactly 2. The wait and the second Arrive bring in that
    /// next customer before play is clicked.
    /// </summary>
    [Fact]
    public void DecliningTheVipAndPlayingTheNextCustomerEachReportALevelStart()
    {
        Progress.Instance.CurrentLevel = 7;
        Progress.Instance.IS_VIP_LEVEL = true;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();

        rig.Hub.OnVipSkipClicked();
        rig.StepSeconds(1.1f);
        rig.Arrive();
        rig.HubEvents.PlayClicked();

        Assert.Equal(2, Sdk.Calls.Count(c => c == "level started 7"));
        Assert.IsType<GameplayState>(rig.Screen);
    }

    [Fact]
    public void TheHeaderFollowsTheCoins()
    {
        Progress.Instance.Currency = 75;
        var rig = new MainSceneRig();
        var header = rig.Get<HeaderUi>();
        Assert.Equal("75", header.mCurrencyText!.Value);

        // No step follows, so the header has to react to the change itself and not to the next
        // frame.
        Progress.Instance.Currency = 1250;

        Assert.Equal("1250", header.mCurrencyText.Value);
    }
}
