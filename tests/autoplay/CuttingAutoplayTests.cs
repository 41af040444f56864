/*
 * Lets the autoplay player work through visits from levels 2 and 1 and checks the trimming and
 * ironing done on the way.
 */
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Progress;
using Salon.Game.Services;

namespace Salon.Tests.Autoplay;

/// <summary>The player trims and irons through the pointer alone.</summary>
public class CuttingAutoplayTests : VisitTest
{
    public CuttingAutoplayTests() =>
        // The input service is one per process: the scene built here must bring its own.
        InputManager.mInstance = null;

    [Fact]
    public void ThePlayerServesTheSecondCustomerACutAndTheIron()
    {
        using var rig = new AutoplayRig(level: 2);
        var trimmed = false;
        var ironed = false;

        // The condition is asked before each frame, so it also serves to watch the phases. Each
        // flag is read only while its phase is up and kept with |=, because the visit has moved on
        // by the time level 3 ends the run.
        var served = rig.RunUntil(() =>
        {
            if (rig.Screen.Phase is TrimmingState) trimmed |= rig.World.FindObjectOfType<Trimmer>(includeInactive: true)!.isTrimmingDone;
            if (rig.Screen.Phase is CombingState) ironed |= rig.World.FindObjectOfType<CombingHand>(includeInactive: true)!.ironingStepCount == 2;
            return Progress.Instance.CurrentLevel == 3;
        }, seconds: 120f);

        Assert.True(served, rig.Screen.Describe());
        Assert.True(trimmed && ironed);
        Assert.Equal(HairCut.VC, Progress.Instance.CURRENT_HAIRCUT);
        Assert.Null(rig.Player.StalledOn);
    }

    [Fact]
    public void OnTheVeryFirstLevelThePlayerTrimsTheHairSheCameWith()
    {
        Progress.Instance.IS_VIP_LEVEL = true;
        using var rig = new AutoplayRig(level: 1);

        Assert.True(rig.RunUntil(() => rig.Screen.Phase is ColoringState, seconds: 30f), rig.Screen.Describe());

        // Asked only once colouring has begun; includeInactive finds the trimmer even if its
        // object is switched off by then.
        Assert.True(rig.World.FindObjectOfType<Trimmer>(includeInactive: true)!.isTrimmingDone);
    }
}
