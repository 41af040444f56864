/*
 * Runs the autoplayer through the screens around the customers and checks what it pressed, how far
 * it got and what it allocated. Each test builds an AutoplayRig and steps it, mostly until a
 * condition holds or the given seconds run out. Three tests then read _clicked, which Record fills
 * from the static Button.Clicked event. That event and SdkController.Sdk outlive a test, so
 * Dispose has to undo both.
 */
using Salon.Game.Autoplay;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Game.Rewards;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Tests.Autoplay;

/// <summary>The skills that need no phase get the player through every screen around the customers.</summary>
public class GenericSkillsTests : VisitTest, IDisposable
{
    private readonly List<string> _clicked = new();
    /// <summary>
    /// Field initialisers run before the base constructor, so this is the SDK that was in place
    /// before VisitTest set anything up.
    /// </summary>
    private readonly IPublisherSdk _sdk = SdkController.Sdk;

    public GenericSkillsTests() => Button.Clicked += Record;

    /// <summary>
    /// Implemented explicitly on the interface, which xunit disposes through, so base.Dispose runs
    /// only because it is called here.
    /// </summary>
    void IDisposable.Dispose()
    {
        Button.Clicked -= Record;
        SdkController.Sdk = _sdk;
        base.Dispose();
    }

    private void Record(Button button) => _clicked.Add(button.Name);

    [Fact]
    public void AVipOfferWithoutAVideoIsDeclinedAndTheNextCustomerStarted()
    {
        Sdk.Ready = false;
        using var rig = new AutoplayRig(level: 4);
        Progress.Instance.IS_VIP_LEVEL = true;

        Assert.True(rig.RunUntil(() => rig.Screen.Screen is GameplayState, seconds: 20f), rig.Screen.Describe());

        // The whole list is compared, so the order counts and one extra click fails the test.
        Assert.Equal(["btn_skipVIP", StartDayAutoplay.PlayArea], _clicked);
        Assert.False(Progress.Instance.IS_VIP_LEVEL);
    }

    [Fact]
    public void AfterACustomerThePlayerGoesOnThroughTheRewardsToTheNextOne()
    {
        using var rig = new AutoplayRig(level: 2, skills: [new AdvertAutoplay(), new StartDayAutoplay(), new DismissAutoplay()]);
        Assert.True(rig.RunUntil(() => rig.Screen.Phase != null, seconds: 15f), rig.Screen.Describe());
        var play = rig.World.FindObjectOfType<PlayPhasesControl>()!;

        // The phases are the phase skills' business: here each reports done as its tool would.
        while (rig.Screen.Phase != null) play._OnPhaseFinished();

        // The loop above ended with Phase null, so a phase seen now belongs to the next customer.
        Assert.True(rig.RunUntil(() => rig.Screen.Phase != null, seconds: 60f), rig.Screen.Describe());
        Assert.Equal(3, Progress.Instance.CurrentLevel);
        // One click started the customer of level 2 and one the customer of level 3.
        Assert.Equal(2, _clicked.Count(n => n == StartDayAutoplay.PlayArea));
        Assert.Null(rig.Player.StalledOn);
    }

    [Fact]
    public void AnInterstitialIsClosedOnceItCanBeAndAVideoIsWatchedToTheEnd()
    {
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        using var rig = new AutoplayRig(level: 2, skills: [new AdvertAutoplay()]);
        rig.Step();
        var overlays = ((LocalPublisherSdk)SdkController.Sdk).Overlays!;

        overlays.ShowInterstitial(AdPositions.LevelWin);
        // Stops ten frames short of the closing time, counted at 60 frames a second, so the advert
        // must still be open.
        rig.Step((int)(InterstitialOverlay.CloseAfterSeconds * 60f) - 10);
        Assert.True(overlays.Interstitial.IsOpen);
        Assert.True(rig.RunUntil(() => !overlays.Interstitial.IsOpen, seconds: 2f));
        Assert.Equal(["Close"], _clicked);

        AdResult? result = null;
        overlays.ShowRewardedVideo(AdPositions.DjMfzs, (r, _) => result = r);
        Assert.True(rig.RunUntil(() => result != null, seconds: RewardedVideoOverlay.Seconds + 1f));
        Assert.Equal(AdResult.Success, result);
        // The single click is still the interstitial's Close: the video ended without one.
        Assert.Single(_clicked);
    }

    [Fact]
    public void LookingTheScreenOverAndFeedingThePointerAllocateNothingPerFrame()
    {
        using var rig = new AutoplayRig(level: 2, skills: [new AdvertAutoplay(), new StartDayAutoplay(), new DismissAutoplay()]);
        Progress.Instance.IS_VIP_LEVEL = true;
        rig.Step(30);
        var player = rig.Player;
        // Steps the player alone before measuring, so that one-time costs, such as a list growing
        // to its size, are not counted.
        for (var i = 0; i < 30; i++) player.Step(AutoplayRig.Frame);

        // Only the player: the hub's own frames are not its business.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) player.Step(AutoplayRig.Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
