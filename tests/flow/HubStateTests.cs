/*
 * Exercises the hub screen in a complete main scene stepped through simulated time: which customer
 * walks in, when the button badges show, and what accepting or declining a VIP offer leads to.
 * Each test writes the Progress singleton first and only then builds a MainSceneRig, because the
 * scene starts up from that state. StepSeconds then lets the customer be brought in, and Arrive
 * comes before play or a VIP button is used. OfferVip prepares the starting state that the VIP
 * tests share.
 */
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Platform.Sdk;

namespace Salon.Tests;

public class HubStateTests : VisitTest
{
    [Fact]
    public void CancellingPlayBringsNoSecondCustomerAndKeepsTheLevel()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        Assert.Equal([MainSceneRig.Ordinary], rig.Customers);
        rig.Arrive();

        rig.HubEvents.PlayClicked();
        Assert.IsType<GameplayState>(rig.Screen);
        rig.Play.StopPlay();
        // Two seconds back in the hub leave ample time for a second customer, so the unchanged
        // list below means that none was sent.
        rig.StepSeconds(2f);

        Assert.IsType<HubState>(rig.Screen);
        Assert.Equal([MainSceneRig.Ordinary], rig.Customers);
        Assert.Equal(2, Progress.Instance.CurrentLevel);
    }

    [Fact]
    public void ARestartBringsTheCustomerOfTheLevelInProgressAgain()
    {
        Progress.Instance.CurrentLevel = 2;
        // Equal to CurrentLevel, this says the level's customer was already brought in before the
        // restart. She must still come, since the new scene is empty.
        Progress.Instance.LastLevelOfCharacterSpawn = 2;

        var rig = new MainSceneRig();
        rig.StepSeconds(1f);

        Assert.Equal([MainSceneRig.Ordinary], rig.Customers);
        Assert.Equal(2, Progress.Instance.LastLevelOfCharacterSpawn);
    }

    /// <summary>
    /// With interior 6, wall 5 and floor 5 nothing is left to buy, so each row lowers one part to
    /// isolate its price: 150 coins pay for the wall and 149 do not.
    /// </summary>
    [Theory]
    [InlineData(150, 6, 1, 5, true)] // the wall's 150 is affordable
    [InlineData(149, 6, 1, 5, false)]
    [InlineData(100, 1, 5, 5, true)] // the interior's 100
    [InlineData(200, 6, 5, 1, true)] // the floor's 200
    [InlineData(1_000_000, 6, 5, 5, false)] // everything at its maximum
    [InlineData(0, 1, 1, 1, false)]
    public void TheSalonBadgeShowsWhenAnUpgradeIsAffordable(int coins, int interior, int wall, int floor, bool shown)
    {
        var progress = Progress.Instance;
        progress.CurrentLevel = 2;
        progress.Currency = coins;
        progress.InteriorLevel = interior;
        progress.WallLevel = wall;
        progress.FloorLevel = floor;
        var rig = new MainSceneRig();
        var hub = rig.Get<HubState>();
        // Switched on by hand, so that finding it off after one frame proves the hub turned it
        // off.
        hub.btn_tools!.GetChild(0).SetActive(true);

        rig.Step();

        Assert.Equal(shown, hub.btn_salon!.GetChild(0).ActiveSelf);
        Assert.False(hub.btn_tools.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void DecliningTheVipSendsHerAwayAndBringsTheLevelsCustomerASecondLater()
    {
        OfferVip(level: 3);
        var rig = new MainSceneRig();
        rig.StepSeconds(0.6f);
        Assert.Equal([MainSceneRig.Vip], rig.Customers);
        rig.Arrive();
        Assert.True(rig.Hub.btn_rvVIP!.SceneObject.ActiveSelf);

        rig.Hub.OnVipSkipClicked();

        Assert.False(Progress.Instance.IS_VIP_LEVEL);
        Assert.False(rig.Hub.btn_rvVIP.SceneObject.ActiveSelf);
        Assert.False(rig.Hub.vipHead!.ActiveSelf);
        // OfferVip left this at 2, so declining marks level 3 as served before its customer
        // appears.
        Assert.Equal(3, Progress.Instance.LastLevelOfCharacterSpawn);
        // 0.96 s and then 0.06 s more make 1.02 s, which brackets the one-second delay from both
        // sides.
        rig.StepSeconds(0.96f);
        Assert.DoesNotContain(MainSceneRig.Ordinary, rig.Customers);
        rig.StepSeconds(0.06f);
        Assert.Contains(MainSceneRig.Ordinary, rig.Customers);
        Assert.IsType<HubState>(rig.Screen);
    }

    [Fact]
    public void AcceptingTheVipStartsPlayOnTheVipLevel()
    {
        OfferVip(level: 3);
        var rig = new MainSceneRig();
        rig.StepSeconds(0.6f);
        rig.Arrive();

        rig.Hub.OnVipClicked();
        Assert.IsType<HubState>(rig.Screen); // the video is playing
        Sdk.EndVideo(AdResult.Success);

        Assert.Contains("video mission_mfzs", Sdk.Calls);
        Assert.Contains("level started 3", Sdk.Calls);
        Assert.IsType<GameplayState>(rig.Screen);
        Assert.True(Progress.Instance.IS_VIP_LEVEL);
        Assert.Equal(7, rig.Play.mTotalPhaseCount);
        Assert.Equal(7, rig.Play.mPlayPhasesUi!.Tabs.Count);
    }

    [Fact]
    public void TheVipIsBroughtInOncePerOffer()
    {
        OfferVip(level: 3);
        var rig = new MainSceneRig();
        rig.StepSeconds(0.6f);
        rig.Arrive();

        // Leaving and re-entering the hub runs its entry again while the offer still stands.
        rig.Flow._SwitchState(GameState.Items);
        rig.Flow._SwitchState(GameState.Hub);
        rig.StepSeconds(2f);

        Assert.Equal([MainSceneRig.Vip], rig.Customers);
        Assert.True(Progress.Instance.IS_VIP_SPAWNED);
    }

    private static void OfferVip(int level)
    {
        var progress = Progress.Instance;
        progress.CurrentLevel = level;
        // One below the level means its customer has not come yet: level 3 stores 2.
        progress.LastLevelOfCharacterSpawn = level - 1;
        progress.CurrentVipLevel = 1;
        progress.IS_VIP_LEVEL = true;
        progress.IS_VIP_SPAWNED = true; // cleared again at start-up
    }
}
