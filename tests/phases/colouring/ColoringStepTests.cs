using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Ui;

namespace Salon.Tests.Phases.Colouring;

/// <summary>How the colouring measures a group, played through the pointer up to the moment that matters.</summary>
public class ColoringStepTests : VisitTest
{
    /// <summary>Until the first group is open to paint and partly painted.</summary>
    private static ColoringRig PartlyPainted(int level, float share = 0.3f)
    {
        var rig = new ColoringRig(level);
        rig.EnterColouring();
        Assert.True(rig.PlayUntil(() => rig.Step.counters.Count > 0 && rig.Step.count > share * rig.Step.TOTALPIXEL));
        rig.Feed(input => input.FeedPointer(input.CanvasPosition, false), 3);
        return rig;
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, true)]
    public void AGroupFinishesOnlyAboveNinetyFivePercent(float nudge, bool finishes)
    {
        using var rig = PartlyPainted(1);
        var step = rig.Step;
        // Make the painted count exactly 95 % of the target (or a hair more).
        var target = step.count / ColoringStep.FinishRatio;
        while (step.count / target > ColoringStep.FinishRatio) target = MathF.BitIncrement(target);
        while (step.count / target < ColoringStep.FinishRatio) target = MathF.BitDecrement(target);
        if (nudge < 0f) target = MathF.BitDecrement(target);
        step.TOTALPIXEL = target;

        rig.Frames(3);

        Assert.Equal(finishes, step.strandPaintDone);
        Assert.Equal(finishes ? 1 : 0, rig.Finished.Count);
    }

    [Fact]
    public void AnotherColourMidGroupStartsTheCountAgainFromItsOwnTexels()
    {
        using var rig = PartlyPainted(1);
        var before = rig.Step.list_selectedColors.Count;
        // A colour tried by video is picked while the group is being painted.
        var other = rig.Ui.colorContent!.Children.First(s => s.FindChild("id")!.GetComponent<Text>()!.Value == ((int)HairColor.Lime).ToString());
        var painted = rig.Step.count;
        rig.Step.PickColor(other.FindChild("id")!.GetComponent<Text>()!);
        rig.Frames(3);

        var lime = other.GetComponent<ColorMarker>()!;
        Assert.Equal(rig.Step.list_color, [lime]);
        // The brush goes back to the tray for the new dye: only its texels count, and it lays none before the next stroke.
        Assert.Equal(PixelCounter.GetCount(rig.Step.counters, lime), rig.Step.count);
        Assert.True(rig.Step.count < painted / 4f);
        Assert.Equal(before + 1, rig.Step.list_selectedColors.Count);
    }

    /// <summary>
    /// The next-strand button leaves the brush lying on the hair; the next colour is taken at the
    /// tray: the brush goes back there for its dip, and neither on the way nor after lays any dye
    /// until the player strokes again.
    /// </summary>
    [Fact]
    public void ANewColourIsTakenAtTheTrayNotWhereTheBrushLies()
    {
        using var rig = PartlyPainted(6);
        var step = rig.Step;
        var brush = rig.Get<MoveTool>();
        var rest = brush._brushRestPos!.Position;
        var first = step.list_color.Single();
        var all = PaintSystem.For(rig.World).Counters;
        var firstPainted = PixelCounter.GetCount(all, first);
        Assert.True(Across(brush.Transform.Position, rest) > 1f, "the brush was left on the hair");

        var next = rig.Ui.nextStrandButton!.GetComponent<Button>()!.Rect.Center;
        rig.Feed(input => input.FeedPointer(next, true));
        rig.Feed(input => input.FeedPointer(next, false));
        // The next group is lifted and open to paint before the player picks its colour.
        rig.Frames(150);
        Assert.Equal(2, step.noOfPull);
        var second = rig.Ui.colorContent!.Children.First(s => s.GetComponent<ColorMarker>()!.Color != first.Color);
        rig.Step.PickColor(second.FindChild("id")!.GetComponent<Text>()!);
        var tip = step.brushTip!.GetComponent<Renderer>()!;
        var tippedAt = -1f;
        for (var i = 0; i < 90; i++)
        {
            rig.Frames(1);
            if (tippedAt < 0f && tip.Material!.Color == step.selectedColor) tippedAt = Across(brush.Transform.Position, rest);
        }

        Assert.InRange(tippedAt, 0f, 0.5f);
        Assert.True(Across(brush.Transform.Position, rest) < 0.05f, "the brush waits over the tray");
        Assert.False(brush._finished);
        Assert.Equal(0, PixelCounter.GetCount(all, second.GetComponent<ColorMarker>()!));
        Assert.Equal(firstPainted, PixelCounter.GetCount(all, first));
    }

    [Fact]
    public void SombreWithTheSameColourTwiceCountsOnlyTheBottomPart()
    {
        using var rig = new ColoringRig(5);
        rig.EnterColouring();
        var step = rig.Step;
        Assert.True(rig.PlayUntil(() => rig.Finished.Count == 1 && step.noOfDivision == 2 && step.counters.Count > 0 && !step.strandPaintDone));
        rig.Frames(3);

        Assert.True(step.isLastColorSame);
        Assert.True(step.TOPPIXEL > 0f);
        var lime = PixelCounter.GetCount(step.counters, step.list_color[0]);
        Assert.True(lime >= step.TOPPIXEL * ColoringStep.FinishRatio, "the top part shows the colour");
        Assert.True(step.count < 0.05f * step.TOTALPIXEL, $"the bar starts from the bottom part alone, not at {step.count / step.TOTALPIXEL:P0}");
    }

    [Fact]
    public void WithoutCountersEveryPixelCounterOfTheSceneIsSummed()
    {
        using var rig = new ColoringRig(1);
        rig.EnterColouring();
        var step = rig.Step;
        var marker = rig.Ui.colorContent!.GetChild(0).GetComponent<ColorMarker>()!;
        step.list_color.Add(marker);
        var strand = rig.Play.CURR_HAIR!.GetComponent<HairData>()!._meshToPaint!.GetChild(2);
        var painter = strand.AddComponent<SpherePainter>();
        painter.Color = marker.Color;
        painter.Radius = 0.4f;
        painter.Paint(strand.Transform.Position + new Vector3(0f, -1.5f, 0f));
        rig.Frames(2);

        Assert.Empty(step.counters);
        var all = PixelCounter.GetCount(PaintSystem.For(rig.World).Counters, marker);
        Assert.True(all > 0);
        Assert.Equal(all, step.count);
    }

    [Fact]
    public void TheNextCustomerMeetsACleanBrushNotTheLastOnesDye()
    {
        using var rig = new ColoringRig(1);
        rig.EnterColouring();
        Color Tip() => rig.Step.brushTip!.GetComponent<Renderer>()!.Material!.Color;
        Assert.Equal(Color.White, Tip());
        Assert.True(rig.PlayUntil(() => Tip() != Color.White));
        rig.PlayColouring();

        // The colouring opens again for the next customer.
        rig.Step.SceneObject.SetActive(false);
        rig.Step.SceneObject.SetActive(true);

        Assert.Equal(Color.White, Tip());
    }

    [Fact]
    public void ADragOverTheScreensWidgetsNeitherMovesNorPaints()
    {
        using var rig = PartlyPainted(1);
        var brush = rig.World.FindObjectOfType<MoveTool>()!;
        var count = rig.Step.count;
        var at = brush.Transform.Position;
        var next = rig.Ui.nextStrandButton!.GetComponent<Button>()!.Rect;
        Assert.NotNull(UiSystem.For(rig.World).HitTest(next.Center));

        // Along the button and back: a drag, not a click.
        for (var x = next.X + 10f; x < next.Right - 10f; x += 15f) rig.Feed(input => input.FeedPointer(new Vector2(x, next.Center.Y), true));
        rig.Feed(input => input.FeedPointer(next.Center, false), 3);

        Assert.Equal(at, brush.Transform.Position);
        Assert.Equal(count, rig.Step.count);
        Assert.Equal(1, rig.Step.noOfPull);
    }

    [Fact]
    public void TheNextStrandButtonIsGoneOnceTheLastGroupIsDoneAndTheEndRunsOnce()
    {
        using var rig = new ColoringRig(1);
        rig.EnterColouring();
        Assert.True(rig.PlayUntil(() => rig.Step.counters.Count > 0));
        Assert.True(rig.Ui.nextStrandButton!.ActiveSelf);
        var place = rig.Ui.nextStrandButton.GetComponent<Button>()!.Rect.Center;
        Assert.True(rig.PlayUntil(() => rig.Finished.Count == 1));
        rig.Frames(1);

        Assert.False(rig.Ui.nextStrandButton.ActiveSelf);
        rig.Feed(input => input.FeedPointer(place, true));
        rig.Feed(input => input.FeedPointer(place, false));
        rig.PlayColouring();

        Assert.Equal(1, rig.Announcements);
        Assert.IsNotType<ColoringState>(rig.Phase);
    }
    /// <summary>
    /// Sombre's first group is the top part of all six: a finger painting the hair above the dashed
    /// line row by row, as a person sweeps it, fills the group; the lifted ends below it do not count.
    /// </summary>
    [Fact]
    public void SombresTopPartFillsFromTheHairAboveTheSplitNotFromTheEndsBelow()
    {
        using var rig = new ColoringRig(5);
        rig.EnterColouring();
        var step = rig.Step;
        // The autoplay player picks the style and the colour; this test's finger does the painting.
        Assert.True(rig.PlayUntil(() => step.noOfPull == 1));
        rig.Feed(input => input.FeedPointer(input.CanvasPosition, false), 70);
        Assert.Equal(6, step.counters.Count);
        Assert.Equal(0f, step.count);
        var (top, split, bottom, left, right) = TopAndBottom(rig);

        Sweep(rig, split + 24f, bottom, left, right);
        Assert.True(step.count < 0.1f * step.TOTALPIXEL, $"the ends below the line gave {step.count / step.TOTALPIXEL:P0} of the top part");

        Sweep(rig, top, split, left, right);
        Assert.True(step.strandPaintDone, $"the hair above the line filled only {step.count / step.TOTALPIXEL:P0}");
        Assert.Single(rig.Finished);
        Assert.True(rig.Finished[0].Ratio > ColoringStep.FinishRatio);
    }

    /// <summary>
    /// At the first pick the tutorial hand swipes over the part to paint: above the line where
    /// Sombre's crown meets the ends, below it for Ombre's ends.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void TheTutorialHandSwipesOverThePartToPaint(int level, bool crown)
    {
        using var rig = new ColoringRig(level);
        rig.EnterColouring();
        var hand = rig.Step.tutorial!;
        Assert.True(rig.PlayUntil(() => hand.ActiveSelf));
        // Where the finger points (near the top of the hand), while the player has not touched anything yet.
        var tips = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            rig.Feed(input => input.FeedPointer(input.CanvasPosition, false));
            var rect = hand.GetComponent<Image>()!.Rect;
            tips.Add(rect.Y + 0.1f * rect.Height);
        }
        var (top, split, bottom, _, _) = TopAndBottom(rig);

        Assert.True(hand.ActiveSelf);
        if (crown) Assert.All(tips, y => Assert.InRange(y, top, split));
        else Assert.All(tips, y => Assert.InRange(y, split, bottom));
    }

    /// <summary>How far apart on the screen's plane (depth aside: the brush hovers at the hair's).</summary>
    private static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>Rows 8 px apart, a dab every 10 px, until the group is done.</summary>
    private static void Sweep(ColoringRig rig, float from, float to, float left, float right)
    {
        for (var y = from; y <= to && !rig.Step.strandPaintDone; y += 8f)
        {
            for (var x = left; x <= right && !rig.Step.strandPaintDone; x += 10f) rig.DragBrushTo(new Vector2(x, y));
        }
    }

    /// <summary>On screen: the top part's highest and lowest points, the hair's lowest point and its sides.</summary>
    private static (float Top, float Split, float Bottom, float Left, float Right) TopAndBottom(ColoringRig rig)
    {
        var camera = rig.World.MainCamera!;
        var strands = rig.Play.CURR_HAIR!.GetComponent<HairData>()!._meshToPaint!;
        float top = float.MaxValue, split = float.MinValue, bottom = float.MinValue, left = float.MaxValue, right = float.MinValue;
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var strand = strands.GetChild(i);
            var renderer = strand.GetComponent<SkinnedMeshRenderer>()!;
            var vertices = renderer.CurrentVertices;
            for (var k = 0; k < vertices.Length; k++)
            {
                var at = camera.WorldToCanvas(strand.Transform.TransformPoint(vertices[k]));
                if (renderer.Mesh!.Uv[k].Y > HairAtlas.SplitV)
                {
                    top = MathF.Min(top, at.Y);
                    split = MathF.Max(split, at.Y);
                }
                bottom = MathF.Max(bottom, at.Y);
                left = MathF.Min(left, at.X);
                right = MathF.Max(right, at.X);
            }
        }
        return (top, split, bottom, left, right);
    }
}
