/*
 * Checks the facade between the game and the publisher SDK by calling its static methods and
 * reading what a recording SDK wrote down. Each test installs the recorder through the sandbox,
 * sets the advert switch or channel where it matters, and compares the recorded calls or events.
 * The facade's switches and open flags are static; the sandbox resets them before and after each
 * test, and the shared collection keeps these tests from running in parallel with others in it.
 */
using Salon.Game.Publisher;
using Salon.Platform.Sdk;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

[Collection(GlobalLogCollection.Name)]
public sealed class SdkControllerTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Either reason is enough: the switch off on an ordinary channel, or an advert-free channel
    /// with the switch on. The reward then comes inside the call, and not even the ready event is
    /// sent.
    /// </summary>
    [Theory]
    [InlineData("desktop", false)]
    [InlineData("sucai", true)]
    [InlineData("common", true)]
    public void WithAdvertsOffTheRewardComesAtOnceWithoutAVideo(string channel, bool adsOn)
    {
        var sdk = _sandbox.Record(channel);
        SdkController.isAd = adsOn;
        var rewards = 0;

        SdkController.creatVideoAD(() => rewards++);

        Assert.Equal(1, rewards);
        Assert.Empty(sdk.Events);
        Assert.DoesNotContain(sdk.Calls, c => c.StartsWith("video", StringComparison.Ordinal));
    }

    [Fact]
    public void AVideoRequestReportsItsPositionThenOpensIt()
    {
        var sdk = _sandbox.Record();
        SdkController.VideoParm = "double_mfzs";

        SdkController.creatVideoAD(() => { });

        var (name, attributes) = Assert.Single(sdk.Events);
        Assert.Equal("ad_video_ready", name);
        Assert.Equal(new Dictionary<string, string> { ["ad_pos"] = "double_mfzs" }, attributes);
        Assert.Equal(["video double_mfzs"], sdk.Calls);
    }

    [Theory]
    [InlineData(AdResult.Success, 1)]
    [InlineData(AdResult.Failed, 0)]
    [InlineData(AdResult.NotReady, 0)]
    public void OnlyASuccessfulVideoRewardsAndOnlyOnce(AdResult result, int expectedRewards)
    {
        var sdk = _sandbox.Record();
        var rewards = 0;
        SdkController.creatVideoAD(() => rewards++);
        Assert.Equal(0, rewards);

        // The recorder keeps the completion after use, so the second call repeats the answer; a
        // successful one must still pay once.
        sdk.EndVideo(result);
        sdk.EndVideo(result);

        Assert.Equal(expectedRewards, rewards);
        Assert.True(_sandbox.Logs.Contains("打开视频" + (int)result));
    }

    /// <summary>
    /// The SDK refuses level_win, which leaves a gate line with no open line after it. The banner
    /// opens under the same refusal because the gate is not asked about it.
    /// </summary>
    [Fact]
    public void TheBannerIsNotGatedButInterstitialsAskTheLevelRule()
    {
        var sdk = _sandbox.Record();
        sdk.MayOpen = false;

        SdkController.creatAd("banner", 0);
        SdkController.creatAd("level_win", 7);
        sdk.MayOpen = true;
        SdkController.creatAd("game_win", 8);

        Assert.Equal(["open banner", "gate level_win 7", "gate game_win 8", "open game_win"], sdk.Calls);
    }

    [Theory]
    [InlineData("desktop", false)]
    [InlineData("sucai", true)]
    [InlineData("common", true)]
    public void WithAdvertsOffNoInterstitialBannerOrLoadMessageShows(string channel, bool adsOn)
    {
        var sdk = _sandbox.Record(channel);
        SdkController.isAd = adsOn;

        SdkController.creatAd("banner", 0);
        SdkController.creatAd("level_win", 5);
        SdkController.creatYsAD(true);

        // No calls at all means that even the level gate was not asked.
        Assert.Empty(sdk.Calls);
        Assert.False(SdkController.isYsAdOpen);
    }

    /// <summary>
    /// Repeating a request changes nothing: four calls reach the SDK as two.
    /// </summary>
    [Fact]
    public void TheLoadMessageAdvertOpensOnceAndClosesOnce()
    {
        var sdk = _sandbox.Record();

        SdkController.creatYsAD(true);
        SdkController.creatYsAD(true);
        SdkController.creatYsAD(false);
        SdkController.creatYsAD(false);

        Assert.Equal(["native load_msg", "close load_msg"], sdk.Calls);
        Assert.Equal(SDKUseUI.DefaultLoadMsgRect, Assert.Single(sdk.NativeRects));
    }

    /// <summary>
    /// The switch is off, yet the advert opens; the channel can still hold it back, as the next
    /// test shows.
    /// </summary>
    [Fact]
    public void TheMiniVideoAdvertIgnoresTheAdvertSwitch()
    {
        var sdk = _sandbox.Record();
        SdkController.isAd = false;

        SdkController.OpenYsAdWhenRead(true);
        SdkController.OpenYsAdWhenRead(true);
        SdkController.OpenYsAdWhenRead(false);

        Assert.Equal(["native when ready mini_video", "close mini_video"], sdk.Calls);
    }

    [Theory]
    [InlineData("sucai")]
    [InlineData("common")]
    public void TheMiniVideoAdvertStaysAwayOnAdvertFreeChannels(string channel)
    {
        var sdk = _sandbox.Record(channel);

        SdkController.OpenYsAdWhenRead(true);

        Assert.Empty(sdk.Calls);
        Assert.False(SdkController.isOpenAdWhenRead);
    }

    [Fact]
    public void PagesAndTheDebugDialogGoToTheSdk()
    {
        var sdk = _sandbox.Record();

        SdkController.PrivacyPolicy();
        SdkController.UserAgreementBy();
        SdkController.openMoreGame();
        // This one travels as a named activity call, which the recorder writes with the prefix
        // "activity".
        SdkController.OnClickOpenDaemonScreenDebugDialog();
        SdkController.closeAd("extra_win");

        Assert.Equal(["privacy", "terms", "more games", "activity screenDebugDialog", "close extra_win"], sdk.Calls);
    }

    /// <summary>
    /// The event without attributes arrives with null, not an empty dictionary.
    /// </summary>
    [Fact]
    public void CustomEventsPassThroughAsTheyAre()
    {
        var sdk = _sandbox.Record();
        var attributes = new Dictionary<string, string> { ["interior"] = "2", ["wall"] = "1", ["floor"] = "0" };

        EventContrl.Event("self_decorate", attributes);
        EventContrl.Event_0("app_home_show");

        Assert.Equal([("self_decorate", attributes), ("app_home_show", null)], sdk.Events);
    }
}
