using Salon.Game.Rewards;
using Salon.Game.Services;

namespace Salon.Tests;

/// <summary>Escape on the reward screens goes on the way the screen's own control does, never to a control already covered.</summary>
public class RewardBackKeyTests : VisitTest
{
    [Fact]
    public void EscapeGoesOnFromTheCelebrationAndFromTheScoringScreensNextPanel()
    {
        var rig = new RewardsRig(2);
        Assert.Equal(typeof(CelebrationState), rig.Phase);

        PressBack(rig);
        rig.Scene.StepSeconds(4f);
        Assert.Equal(typeof(ScoringState), rig.Phase);

        rig.Press("btn_skip");
        Assert.True(rig.Shown(rig.Scoring.nextPanel));
        var skips = Sdk.Calls.Count(c => c == "gate extra_win 3");
        PressBack(rig);
        Assert.NotEqual(typeof(ScoringState), rig.Phase);
        Assert.Equal(skips, Sdk.Calls.Count(c => c == "gate extra_win 3"));
    }

    // What Escape does where no exit panel is open: the back control on top is pressed.
    private static void PressBack(RewardsRig rig)
    {
        Assert.True(BackControl.PressTopmost(rig.Scene.World));
        rig.Scene.Step();
    }
}
