/*
 * Serves one customer from the given level and follows the reward screens until the player has
 * left them and the gameplay screen. The condition handed to RunUntil does the work: it collects
 * the screens seen, and ends the expected video when the SDK's call list shows it.
 */
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Game.Services;
using Salon.Platform.Sdk;

namespace Salon.Tests.Autoplay;

/// <summary>The player goes through the reward screens by the pointer, watching the video on some of them.</summary>
public class RewardsAutoplayTests : VisitTest, IDisposable
{
    public RewardsAutoplayTests() => InputManager.mInstance = null;

    [Theory]
    [InlineData(2, "video double_mfzs", typeof(ScoringState))]
    [InlineData(3, "video box_mfzs", typeof(TipJarState))]
    public void ThePlayerWatchesTheVideoOfSomeScreensAndGoesOnThroughEveryOne(int level, string video, Type watchedOn)
    {
        using var rig = new AutoplayRig(level);
        var seen = new HashSet<Type>();
        Type? videoOn = null;

        var served = rig.RunUntil(() =>
        {
            if (rig.Screen.Reward is { } phase) seen.Add(phase.GetType());
            // The videoOn check stops a later pass from ending the video again, as the call stays
            // in the list.
            if (videoOn == null && Sdk.Calls.Contains(video))
            {
                videoOn = rig.Screen.Reward?.GetType();
                Sdk.EndVideo(AdResult.Success);
            }
            // Reward is also null before the first reward screen, so at least one must have been
            // seen.
            return seen.Count > 0 && rig.Screen.Reward == null && rig.Screen.Screen is not GameplayState;
        }, seconds: 240f);

        Assert.True(served, rig.Screen.Describe());
        Assert.Equal(watchedOn, videoOn);
        Assert.Contains(typeof(CelebrationState), seen);
        Assert.Contains(typeof(ScoringState), seen);
        Assert.Equal(level + 1, Progress.Instance.CurrentLevel);
        // One video in all, so the other screens were passed without watching theirs.
        Assert.Single(Sdk.Calls, c => c is "video double_mfzs" or "video box_mfzs" or "video shop_mfzs");
        Assert.Null(rig.Player.StalledOn);
    }
}
