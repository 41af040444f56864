/*
 * Plays the colouring phase through to its end with the autoplay and compares what ColoringRig
 * recorded with what the style calls for. The rig notes each group when it is lifted and finished,
 * each return of the colour list and the materials handed on at the end. ExpectedTargets works out
 * every group's paint target from the hair's strand counters. A VIP customer, who has no request,
 * gets a test of her own.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Tests.Phases.Colouring;

/// <summary>Whole customers coloured through the pointer, one per style.</summary>
public class ColoringPlayTests : VisitTest
{
    /// <summary>
    /// Balayage, for example, lifts groups starting at strands 0, 2 and 4, held by hands 1, 3 and
    /// 5. The colour list returns after the first and second group but not after the last, hence
    /// [1, 2].
    /// </summary>
    public static TheoryData<int, HairStyle, int[], int[], int[]> Styles => new()
    {
        // level, style, first strand of each group, hand slot of each group, groups finished when the colours came back
        { 4, HairStyle.Global, [0], [5], [] },
        { 1, HairStyle.Ombre, [0], [5], [] },
        { 5, HairStyle.Sombre, [0, 0], [5, 5], [1] },
        { 6, HairStyle.Balayage, [0, 2, 4], [1, 3, 5], [1, 2] },
        { 19, HairStyle.OneTwo, [0, 1, 3, 5], [0, 2, 4, 5], [1, 2, 3] },
        { 13, HairStyle.HalfNHalf, [0, 3], [2, 5], [1] },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void ThePlayerColoursTheWholeCustomerGroupByGroup(int level, HairStyle style, int[] firsts, int[] hands, int[] panelBack)
    {
        using var rig = new ColoringRig(level);
        rig.EnterColouring();

        rig.PlayColouring();

        var request = GameProgress.Instance.GetNextCustomerRequest();
        // The stored style number is one above the enum value.
        Assert.Equal((int)style + 1, GameProgress.Instance.COLOR_STYLE_TYPE);
        Assert.Equal(firsts, rig.Groups.Select(g => Normalise(style, g.First)).ToArray());
        // Single throws unless exactly one hand held the group.
        Assert.Equal(hands, rig.Groups.Select(g => g.Hands.Single()).ToArray());
        Assert.Equal(firsts.Length, rig.Finished.Count);
        Assert.All(rig.Finished, done => Assert.True(done.Ratio > ColoringStep.FinishRatio));
        Assert.Equal(panelBack, rig.PanelBack);
        var data = rig.Play.CURR_HAIR!.GetComponent<HairData>()!;
        Assert.Equal(ExpectedTargets(style, data), rig.Finished.Select(g => (int)g.Target).ToArray());
        var dye = GameProgress.Instance.GetHairHexColor(request.hairColor);
        // The list opens with the hair's base colour, followed by the dye once per group, so
        // Sombre gives three entries.
        Assert.Equal([data._meshToPaint!.GetChild(0).GetComponent<Renderer>()!.Material!.GetColor(HairData.BaseHairColorProperty), .. firsts.Select(_ => dye)],
            rig.Step.list_selectedColors);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => data._meshToPaint!.GetChild(i).GetComponent<Renderer>()!.Material), rig.Announced!);
        // PlayColouring also returns when its frames run out, so this shows that the phase really
        // ended.
        Assert.IsNotType<ColoringState>(rig.Phase);
    }

    /// <summary>The first strand of a group; the single-colour styles always paint all six from strand 0.</summary>
    private static int Normalise(HairStyle style, int first) => style <= HairStyle.Sombre ? 0 : first;

    /// <summary>
    /// Targets add up top and bottom counters per group. Ombre counts only the bottoms, while
    /// Sombre takes all six tops and then all six bottoms. The last arm serves HalfNHalf.
    /// </summary>
    private static int[] ExpectedTargets(HairStyle style, HairData data)
    {
        int Top(int i) => data.ReturnTopStrandCntr(i);
        int Bottom(int i) => data.ReturnBottomStrandCntr(i);
        int Whole(params int[] strands) => strands.Sum(i => Top(i) + Bottom(i));
        var all = Enumerable.Range(0, 6).ToArray();
        return style switch
        {
            HairStyle.Global => [Whole(all)],
            HairStyle.Ombre => [all.Sum(Bottom)],
            HairStyle.Sombre => [all.Sum(Top), all.Sum(Bottom)],
            HairStyle.Balayage => [Whole(0, 1), Whole(2, 3), Whole(4, 5)],
            HairStyle.OneTwo => [Whole(0), Whole(1, 2), Whole(3, 4), Whole(5)],
            _ => [Whole(0, 1, 2), Whole(3, 4, 5)],
        };
    }

    [Fact]
    public void AVipCustomerGetsTheStylePickedFromTheFullListOnAFreshHairModel()
    {
        using var rig = new ColoringRig(1, vip: true);
        rig.EnterColouring();
        // Kept for comparison, because picking a style must replace the hair model.
        var before = rig.Play.CURR_HAIR;

        rig.PlayColouring();

        Assert.Equal((int)HairStyle.Ombre + 1, GameProgress.Instance.COLOR_STYLE_TYPE);
        Assert.NotSame(before, rig.Play.CURR_HAIR);
        // Ombre is dyed on the shoulder-length family, in the cut drawn for her.
        Assert.StartsWith("HairType1" + GameProgress.Instance.CURRENT_HAIRCUT, rig.Play.CURR_HAIR!.Name);
        Assert.Single(rig.Finished);
        Assert.Equal(6, rig.Announced!.Length);
        Assert.IsNotType<ColoringState>(rig.Phase);
    }
}
