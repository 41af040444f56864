using Salon.Game.Autoplay;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Sdk;

namespace Salon.Tests.Autoplay;

/// <summary>The player visits the hub's screens by the pointer and does something on each.</summary>
public class ScreensAutoplayTests : VisitTest, IDisposable
{
    public ScreensAutoplayTests() => InputManager.mInstance = null;

    [Fact]
    public void ThePlayerVisitsEachScreenInTurnAndComesBack()
    {
        Progress.Instance.Currency = 260;
        var skill = new ScreensAutoplay();
        using var rig = new AutoplayRig(ScreensAutoplay.VisitEvery, skills: [skill, new StartDayAutoplay(), new DismissAutoplay()]);
        var seen = new List<Type>();

        for (var visit = 1; visit <= 4; visit++)
        {
            var back = rig.RunUntil(() =>
            {
                if (rig.Flow.StateMachine.GetCurrentState() is { } state && state is not HubState && !seen.Contains(state.GetType()))
                {
                    seen.Add(state.GetType());
                    // While she is away the test moves the record on, as serving a customer would, so the hub brings in the next.
                    Progress.Instance.CurrentLevel += ScreensAutoplay.VisitEvery;
                }
                if (Sdk.Calls.Count(c => c == "video shop_mfzs") > Sdk.Events.Count(e => e.Name == "universal_skin_click")) Sdk.EndVideo(AdResult.Success);
                return seen.Count == visit && rig.Flow.StateMachine.GetCurrentState() is HubState or GameplayState;
            }, seconds: 60f);
            Assert.True(back, $"visit {visit}: {rig.Screen.Describe()}");
        }

        Assert.Equal([typeof(SalonState), typeof(ToolsState), typeof(CollectionState), typeof(SettingsState)], seen);
        // The topmost affordable buy is the floor's (200); the 60 left buy nothing more.
        Assert.Equal((1, 1, 2), (Progress.Instance.InteriorLevel, Progress.Instance.WallLevel, Progress.Instance.FloorLevel));
        Assert.Equal(60, Progress.Instance.Currency);
        // The topmost claim on each tab (the last tool open for claiming), then the first of each family equipped again.
        Assert.Equal((4, 4, 4), (Progress.Instance.UnlockedHandGlove.Single(), Progress.Instance.UnlockedApron.Single(), Progress.Instance.UnlockedSprinkler.Single()));
        Assert.Equal((1, 1, 1), (Progress.Instance.SelectedGlove, Progress.Instance.SelectedApron, Progress.Instance.SelectedSprinkler));
        Assert.True(Progress.Instance.HapticsStatus);
    }
}
