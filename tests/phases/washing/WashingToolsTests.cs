/*
 * Drives the shampoo hands and the shower with hand-fed pointer events and checks the rates,
 * bounds and timings of the washing phase. The tests enter the phase through WashingRig, which
 * skips the colouring; those about the shower let the autoplay player finish the shampoo first. To
 * end the shower at a known moment they set the foam count themselves, then press and move the
 * pointer to make a drag. The frame rate and the test group are static, so they are set before the
 * rig is built and put back afterwards.
 */
using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Washing;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Tests.Phases.Washing;

/// <summary>The hands and the shower driven through the pointer, and the end of the phase.</summary>
public class WashingToolsTests : VisitTest
{
    private const float MiddleX = 640f, MiddleY = 420f;

    [Theory]
    [InlineData(60f, 1300, 500, 1300f)]
    [InlineData(20f, 1300, 500, 500f)]
    [InlineData(30f, 1300, 500, 650f)]
    public void TheFoamRateFollowsTheFrameRateAboveItsFloor(float fps, int budget, int floor, float rate)
    {
        // The rows fit budget * fps / 60, held up by the floor: 1300 * 30 / 60 = 650, while 1300 *
        // 20 / 60 = 433 is raised to 500.
        Assert.Equal(rate, WashingHands.FoamRate(fps, budget, floor), 3);
        var previous = SdkController.fps;
        // Must be set before the hands work out their rate on entering the phase.
        SdkController.fps = fps;
        try
        {
            using var rig = new WashingRig(1);
            rig.EnterWashing();
            // The scene's own budget and floor have to match the 1300 and 500 of the rows, or this
            // fails although the formula holds.
            Assert.Equal(rate, rig.Hands.num_temp, 3);
            Assert.Equal(rate, rig.Hands.foam_particleSys!.RateOverDistance, 3);
        }
        finally
        {
            SdkController.fps = previous;
        }
    }

    [Fact]
    public void ADragBegunBeforeTheHandsAreInMovesNothingEvenAfterwards()
    {
        using var rig = new WashingRig(1);
        rig.EnterWashing();
        var start = rig.Hands.Transform.Position;
        // The pointer is down from the first frame and jitters by 10 for 1.5 s, so the press comes
        // before the hands are in and the movement goes on after.
        for (var i = 0; i < 90; i++) rig.Pointer(MiddleX + (i % 2) * 10f, MiddleY, held: true);

        // The flag is also true while the hands are still coming in; false here shows that they
        // have arrived, so the drag is ignored because of when it began.
        Assert.False(rig.Hands.isShampooDone);
        Assert.Equal(0, rig.Hands.cursor_position);
        Assert.Equal(start, rig.Hands.Transform.Position);
        Assert.Equal(0f, rig.Hands.progressBar!.FillAmount);
    }

    [Fact]
    public void EveryDragEventStepsTheHandsAndTheFoamWidensByWaypoint()
    {
        using var rig = new WashingRig(1);
        rig.EnterWashing();
        // Without the wait the press below would come too early, and the whole drag would be
        // ignored.
        rig.WaitForHands();
        var widths = new List<float>();
        var cursor = 0;
        var previous = rig.Hands.Transform.Position;
        // This press starts the drag; the loop then moves the pointer by 40, 40 and back by 80, so
        // events of different sizes are compared against the same step.
        rig.Pointer(MiddleX, MiddleY, held: true);
        for (var i = 0; i < 3000 && !rig.Hands.isShampooDone; i++)
        {
            // Fast or slow, each event moves the hands by one step.
            rig.Pointer(MiddleX + (i % 3) * 40f, MiddleY, held: true);
            var moved = Vector3.Distance(previous, rig.Hands.Transform.Position);
            // The small margin allows for float rounding in the measured distance.
            Assert.True(moved <= rig.Hands.step + 1e-5f, $"moved {moved} in one event");
            // The bar reads full only once the hands are round their path.
            if (!rig.Hands.isShampooDone) Assert.True(rig.Hands.progressBar!.FillAmount < 0.95f, $"the bar is full at waypoint {rig.Hands.cursor_position}");
            previous = rig.Hands.Transform.Position;
            // A width is noted just when the hands reach a new waypoint, which gives one entry per
            // waypoint for the list below.
            if (rig.Hands.cursor_position == cursor) continue;
            cursor = rig.Hands.cursor_position;
            widths.Add(rig.Hands.foam_particleSys!.ShapeScale.X);
        }

        Assert.Equal([0.3f, 0.4f, 0.4f, 0.5f, 0.5f, 0.6f, 0.6f, 0.6f], widths);
        Assert.True(rig.Hands.isShampooDone);
        Assert.Equal(rig.Hands.foam_particleSys!.ParticleCount, rig.Step.TotalFoamParticles);
        Assert.True(rig.Step.TotalFoamParticles > ShowerHandle.FoamLeftWhenDone);
        // The emission is checked some frames after the last drag event, not on the event itself.
        rig.Frames(10);
        Assert.Equal(0f, rig.Hands.foam_particleSys.RateOverDistance);
    }

    [Fact]
    public void TheHandsLatherThePatchesTheyPass()
    {
        using var rig = new WashingRig(1);
        rig.EnterWashing();
        // Returns once the shower is out, so the hands have been round their whole path by now.
        rig.FinishShampoo();

        var patches = rig.World.Roots.SelectMany(r => r.GetComponentsInChildren<ShampooHandler>()).ToList();
        Assert.NotEmpty(patches);
        Assert.All(patches, p => Assert.True(p.foamOpacity > 0.5f, $"a patch at {p.Transform.Position} has no foam"));
    }

    [Theory]
    [InlineData(199, true)]
    [InlineData(200, false)]
    public void TheShowerEndsOnTheEventThatFindsFewerThan200FoamParticles(int left, bool ends)
    {
        using var rig = new WashingRig(1);
        rig.EnterWashing();
        rig.FinishShampoo();
        var foam = rig.Hands.foam_particleSys!;
        // Replaces the foam left by the shampoo with an exact count, so that the two rows sit on
        // either side of the limit.
        foam.Clear();
        foam.Emit(left);
        rig.Pointer(MiddleX, MiddleY, held: true);
        // Read after the press, so the difference below comes from the move alone.
        var before = rig.Shower._currentPosition;

        rig.Pointer(MiddleX, MiddleY + 30f, held: true);

        Assert.Equal(ends, rig.Shower.showerEnded);
        // The shower moves on this event in both rows: ending does not cancel the step that ended
        // it.
        Assert.NotEqual(before.Z, rig.Shower._currentPosition.Z);
        Assert.Equal(!ends, foam.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheShowerStopsJustPastItsBoundAndGlidesBackWhileHeld()
    {
        using var rig = new WashingRig(1);
        rig.EnterWashing();
        rig.FinishShampoo();
        var bounds = rig.Shower._horizontalBounds;
        // Pressing far left leaves room for one large move of 1000 to the right, enough to run
        // past the bound.
        rig.Pointer(200f, MiddleY, held: true);

        rig.Pointer(1200f, MiddleY, held: true);
        var pushed = rig.Shower._currentPosition.X;
        // Dragging right lowers the shower's X, so the bound it meets is the lower one, bounds.X,
        // and the overshoot lies below it.
        Assert.InRange(pushed, bounds.X - ShowerHandle._overshootAmount, bounds.X);
        // The pointer stays down at the same spot for a second, so the change in X is the glide
        // back and not a drag.
        for (var i = 0; i < 60; i++) rig.Pointer(1200f, MiddleY, held: true);

        Assert.InRange(rig.Shower._currentPosition.X, pushed, bounds.X);
        // InRange accepts its own limits, so this strict check is what proves that the shower
        // moved back at all.
        Assert.True(rig.Shower._currentPosition.X > pushed);
    }

    [Fact]
    public void AfterTheShowerEndsDragsDoNothingAndThePhaseEndsOnTime()
    {
        using var rig = new WashingRig(1);
        rig.EnterWashing();
        rig.FinishShampoo();
        var foam = rig.Hands.foam_particleSys!;
        foam.Clear();
        // Ten particles are well under the limit of 200, so the first move ends the shower.
        foam.Emit(10);
        rig.Pointer(MiddleX, MiddleY, held: true);
        rig.Pointer(MiddleX, MiddleY + 10f, held: true);
        Assert.True(rig.Shower.showerEnded);
        var held = rig.Shower._currentPosition;
        var shown = new Dictionary<string, float>();
        // Time is counted from the event that ended the shower; the limit of 4 s keeps a phase
        // that does not end from looping for ever.
        for (var frame = 1; frame <= 60 * 4 && rig.Phase is WashingState; frame++)
        {
            // The offset changes with the frame number, so the pointer really drags while the
            // shower must stay put.
            rig.Pointer(MiddleX + frame % 7 * 20f, MiddleY, held: true);
            Assert.Equal(held.X, rig.Shower._currentPosition.X);
            var t = frame * WashingRig.Frame;
            // TryAdd keeps the first time and ignores the later frames on which the object is
            // still active.
            if (rig.Step.glitter!.ActiveSelf) shown.TryAdd("glitter", t);
            if (rig.Step.endMessages2.Any(m => m.ActiveSelf)) shown.TryAdd("message", t);
        }

        // The two spare frames absorb the rounding of a delay up to whole frames.
        Assert.InRange(shown["glitter"], 0.4f, 0.4f + 2 * WashingRig.Frame);
        Assert.InRange(shown["message"], 0.9f, 0.9f + 2 * WashingRig.Frame);
        Assert.IsNotType<WashingState>(rig.Phase);
        Assert.False(rig.Step.showerHand!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void ThePhaseEndsTwoPointNineSecondsAfterTheShower(int group, bool vip)
    {
        // Group 1 on level 1 ends at once; group 3 goes through the music pause first; a VIP day always ends at once.
        var previous = ABTest.GROUP_NO;
        // Set ahead of the rig, so that the scene is built and played with this group.
        ABTest.GROUP_NO = group;
        using var rig = new WashingRig(1, vip);
        rig.EnterWashing();
        rig.FinishShampoo();
        var foam = rig.Hands.foam_particleSys!;
        // With no foam left the first move ends the shower, whatever the player had lathered.
        foam.Clear();
        rig.Pointer(MiddleX, MiddleY, held: true);
        rig.Pointer(MiddleX, MiddleY + 10f, held: true);
        // The release takes one frame that the count below leaves out, which is why the range also
        // allows two frames on the short side.
        rig.Pointer(MiddleX, MiddleY, held: false);
        var frames = 0;
        // The cap is 10 s; a phase that hangs leaves the loop there and fails the range check.
        while (rig.Phase is WashingState && frames < 600)
        {
            rig.Frames(1);
            frames++;
        }
        ABTest.GROUP_NO = previous;
        Assert.InRange(frames * WashingRig.Frame, 2.9f - 2 * WashingRig.Frame, 2.9f + 2 * WashingRig.Frame);
        // Passes when the music plays, when there is no audio controller, or when sound effects
        // are off; it fails if the music is still stopped with sound on.
        Assert.True(AudioController.instance is not { backgrndAudioSource.IsPlaying: false } || !GameProgress.Instance.SFXStatus);
        // Lather the water never reached is gone as well.
        var patches = rig.World.Roots.SelectMany(r => r.GetComponentsInChildren<ShampooHandler>(includeInactive: true)).ToList();
        Assert.All(patches, p => Assert.True(p.foamOpacity <= 0f, $"a patch at {p.Transform.Position} still shows foam"));
    }

    [Fact]
    public void WithoutColouringTheCleanHairTakesHerNaturalColour()
    {
        using var rig = new WashingRig(1);
        // EnterWashing reports the colouring finished without any colour being applied, so the
        // hair has to fall back to the customer's base colour.
        rig.EnterWashing();
        rig.Frames(70);

        var natural = GameProgress.Instance.GetBaseHairHexColor(GameProgress.Instance.GetNextCustomerRequest().baseColor);
        var clean = rig.Step._finalHair!.GetChild(0).GetComponent<Renderer>()!.Material!;
        Assert.Equal(natural, clean.GetColor(WashingLook.MaskColor));
        var strand = rig.Play.CURR_HAIR!.GetComponent<HairData>()!._meshToStraight!.GetChild(5).GetComponent<Renderer>()!.Material!;
        Assert.Equal(natural, strand.GetColor(WashingLook.MaskColor));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void OnlyTheSelectedSprinklersTapIsShown(int sprinkler)
    {
        // Chosen before the scene is built and the phase entered, since the tap to show is read
        // from progress.
        GameProgress.Instance.SelectedSprinkler = sprinkler;
        using var rig = new WashingRig(1);
        rig.EnterWashing();

        var taps = rig.Step.tapParent!;
        Assert.Equal(6, taps.ChildCount);
        // Sprinklers count from 1 and children from 0, so sprinkler 4 shows child 3.
        for (var i = 0; i < taps.ChildCount; i++) Assert.Equal(i == sprinkler - 1, taps.GetChild(i).ActiveSelf);
    }
}
