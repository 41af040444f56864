/*
 * Checks the scoring screen: stars, coins, the bar's step, the videos, the skip path and the VIP
 * layout. Apart from the BarStep check, the tests build a RewardsRig for the level served, after
 * which the current level is one higher. ToScoring then runs until the controls are shown and the
 * base reward is paid. From there they press controls by name, end videos through Sdk.EndVideo and
 * compare the currency and the recorded SDK calls.
 */
using Salon.Platform.Ui;
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Platform.Sdk;

namespace Salon.Tests;

public class ScoringTests : VisitTest
{
    /// <summary>
    /// The requested colour is worth five coins, 75 against 70, and the third star. After level 1
    /// the star is given without it, but the coins stay at 70.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 70)] // current level 2: the third star is always given
    [InlineData(2, 0, 2, 70)] // current level 3 without the requested colour
    [InlineData(2, 1, 3, 75)]
    public void StarsAndCoinsFollowTheLevelAndTheColour(int served, int starRatingCounter, int stars, int amount)
    {
        var rig = new RewardsRig(served);
        // Set while the celebration is still on, so the value is there when the scoring works out
        // stars and coins.
        rig.Scene.Play.starRatingCounter = starRatingCounter;
        var before = Progress.Instance.Currency;

        rig.ToScoring();

        Assert.Equal(stars, rig.Scoring.StarsShown);
        Assert.Equal(stars, rig.Scoring.stars.Count(s => s.ActiveSelf));
        Assert.Equal(amount, rig.Scoring.winAmount);
        Assert.Equal("+" + amount, rig.Scoring.txt_coins!.Value);
        Assert.Equal(before + amount, Progress.Instance.Currency);
        // The flying coins must be gone by the time the controls are shown.
        Assert.Empty(rig.Scoring.moving_coins);
    }

    [Theory]
    [InlineData(1, 0.05f)]
    [InlineData(4, 0.05f)]
    [InlineData(5, 0.02f)]
    [InlineData(60, 0.02f)]
    public void TheBarStepsInFivesUpToLevelFourThenInTwos(int currentLevel, float step) =>
        Assert.Equal(step, ScoringUi.BarStep(currentLevel));

    [Fact]
    public void TheDoubleVideoPaysTheAmountAgainShowsItDoubledAndLeadsOnWithoutTheSkipInterstitial()
    {
        var rig = new RewardsRig(2);
        rig.Scene.Play.starRatingCounter = 1;
        var before = Progress.Instance.Currency;
        rig.ToScoring();

        rig.Press("btn_watchAd");
        Assert.False(rig.MusicPlaying);
        Sdk.EndVideo(AdResult.Success);
        rig.Scene.StepSeconds(3.5f);

        // The balance was read before the scoring, so it holds both payments: 75 from the scoring
        // and 75 from the video, 150 in all.
        Assert.Equal(before + 2 * 75, Progress.Instance.Currency);
        Assert.Equal("+150", rig.Scoring.txt_coins!.Value);
        Assert.True(rig.MusicPlaying);
        Assert.True(rig.Shown(rig.Scoring.nextPanel));
        Assert.DoesNotContain(Sdk.Calls, c => c.Contains("extra_win"));
        // The button is dead after a paid video, so the amount can be doubled only once.
        Assert.False(rig.Scoring.btn_watchAd!.Interactable);
    }

    [Fact]
    public void TheSkipTextShowsTheExtraInterstitialAndTheNextPanelWhoseContinueEndsThePhase()
    {
        var rig = new RewardsRig(2);
        rig.ToScoring();
        Assert.False(rig.Shown(rig.Scoring.nextPanel));

        rig.Press("btn_skip");
        // The gate gets the current level, which is 3 once level 2 has been served.
        Assert.Contains("gate extra_win 3", Sdk.Calls);
        Assert.True(rig.Shown(rig.Scoring.nextPanel));
        AssertTheNativeAdvertCoversNothingShown(rig);

        rig.Press("btn_continue");
        // The level_win gate belongs to the panel's continue button, which also ends the phase and
        // closes the native advert.
        Assert.Contains("gate level_win 3", Sdk.Calls);
        Assert.NotEqual(typeof(ScoringState), rig.Phase);
        Assert.Contains("close load_msg", Sdk.Calls);
    }

    [Theory]
    [InlineData("btn_watchAd")]
    [InlineData("btn_skip")]
    public void TheNextPanelTakesTheClicksMeantForTheControlsItCovers(string covered)
    {
        var rig = new RewardsRig(2);
        rig.ToScoring();
        var rect = rig.Scoring.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == covered).Rect;
        // The point lies 12 units in from the control's left edge at mid height. The two checks
        // below make sure that the panel covers it and that the panel's own continue button does
        // not, so a tap there should do nothing.
        var under = new System.Numerics.Vector2(rect.X + 12f, rect.Center.Y);
        rig.Press("btn_skip");
        var panel = rig.Scoring.nextPanel!.GetComponent<UiElement>()!.Rect;
        Assert.True(panel.Contains(under), $"{covered} is not under the next panel");
        Assert.False(rig.Scoring.nextPanel.FindChild("btn_continue")!.GetComponent<UiElement>()!.Rect.Contains(under));
        var before = Progress.Instance.Currency;
        // Pressing skip has already recorded calls, so only those after this count are looked at.
        var calls = Sdk.Calls.Count;

        // Tap sends the pointer through the world's input, where the panel can catch it. Press
        // would click the button directly and miss the covering.
        rig.Tap(under);

        Assert.Empty(Sdk.Calls.Skip(calls));
        Assert.Equal(before, Progress.Instance.Currency);
        Assert.Equal(typeof(ScoringState), rig.Phase);
    }

    /// <summary>The native advert opened over the scoring screen meets none of its shown pieces, the photo and the controls included.</summary>
    private void AssertTheNativeAdvertCoversNothingShown(RewardsRig rig)
    {
        Assert.Contains("native load_msg", Sdk.Calls);
        var advert = Sdk.NativeRects[^1];
        // Without a least size, a tiny or empty rectangle would pass the overlap check below.
        Assert.True(advert.Width >= 300f && advert.Height >= 100f, $"{advert} is too small to read");
        // The advert's own area and elements as wide as the screen are left out, as they may lie
        // under the advert. Any other shown element fails if it shares some area with it; touching
        // edges are allowed.
        var pieces = rig.Scoring.SceneObject.GetComponentsInChildren<UiElement>()
            .Where(e => e != rig.Scoring.nativeArea && e.Rect.Width < UiRect.Screen.Width && Area(e.Rect.Intersect(advert)) > 0f);
        Assert.Empty(pieces.Select(e => e.Name));
    }

    private static float Area(UiRect rect) => rect.Width * rect.Height;

    [Theory]
    [InlineData(AdResult.Failed)]
    [InlineData(AdResult.NotReady)]
    public void AVideoThatIsNotWatchedPaysNothingAndTheMusicPlaysOn(AdResult result)
    {
        var rig = new RewardsRig(2);
        rig.ToScoring();
        // Read after the base reward is paid, so any change from here on would come from the
        // video.
        var afterBase = Progress.Instance.Currency;

        rig.Press("btn_watchAd");
        Sdk.EndVideo(result);
        rig.Scene.StepSeconds(4f);

        Assert.Equal(afterBase, Progress.Instance.Currency);
        Assert.True(rig.MusicPlaying);
        // The button stays usable after a video that was not watched, so the player can try again.
        Assert.True(rig.Scoring.btn_watchAd!.Interactable);
        Assert.Equal(typeof(ScoringState), rig.Phase);
    }

    [Fact]
    public void AfterAVipTheVipLayoutPaysItsRewardAndItsVideoFiveTimesItThenEndsThePhase()
    {
        var rig = new RewardsRig(3, vip: true);
        var reward = ProgressUtils.GetVipLevelReward();
        var before = Progress.Instance.Currency;
        rig.ToScoring();

        Assert.True(rig.Shown(rig.Scoring.vipPanel));
        Assert.False(rig.Shown(rig.Scoring.normalPanel));
        Assert.False(rig.Shown(rig.Scoring.stars[0].Parent));
        Assert.Equal(before + reward, Progress.Instance.Currency);

        rig.Press("btn_VipWatchAd");
        Sdk.EndVideo(AdResult.Success);
        rig.Scene.StepSeconds(3.5f);

        // The scoring pays the reward once and the video five times more, six times the reward in
        // all.
        Assert.Equal(before + reward + 5 * reward, Progress.Instance.Currency);
        Assert.NotEqual(typeof(ScoringState), rig.Phase);
    }
}
