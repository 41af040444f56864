/*
 * Drags the dye brush along long strokes and checks after each frame that it is where the finger
 * should have taken it. The expected place is the brush's position when grabbed plus the finger's
 * whole movement since, clamped by Reachable to the brush's area. Because it never builds on the
 * brush's previous position, small errors that add up over a stroke are caught.
 */
using System.Numerics;
using Salon.Game.Phases.Colouring;

namespace Salon.Tests.Phases.Colouring;

/// <summary>The dye brush stays under the point of the finger that grabbed it, however long the stroke.</summary>
public class BrushDragTests : VisitTest
{
    /// <summary>
    /// The wiggles drift slowly: each pair of legs nets (10, 5), so 20 pairs move the finger from
    /// (640, 420) to (840, 520).
    /// </summary>
    public static TheoryData<string, Vector2[]> Strokes => new()
    {
        // Legs of the stroke, in canvas pixels, from a finger put down mid-screen; the screen's edges are never passed.
        { "many small wiggles inside the reach", Enumerable.Range(0, 40).Select(i => i % 2 == 0 ? new Vector2(90f, 35f) : new Vector2(-80f, -30f)).ToArray() },
        { "far past the right edge and back", [new(600f, 0f), new(-600f, 0f), new(600f, 0f), new(-600f, 0f)] },
        { "past the top, round and back", [new(0f, -400f), new(250f, 0f), new(-250f, 400f)] },
        { "far left and down, across, and back", [new(-600f, 280f), new(400f, 0f), new(200f, -280f)] },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void TheBrushStaysUnderTheGrabbedPointWhereverItMayGo(string stroke, Vector2[] legs)
    {
        using var rig = new ColoringRig(4);
        rig.EnterColouring();
        var brush = rig.Get<MoveTool>();
        // The autoplay runs until a group is lifted and the brush is ready to be grabbed.
        Assert.True(rig.PlayUntil(() => rig.Step.counters.Count > 0 && !brush._finished && !rig.Step.pullStrand));
        // Releasing the pointer ends the autoplay's touch, so that the next press counts as a new
        // grab.
        rig.Feed(input => input.FeedPointer(input.CanvasPosition, false), 3);
        var camera = rig.World.MainCamera!;
        var area = brush.Transform.Parent!;
        var grab = new Vector2(640f, 420f);
        rig.Feed(input => input.FeedPointer(grab, true), 2);
        var grabbedTip = camera.WorldToCanvas(brush.Transform.Position);

        var finger = grab;
        foreach (var leg in legs)
        {
            // Steps are at most 12 pixels long: a 600 pixel leg takes 50, and the 96.6 pixel
            // wiggle takes 9 of about 10.7.
            var steps = (int)MathF.Ceiling(leg.Length() / 12f);
            for (var k = 0; k < steps && !rig.Step.strandPaintDone; k++)
            {
                finger += leg / steps;
                var at = finger;
                rig.Feed(input => input.FeedPointer(at, true));
                // Where the grabbed point is now, held inside the brush's area.
                var wanted = Reachable(brush, area, camera, grabbedTip + (finger - grab));
                Assert.True(Vector2.Distance(wanted, camera.WorldToCanvas(brush.Transform.Position)) < 0.5f,
                    $"{stroke}: the brush is {Vector2.Distance(wanted, camera.WorldToCanvas(brush.Transform.Position)):F1} px off the grabbed point");
            }
        }
        // Painting the group to its end cuts the stroke short, leaving the remaining legs
        // untested, so that fails the test.
        Assert.False(rig.Step.strandPaintDone, $"{stroke}: the group was done before the stroke ended");
    }

    /// <summary>The canvas point <paramref name="canvas"/> held inside the brush's allowed area.</summary>
    private static Vector2 Reachable(MoveTool brush, Salon.Platform.Scene.Transform area, Salon.Platform.Rendering.Camera camera, Vector2 canvas)
    {
        // The bounds are in the area's local space, with X as the minimum and Y as the maximum, so
        // the point is converted, clamped and converted back.
        var local = area.InverseTransformPoint(camera.CanvasToWorld(canvas));
        local.X = Math.Clamp(local.X, brush._horizontalBounds.X - MoveTool._overshootAmount, brush._horizontalBounds.Y + MoveTool._overshootAmount);
        local.Y = Math.Clamp(local.Y, brush._verticalBounds.X - MoveTool._overshootAmount, brush._verticalBounds.Y + MoveTool._overshootAmount);
        return camera.WorldToCanvas(area.TransformPoint(local));
    }
}
