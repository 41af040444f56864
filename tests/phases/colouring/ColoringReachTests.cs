using System.Numerics;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Phases.Colouring;

/// <summary>What a player can see of a lifted group is enough to finish it.</summary>
public class ColoringReachTests : VisitTest
{
    /// <summary>Row spacing of the strokes, in world units: well inside the brush's counted core.</summary>
    private const float Row = 0.08f;

    [Theory]
    [InlineData(6)] // Balayage: a pair held from the left
    [InlineData(19)] // OneTwo: a single strand held from the left
    [InlineData(13)] // HalfNHalf: three strands held from the left
    [InlineData(5)] // Sombre: the crown of all six, held from the right
    [InlineData(4)] // Global
    public void StrokingOnlyWhatTheHoldingHandLeavesInSightFinishesTheFirstGroup(int level)
    {
        using var rig = new ColoringRig(level);
        rig.EnterColouring();
        var step = rig.Step;
        Assert.True(rig.PlayUntil(() => step.counters.Count > 0 && !step.pullStrand && !rig.Get<MoveTool>()._finished));
        rig.Feed(input => input.FeedPointer(input.CanvasPosition, false), 3);
        var hand = step.pullHands.Single(h => h.ActiveSelf).GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Single();
        var (handMin, handMax) = DrawnRect(hand);
        var strands = new List<SceneObject>();
        step.GetPaintableStrands(strands);
        var (min, max) = Extent(strands);
        var camera = rig.World.MainCamera!;
        var margin = ColoringStep.PaintRadius;

        // Row by row over the lifted strands, never with the brush over the hand.
        var left = true;
        for (var y = min.Y; y <= max.Y && !step.strandPaintDone; y += Row)
        {
            var inHandRow = y > handMin.Y - margin && y < handMax.Y + margin;
            var from = min.X;
            var to = max.X;
            if (inHandRow && handMin.X - margin <= min.X) from = MathF.Max(from, handMax.X + margin);
            if (inHandRow && handMax.X + margin >= max.X) to = MathF.Min(to, handMin.X - margin);
            if (from >= to) continue;
            var (a, b) = left ? (from, to) : (to, from);
            left = !left;
            // The brush goes back to rest the moment the group is done.
            Assert.True(rig.DragBrushTo(camera.WorldToCanvas(new Vector3(a, y, 0f))) || step.strandPaintDone);
            Assert.True(rig.DragBrushTo(camera.WorldToCanvas(new Vector3(b, y, 0f))) || step.strandPaintDone);
        }
        rig.Feed(input => input.FeedPointer(input.CanvasPosition, false), 3);

        Assert.True(step.strandPaintDone, $"painted {step.count / step.TOTALPIXEL:P1} of the group");
    }

    /// <summary>The rectangle a sprite is drawn over (flipping mirrors the picture inside it).</summary>
    private static (Vector2 Min, Vector2 Max) DrawnRect(SpriteRenderer sprite)
    {
        var size = sprite.DrawSize * new Vector2(sprite.Transform.LossyScale.X, sprite.Transform.LossyScale.Y);
        var pivot = sprite.Sprite!.Pivot;
        var at = sprite.Transform.Position;
        var min = new Vector2(at.X, at.Y) - pivot * size;
        return (min, min + size);
    }

    private static (Vector2 Min, Vector2 Max) Extent(List<SceneObject> strands)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var strand in strands)
        {
            foreach (var v in strand.GetComponent<SkinnedMeshRenderer>()!.CurrentVertices)
            {
                var p = strand.Transform.TransformPoint(v);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return (min, max);
    }
}
