/*
 * Plays level 2 through trimming to the iron, then drags a held finger and follows the ironing
 * through the clip value on the strand materials. The first pass works on strands 0 to 2 and the
 * second on 3 to 5; each lowers the hand's progress until the cut's threshold is reached, which
 * clears readyForIron. Between passes the hand glides to its next position, and after the second
 * the closing effects run before the phase changes. The last test needs no scene and measures a
 * hair model directly.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests;

using Salon.Game.Progress;

/// <summary>The iron in its two passes, played through the pointer on the second customer (trim, then iron).</summary>
public class CombingTests : VisitTest
{
    public CombingTests() => Resources.Clear();

    /// <summary>Trims the second customer with <paramref name="cut"/> and waits for the iron.</summary>
    private static CuttingRig AtTheIron(string cut)
    {
        var rig = new CuttingRig(2);
        rig.Click(rig.CutButton(cut));
        rig.DragUntil(() => rig.Trimmer.isTrimmingDone);
        rig.Release();
        // Trimming takes a while to close after the release; the assert below stops a test here if
        // the iron's phase has not begun by then.
        rig.Scene.StepSeconds(2.2f);
        Assert.Equal(typeof(CombingState), rig.Phase);
        return rig;
    }

    /// <summary>
    /// Reads how much of a strand is still unironed: 1 before the iron touches it, falling as the
    /// iron moves down.
    /// </summary>
    private static float Clip(CuttingRig rig, int strand) =>
        rig.Hair._meshToPaint!.GetChild(strand).GetComponent<Renderer>()!.SharedMaterial!.GetFloat(CombingHand.ClipVertical);

    /// <summary>
    /// Share of the strand's length left when a pass ends: SC stops at 0.3, sooner than UC and VC
    /// at 0.15.
    /// </summary>
    public static TheoryData<string, float> Thresholds => new()
    {
        { "SC", 0.3f },
        { "UC", 0.15f },
        { "VC", 0.15f },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void APassEndsWhenTheIronIsWithinItsCutsShareOfTheBottom(string cut, float threshold)
    {
        var rig = AtTheIron(cut);
        var hand = rig.Hand;
        Assert.True(rig.Hair._meshToStraight!.ActiveSelf);
        Assert.False(rig.Hair.staticPatchHair!.ActiveSelf);

        rig.DragUntil(() => !hand.readyForIron);

        // One event's slide below the threshold at most.
        var slide = CombingHand.IroningSpeed * MainSceneRig.Frame / hand.initialLength;
        Assert.InRange(hand.progress, threshold - slide - 1e-4f, threshold);
        for (var i = 0; i < 3; i++) Assert.Equal(hand.progress, Clip(rig, i));
        for (var i = 3; i < 6; i++) Assert.Equal(1f, Clip(rig, i));
    }

    [Fact]
    public void ReleasingMidPassKeepsTheStrandsWhereTheIronLeftThem()
    {
        var rig = AtTheIron("UC");
        var hand = rig.Hand;

        rig.Drag(60);
        rig.Release();
        var left = Clip(rig, 0);
        rig.Scene.Step(30);

        // The lower bound lies above UC's threshold of 0.15, so 60 frames have started the pass
        // without finishing it.
        Assert.InRange(left, 0.2f, 0.95f);
        Assert.Equal(left, Clip(rig, 0));
        Assert.False(hand.particleSystem!.IsEmitting);
        rig.Drag(20);
        Assert.True(Clip(rig, 0) < left);
    }

    [Fact]
    public void ADragWhileGlidingPressesTheIronButIronsNothing()
    {
        var rig = AtTheIron("VC");
        var hand = rig.Hand;
        rig.DragUntil(() => !hand.readyForIron);
        rig.Release();
        rig.Scene.StepSeconds(1.05f);
        // Confirms that the wait ended inside the glide; otherwise the drag below would test
        // another state.
        Assert.True(hand.moveToNextPos);

        rig.Drag(5);

        Assert.True(hand.straightnerAnimator!.GetBool(CombingHand.Press));
        Assert.True(hand.particleSystem!.IsEmitting);
        for (var i = 3; i < 6; i++) Assert.Equal(1f, Clip(rig, i));
        rig.Release();
    }

    [Fact]
    public void BothPassesStraightenTheHairThenGlitterAndPraiseCloseThePhase()
    {
        var rig = AtTheIron("SC");
        var hand = rig.Hand;
        var step = rig.Combing.step_combing!.GetComponent<CombingStep>()!;

        rig.DragUntil(() => !hand.readyForIron);
        rig.Release();
        // Keeps dragging through the glide, which irons nothing, until the second pass is open;
        // the step count alone would not show that the hand is ready.
        rig.DragUntil(() => hand.ironingStepCount == 1 && hand.readyForIron);
        Assert.Equal(1, hand.cursor_position);
        rig.DragUntil(() => !hand.readyForIron);
        rig.Release();
        for (var i = 0; i < 6; i++) Assert.True(Clip(rig, i) < 0.3f);

        // The closing sequence is sampled at running times: glitter by 1.1 s, a praise message by
        // 1.5 s and the phase left by 2.7 s.
        rig.Scene.StepSeconds(1.1f);
        Assert.True(step.glitter!.ActiveSelf);
        rig.Scene.StepSeconds(0.4f);
        Assert.Contains(step.endMessages1, m => m!.ActiveSelf);
        rig.Scene.StepSeconds(1.2f);
        Assert.NotEqual(typeof(CombingState), rig.Phase);
        Assert.False(rig.Combing.combing_step!.ActiveSelf);
    }

    [Fact]
    public void ACutWithoutARangeOfItsOwnIronsOverThePreviousOne()
    {
        var rig = AtTheIron("UC");
        var hand = rig.Hand;
        var (top, bottom) = (hand.maxY, hand.minY);
        rig.Combing.combing_step!.SetActive(false);
        Progress.Instance.CURRENT_HAIRCUT = HairCut.ShapeD;
        // Moves a UC position while the step is off, so a range read again from UC would come out
        // different. Equal values below then mean the old range was kept.
        hand.positionsUC[0].Position += new System.Numerics.Vector3(0f, 5f, 0f);

        rig.Combing.combing_step.SetActive(true);

        Assert.Equal((top, bottom), (hand.maxY, hand.minY));
        rig.DragUntil(() => !hand.readyForIron);
        // The pass still ends just under 0.15, the same share as UC.
        Assert.InRange(hand.progress, 0.14f, 0.15f);
    }

    [Theory]
    [InlineData(HairFamily.Type1)]
    [InlineData(HairFamily.Type2)]
    public void TheIronsRangeIsReadOffTheHairItIrons(HairFamily family)
    {
        HairResources.Register(HairModelBuilder.Build);
        var template = HairModelBuilder.Build(family, HairCut.UC);
        var hair = new Salon.Platform.Scene.World().Instantiate(template).GetComponent<HairData>()!;

        Assert.True(IroningRange.TryMeasure(hair, out var top, out var bottom));
        var expected = HairLayout.IroningRange(family);
        // The last argument is a tolerance: the measured ends may differ from the layout's by up
        // to 0.05.
        Assert.Equal(expected.Top, top, 0.05f);
        Assert.Equal(expected.Bottom, bottom, 0.05f);
    }
}
