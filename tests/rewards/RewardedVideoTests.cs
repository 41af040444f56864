/*
 * Covers RewardedVideo.Watch, called directly and through two screens that offer a video: the
 * hub's VIP offer and the salon's wall upgrade. Each test builds a main scene, steps a frame,
 * starts a video and ends it with Sdk.EndVideo. The checks then look at the background music and
 * at whether anything was given.
 */
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Sdk;

namespace Salon.Tests;

/// <summary>Every rewarded video pauses the music while it plays and brings it back however it ends.</summary>
public class RewardedVideoTests : VisitTest
{
    [Theory]
    [InlineData(AdResult.Success, true)]
    [InlineData(AdResult.Failed, false)]
    [InlineData(AdResult.NotReady, false)]
    public void TheMusicComesBackAfterTheVideoAndOnlyAWatchedOnePays(AdResult result, bool paid)
    {
        var rig = new MainSceneRig();
        rig.Step();
        var music = AudioController.instance!.backgrndAudioSource!;
        // Taken before the video because a restart would raise the count, while a resume leaves it
        // as it is.
        var starts = music.PlayCount;
        var rewarded = false;

        RewardedVideo.Watch(AdPositions.DoubleMfzs, () => rewarded = true);
        Assert.True(music.IsPaused);
        // Watch returns while the video is still open; the result given here decides whether the
        // reward callback runs. NotReady counts like Failed.
        Sdk.EndVideo(result);

        Assert.Equal(paid, rewarded);
        Assert.True(music.IsPlaying);
        Assert.Equal("video double_mfzs", Sdk.Calls.Last(c => c.StartsWith("video")));
        Assert.Equal(starts, music.PlayCount); // resumed where it was, not started again
    }

    [Fact]
    public void AVideoThatDoesNotPauseTheMusicLeavesItAlone()
    {
        var rig = new MainSceneRig();
        rig.Step();
        var music = AudioController.instance!.backgrndAudioSource!;

        RewardedVideo.Watch(AdPositions.ShopMfzs, () => { }, pauseMusic: false);
        Assert.True(music.IsPlaying);
        Sdk.EndVideo(AdResult.Failed);

        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheHubsVipVideoClosedEarlyLeavesTheOfferAndTheMusicPlaying()
    {
        // Level and VIP flag are set before the rig, so the scene is built with them.
        Salon.Game.Progress.Progress.Instance.CurrentLevel = 3;
        Salon.Game.Progress.Progress.Instance.IS_VIP_LEVEL = true;
        var rig = new MainSceneRig();
        rig.Step();

        rig.Hub.OnVipClicked();
        Sdk.EndVideo(AdResult.Failed);

        Assert.True(AudioController.instance!.backgrndAudioSource!.IsPlaying);
        // Staying on the hub shows that the unwatched video did not start the VIP visit.
        Assert.IsType<Salon.Game.Flow.HubState>(rig.Screen);
    }

    [Fact]
    public void ASalonUpgradeVideoClosedEarlyGivesNothingAndTheMusicPlaysOn()
    {
        var rig = new MainSceneRig();
        rig.Step();
        var wall = Salon.Game.Progress.Progress.Instance.WallLevel;

        rig.Get<Salon.Game.Screens.SalonUi>().WatchAdForWall();
        Assert.True(AudioController.instance!.backgrndAudioSource!.IsPaused);
        Sdk.EndVideo(AdResult.Failed);

        Assert.True(AudioController.instance.backgrndAudioSource.IsPlaying);
        Assert.Equal(wall, Salon.Game.Progress.Progress.Instance.WallLevel);
    }
}
