/*
 * Exercises LocalPublisherSdk, which stands in for a store SDK by drawing its own advert, banner
 * and page overlays. Install puts it into SdkController.Sdk, so tests can go through the static
 * SdkController calls or call the SDK directly. Time and input advance only when the sandbox is
 * stepped, and that is also when advert results arrive. While a video or an interstitial is open
 * it keeps presses from the game, and interstitials pass a level gate first.
 */
using System.Numerics;
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

/// <summary>The desktop build's own SDK: its overlays, result codes, gates and readiness.</summary>
[Collection(GlobalLogCollection.Name)]
public sealed class LocalPublisherSdkTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();
    private readonly List<AdResult> _results = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void AVideoWatchedToTheEndRewardsOnALaterFrame()
    {
        var sdk = Install();
        var rewards = 0;

        SdkController.creatVideoAD(() => rewards++);
        Assert.True(sdk.Overlays!.Video.IsOpen);
        // Stops 0.2 seconds short of the end to show that no reward comes early; the next run goes
        // 0.2 seconds past it.
        _sandbox.Run(RewardedVideoOverlay.Seconds - 0.2f);
        Assert.Equal(0, rewards);
        _sandbox.Run(0.4f);

        Assert.Equal(1, rewards);
        Assert.False(sdk.Overlays.Video.IsOpen);
    }

    [Fact]
    public void AVideoClosedEarlyFails()
    {
        var sdk = Install();
        sdk.OpenAdvert("double_mfzs", (result, _) => _results.Add(result));
        _sandbox.Run(2f);

        // Closing after 2 seconds, before the video has run its length, must report Failed exactly
        // once and never a reward.
        Click(sdk.Overlays!.Video.CloseButton.Rect.Center);
        _sandbox.Step();

        Assert.Equal([AdResult.Failed], _results);
        Assert.False(sdk.Overlays.Video.IsOpen);
    }

    [Fact]
    public void AnUnreadyVideoAnswersNotReadyButNeverInsideTheCall()
    {
        var sdk = Install(unready: true);

        sdk.OpenAdvert("box_mfzs", (result, _) => _results.Add(result));
        // The callback must not run inside OpenAdvert, so callers can finish their own setup
        // first. The answer arrives with the next step.
        Assert.Empty(_results);
        _sandbox.Step();

        Assert.Equal([AdResult.NotReady], _results);
        Assert.False(sdk.Overlays!.Video.IsOpen);
        Assert.False(sdk.IsAdvertReady("box_mfzs"));
    }

    [Fact]
    public void AVideoAskedForWhileAnotherAdvertCoversTheGameIsNotReady()
    {
        var sdk = Install();
        // This interstitial is still open when the video is requested. The SDK has adverts ready,
        // so NotReady here comes from the overlay alone.
        sdk.OpenAdvert("level_win");

        sdk.OpenAdvert("gift_mfzs", (result, _) => _results.Add(result));
        _sandbox.Step();

        Assert.Equal([AdResult.NotReady], _results);
    }

    [Fact]
    public void TheVideoRunsOnRealTimeWhileTheGameIsFrozen()
    {
        Install();
        // With the time scale at 0 the game clock stands still. A video timed by it would never
        // end, and the reward would never come.
        _sandbox.World.Clock.TimeScale = 0f;
        var rewards = 0;

        SdkController.creatVideoAD(() => rewards++);
        _sandbox.Run(RewardedVideoOverlay.Seconds + 0.2f);

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void WhileAnAdvertCoversTheGamePressesDoNotReachIt()
    {
        var sdk = Install();
        var gameButton = AddGameButton();
        var clicks = 0;
        gameButton.OnClick.AddListener(() => clicks++);
        sdk.OpenAdvert("extra_fail");

        Click(gameButton.Rect.Center);
        Assert.Equal(0, clicks);

        // The close button ignores clicks before this wait is over. Once the interstitial is gone,
        // the same click on the game button counts, which shows that only the overlay was blocking
        // it.
        _sandbox.Run(InterstitialOverlay.CloseAfterSeconds + 0.1f);
        Click(sdk.Overlays!.Interstitial.CloseButton.Rect.Center);
        Click(gameButton.Rect.Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnInterstitialCanBeClosedOnlyAfterTwoSeconds()
    {
        var sdk = Install();
        sdk.OpenAdvert("activity_win");
        var interstitial = sdk.Overlays!.Interstitial;

        _sandbox.Run(InterstitialOverlay.CloseAfterSeconds - 0.2f);
        Assert.False(interstitial.CloseButton.Interactable);
        Click(interstitial.CloseButton.Rect.Center);
        Assert.True(interstitial.IsOpen);

        _sandbox.Run(0.3f);
        Assert.True(interstitial.CloseButton.Interactable);
        Click(interstitial.CloseButton.Rect.Center);
        Assert.False(interstitial.IsOpen);
    }

    /// <summary>
    /// Level 1 opens nothing, and a level repeated straight away is refused. In 2, 3, 3, 2 the last
    /// 2 opens again, so the gate remembers only the latest level and not all levels used.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { false })]
    [InlineData(new[] { 2, 2 }, new[] { true, false })]
    [InlineData(new[] { 2, 3, 3, 2 }, new[] { true, true, false, true })]
    public void InterstitialsOpenFromLevelTwoAtMostOncePerLevel(int[] levels, bool[] opened)
    {
        var sdk = Install();
        var shown = new List<bool>();
        foreach (var level in levels)
        {
            var before = sdk.Overlays!.Interstitial.IsOpen;
            SdkController.creatAd("game_win", level);
            shown.Add(!before && sdk.Overlays.Interstitial.IsOpen);
            // Hides the overlay between passes, so the next one is judged by the level gate and
            // not by an advert still being open.
            sdk.Overlays.Interstitial.Hide();
        }

        Assert.Equal(opened, shown);
    }

    /// <summary>
    /// MayOpenAtLevel only answers the question. Asking twice, or for another position at the same
    /// level, stays true because only opening an advert uses the level up.
    /// </summary>
    [Fact]
    public void AskingTheGateWithoutOpeningUsesNothingUp()
    {
        var sdk = Install();

        Assert.True(sdk.MayOpenAtLevel("game_win", 4));
        Assert.True(sdk.MayOpenAtLevel("game_win", 4));
        Assert.True(sdk.MayOpenAtLevel("level_win", 4));
    }

    [Fact]
    public void NativeAdvertsFillTheirRectangleAndCloseByPosition()
    {
        var sdk = Install();
        var rect = new UiRect(100f, 400f, 480f, 160f);

        sdk.OpenNativeAdvert(rect, "load_msg");
        sdk.OpenNativeAdvertWhenReady(new UiRect(1000f, 200f, 200f, 200f), "mini_video");
        var natives = sdk.Overlays!.Natives;

        Assert.True(natives["load_msg"].IsShown);
        Assert.Equal(rect, natives["load_msg"].Rect);
        // An advert requested for when it is ready has its entry in Natives at once but is not
        // shown yet; it appears within the next second.
        Assert.False(natives["mini_video"].IsShown);
        _sandbox.Run(1f);
        Assert.True(natives["mini_video"].IsShown);

        // Closing removes the entry for that position and leaves the other advert in place.
        sdk.CloseAdvert("load_msg");
        Assert.False(natives.ContainsKey("load_msg"));
        Assert.True(natives.ContainsKey("mini_video"));
    }

    [Fact]
    public void WithEveryPositionUnreadyNoBannerOrNativeAdvertShows()
    {
        var sdk = Install(unready: true);

        sdk.OpenAdvert("banner");
        sdk.OpenNativeAdvert(SDKUseUI.DefaultLoadMsgRect, "load_msg");
        sdk.OpenNativeAdvertWhenReady(SDKUseUI.DefaultMiniVideoRect, "mini_video");
        // Waits 2 seconds so that the delayed request also had time to appear; it must leave no
        // entry behind.
        _sandbox.Run(2f);

        Assert.False(sdk.Overlays!.Banner.IsOpen);
        Assert.Empty(sdk.Overlays.Natives);
    }

    [Fact]
    public void TheBannerStaysUntilItsPositionIsClosed()
    {
        var sdk = Install();

        SdkController.creatAd("banner", 0);
        // A second request neither closes the banner nor stacks another, as one close is enough.
        // Level 0 is accepted, so the interstitial level gate does not apply to banners.
        SdkController.creatAd("banner", 0);
        Assert.True(sdk.Overlays!.Banner.IsOpen);

        SdkController.closeAd("banner");
        Assert.False(sdk.Overlays.Banner.IsOpen);
    }

    [Fact]
    public void LegalPagesShowTheGamesOwnTexts()
    {
        var sdk = Install();

        SdkController.PrivacyPolicy();
        var page = sdk.Overlays!.Page;
        Assert.Equal(SdkTexts.PrivacyTitle, page.Title);
        Assert.Contains("不会离开本机", page.Body);

        // The same page object is reused: it must close first and then show the terms under their
        // own title.
        Click(page.OkButton.Rect.Center);
        Assert.False(page.IsOpen);
        SdkController.UserAgreementBy();
        Assert.Equal(SdkTexts.TermsTitle, page.Title);
    }

    [Fact]
    public void ExitingTheApplicationAsksTheProgramToQuit()
    {
        var sdk = Install();

        sdk.ExitApplication();

        // Exiting only sets a request for the program to act on, so the test process goes on
        // running.
        Assert.True(Application.QuitRequested);
        Assert.False(sdk.HasExitDialog);
    }

    /// <summary>
    /// Must run before any SdkController call in a test, since those go to the installed SDK. With
    /// unready set, every advert position reports that it has nothing to show.
    /// </summary>
    private LocalPublisherSdk Install(bool unready = false)
    {
        var sdk = new LocalPublisherSdk(new LocalSdkSettings { AdsUnready = unready });
        SdkController.Sdk = sdk;
        return sdk;
    }

    private Button AddGameButton()
    {
        var canvas = _sandbox.World.CreateObject("GameCanvas");
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Play", canvas).AddComponent<Button>();
        button.Position = new Vector2(640f, 360f);
        button.Size = new Vector2(200f, 80f);
        return button;
    }

    /// <summary>
    /// Press and release need a step each, because input is read once per frame and both in one
    /// frame would not make a click. Each call therefore also moves the world on by two frames.
    /// </summary>
    private void Click(Vector2 point)
    {
        _sandbox.World.Input.FeedPointer(point, true);
        _sandbox.Step();
        _sandbox.World.Input.FeedPointer(point, false);
        _sandbox.Step();
    }
}
