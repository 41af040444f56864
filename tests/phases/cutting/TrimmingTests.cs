/*
 * Plays the haircut choice and the scissors drag in the main scene, and checks which phase runs,
 * how far the trim layer is clipped and when the phase closes. Each test builds a CuttingRig for a
 * level and VIP flag, clicks a cut button where the level offers the choice, then drags and reads
 * the state of the Trimmer. Progress.Instance and Resources are shared between tests, so Resources
 * are cleared first and the level state comes from the rig.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Publisher;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests;

using Salon.Game.Progress;

/// <summary>The haircut choice and the scissors, played through the pointer in the main scene.</summary>
public class TrimmingTests : VisitTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, theory rows included, so the clearing comes before
    /// every rig.
    /// </summary>
    public TrimmingTests() => Resources.Clear();

    public static TheoryData<int, bool, bool> Gates => new()
    {
        // level, VIP day, whether trimming plays (row 0 asks for none, row 1 does)
        { 1, false, false },
        { 1, true, true },
        { 2, false, true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void TrimmingWaitsForTheScissorsOnlyWhenAskedOrOnAVipDay(int level, bool vip, bool plays)
    {
        var rig = new CuttingRig(level, vip);

        // Nothing has been clicked yet, so this is the phase the visit opens with; the panel has
        // to agree with it both when trimming plays and when it does not.
        Assert.Equal(plays, rig.Phase == typeof(TrimmingState));
        Assert.Equal(plays, rig.Trimming.panel_trimming!.ActiveSelf);
    }

    [Fact]
    public void TheVeryFirstLevelTrimsTheHairSheCameWithWithoutAChoice()
    {
        var rig = new CuttingRig(1, vip: true);
        var spawned = rig.Scene.Play.CURR_HAIR;

        Assert.False(rig.Choice.hairCutSelectionPanel!.ActiveSelf);
        // Compares references: the scissors must work on the spawned hair itself, not on a
        // replacement.
        Assert.Same(spawned, rig.Trimmer.currHair);
        Assert.True(rig.Hair.blinkingLine!.ActiveSelf);
        Assert.True(rig.Trimmer.SceneObject.ActiveSelf);
        Assert.Same(rig.Hair._meshToTrim, rig.Trimmer.trimHair);
    }

    [Fact]
    public void TheMiddleButtonGivesAType2UcHairForAColourStyleOfFive()
    {
        var rig = new CuttingRig(2);
        Assert.True(rig.Choice.hairCutSelectionPanel!.ActiveSelf);
        Assert.False(rig.Choice.type2!.ActiveSelf);
        // Set before the click, because the pressed button settles which folder the new hair comes
        // from; with 5 that is Type2Folder.
        Progress.Instance.COLOR_STYLE_TYPE = 5;
        // Held from before the click, since CURR_HAIR points at the new hair afterwards and the
        // old one must be destroyed.
        var before = rig.Scene.Play.CURR_HAIR;

        rig.Click(rig.CutButton("UC"));

        Assert.Equal(HairCut.UC, Progress.Instance.CURRENT_HAIRCUT);
        Assert.True(before!.IsDestroyed);
        var expected = Resources.Load<Salon.Platform.Scene.SceneObject>(HairResources.Type2Folder + "UC")!;
        // An instance carries "(Clone)" after the prefab's name, so that is cut off before
        // comparing.
        Assert.Equal(expected.Name, rig.Scene.Play.CURR_HAIR!.Name.Replace("(Clone)", "").Trim());
        Assert.False(rig.Choice.hairCutSelectionPanel.ActiveSelf);
        Assert.Equal(rig.Hair.positions[0].Position, rig.Trimmer.Transform.Position);
    }

    [Fact]
    public void ScissorsShortenTheTrimLayerBehindThemAndEndOnlyAtTheLastGuide()
    {
        var rig = new CuttingRig(2);
        rig.Click(rig.CutButton("VC"));
        var trimmer = rig.Trimmer;
        var clip = rig.Hair._meshToTrim!.GetComponent<Renderer>()!.Material!;

        rig.Drag(40);
        // The range shows a cut under way: it has visibly moved but has not reached either end.
        Assert.InRange(clip.GetFloat(Trimmer.ClipHorizontal), 0.05f, 0.95f);
        Assert.Equal(trimmer.progress, clip.GetFloat(Trimmer.ClipHorizontal));
        Assert.Equal(trimmer.clip_ratio, trimmer.progressBar!.FillAmount);
        Assert.False(trimmer.tutorialSign!.ActiveSelf);

        // Put the scissors at 99.5 % of the way but two guides short: the path is not done.
        var last = trimmer.positions.Length - 1;
        trimmer.cursor_position = last - 2;
        // The finished share is 1 - |X - minX| / initialLength, here 1 - 0.005 = 0.995. That
        // passes 0.99 while cursor_position is still short, so the distance alone must not finish
        // the path.
        trimmer.Transform.Position = trimmer.Transform.Position with { X = trimmer.minX + 0.005f * trimmer.initialLength };
        rig.DragFrame();
        Assert.True(trimmer.clip_ratio > 0.99f);
        Assert.False(trimmer.isTrimmingDone);

        // Holds what the check before the completing one saw, because the callback returns before
        // updating it once trimming is done.
        var wasAtEnd = false;
        rig.DragUntil(() =>
        {
            if (trimmer.isTrimmingDone) return true;
            wasAtEnd = trimmer.cursor_position >= last && 1f - MathF.Abs(trimmer.Transform.Position.X - trimmer.minX) / trimmer.initialLength > 0.99f;
            return false;
        });
        Assert.True(wasAtEnd, "the path ended before the scissors had reached the last guide");
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void TheCompletingDragLeavesTheCutGoingUntilTheScissorsAreGoneThenThePhaseCloses(int level, bool vip)
    {
        var rig = new CuttingRig(level, vip);
        // Level 1 shows no choice panel, so there is no cut button to press.
        if (level > 1) rig.Click(rig.CutButton("SC"));
        var trimmer = rig.Trimmer;
        var hair = rig.Hair;

        rig.DragUntil(() => trimmer.isTrimmingDone);

        Assert.True(hair.GetComponent<Animator>()!.GetBool(HairAnimations.Move));
        Assert.True(trimmer.scissor_parent!.GetBool(Trimmer.IsCutting));
        Assert.False(trimmer.scissor_animator!.GetBool(Trimmer.Trim));
        Assert.True(trimmer.particle_system!.IsEmitting);
        Assert.True(trimmer.dragInitiated is false);

        // The ending comes in two parts: after 1.1 s the trimmed layer is gone and a message shows
        // with the scissors still there, and after 2.2 s the scissors are gone and the phase has
        // closed.
        rig.Scene.StepSeconds(1.1f);
        Assert.True(hair._meshToTrim!.IsDestroyed);
        Assert.Contains(rig.Trimming.trimming_step!.GetComponent<TrimmingStep>()!.endMessages, m => m!.ActiveSelf);
        Assert.True(trimmer.SceneObject.ActiveSelf);

        rig.Scene.StepSeconds(1.1f);
        Assert.False(trimmer.SceneObject.ActiveSelf);
        Assert.False(hair.GetComponent<Animator>()!.GetBool(HairAnimations.Move));
        Assert.NotEqual(typeof(TrimmingState), rig.Phase);
        Assert.False(rig.Trimming.panel_trimming!.ActiveSelf);
        Assert.Contains("open " + AdPositions.GameWin, Sdk.Calls);
        Assert.True(SdkController.isShowInad);
    }

    [Fact]
    public void ReleasingStopsTheCutWhereItIs()
    {
        var rig = new CuttingRig(2);
        rig.Click(rig.CutButton("UC"));
        var trimmer = rig.Trimmer;

        rig.Drag(30);
        rig.Release();
        var at = trimmer.Transform.Position;
        var clip = trimmer.progress;
        // Twenty frames without a finger down would reveal any movement that carries on after the
        // release.
        rig.Scene.Step(20);

        Assert.Equal(at, trimmer.Transform.Position);
        Assert.Equal(clip, trimmer.progress);
        Assert.False(trimmer.particle_system!.IsEmitting);
        Assert.False(trimmer.scissor_parent!.GetBool(Trimmer.IsCutting));
        rig.Drag(10);
        // The progress value falls as the cut advances, so a smaller one means that a new drag
        // takes the cut further.
        Assert.True(trimmer.progress < clip);
    }
}
