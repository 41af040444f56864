/*
 * Checks where 2D colliders lie in world space once an object's turn, scale and parents are
 * applied, and which pairs of shapes overlap. Each test builds its own world, sets transforms and
 * sizes, then asks the collider or the overlap test directly, with no world step in between. The
 * numbers sit just inside or just outside an edge, so a small error in a half size, a turn or a
 * scale flips a result. The layer mask bits are checked here too.
 */
using System.Numerics;
using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class ColliderShapeTests
{
    [Theory]
    // A 2 x 1 box turned 90 degrees stands 1 wide and 2 tall.
    [InlineData(90f, 1f, 0.4f, 0.9f, true)]
    [InlineData(90f, 1f, 0.9f, 0.4f, false)]
    // Scaled by 2 it reaches twice as far.
    [InlineData(0f, 2f, 1.9f, 0.9f, true)]
    [InlineData(0f, 2f, 2.1f, 0f, false)]
    // 45 degrees: the corner of the unturned box is outside, a point along the long axis inside.
    [InlineData(45f, 1f, 0.9f, -0.45f, false)]
    [InlineData(45f, 1f, 0.6f, 0.6f, true)]
    public void BoxFollowsItsObjectsTurnAndScale(float rotation, float scale, float x, float y, bool inside)
    {
        var world = new World();
        var obj = world.CreateObject("box");
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 1f);

        // The point is judged in the box's own frame, where the half sizes are 1 and 0.5. Turned
        // back by 45 degrees, (0.9, -0.45) becomes about (0.32, -0.95) and is out, while (0.6,
        // 0.6) becomes (0.85, 0) and is in. These rows also fix the sense of the turn: a clockwise
        // box would swap both answers.
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void CircleOffsetAndRadiusFollowTheParentChain()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var child = new SceneObject("child", parent);
        var circle = child.AddComponent<CircleCollider2D>();
        circle.Offset = new Vector2(1f, 0f);
        circle.Radius = 0.5f;

        var shape = circle.WorldShape;
        // The parent's x scale stretches the offset before its position is added: 10 + 1 * 2 = 12.
        // Under the uneven scale (2, 1) the circle stays a circle and takes the larger factor, so
        // its radius is 0.5 * 2 = 1.
        Assert.Equal(new Vector2(12f, 0f), shape.Center);
        Assert.Equal(1f, shape.Radius);
        Assert.True(circle.OverlapPoint(new Vector2(12.9f, 0.3f)));
        Assert.False(circle.OverlapPoint(new Vector2(13.1f, 0f)));
    }

    [Theory]
    [InlineData(0f, 1.4f, true)]   // circle reaches the box's side
    [InlineData(0f, 1.6f, false)]
    [InlineData(45f, 1.6f, true)]  // the turned box's corner sticks out towards the circle
    public void CircleMeetsBox(float boxRotation, float circleX, bool overlap)
    {
        var world = new World();
        var boxObj = world.CreateObject("box");
        boxObj.Transform.LocalRotation = boxRotation;
        var box = boxObj.AddComponent<BoxCollider2D>();
        var circleObj = world.CreateObject("circle");
        circleObj.Transform.LocalPosition = new Vector3(circleX, 0f, 0f);
        var circle = circleObj.AddComponent<CircleCollider2D>();
        circle.Radius = 1f;

        Assert.Equal(overlap, ShapeOverlap.Test(box, circle));
        // Both argument orders must agree. The box keeps its default size, whose side is 0.5 from
        // the centre: the circle's near edge is at 0.4, then at 0.6, and only the turned corner at
        // 0.707 reaches the latter.
        Assert.Equal(overlap, ShapeOverlap.Test(circle, box));
    }

    [Theory]
    // b is a square of half side 0.707: unturned it reaches 0.707 towards a, turned 45 degrees its corner reaches 1.
    [InlineData(0f, 1.6f, true)]
    [InlineData(0f, 1.8f, false)]
    [InlineData(45f, 1.9f, true)]
    [InlineData(45f, 2.1f, false)]
    public void BoxesMeetBySeparatingAxes(float rotation, float x, bool overlap)
    {
        var world = new World();
        var a = world.CreateObject("a").AddComponent<BoxCollider2D>();
        a.Size = new Vector2(2f, 2f);
        var bObj = world.CreateObject("b");
        bObj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        bObj.Transform.LocalRotation = rotation;
        var b = bObj.AddComponent<BoxCollider2D>();
        b.Size = new Vector2(2f * MathF.Sqrt(0.5f), 2f * MathF.Sqrt(0.5f));

        // Box a reaches 1 towards b, so the limit is 1.707 for the unturned b and 2 for the turned
        // one.
        Assert.Equal(overlap, ShapeOverlap.Test(a, b));
    }

    [Fact]
    public void GetMaskSetsOneBitPerLayer()
    {
        Assert.Equal(256, LayerMask.GetMask(8));
        Assert.Equal(0b1001, LayerMask.GetMask(0, 3));
        // Layer 31 is the sign bit of an int, so the test for it must not rely on the mask being
        // positive.
        Assert.True(LayerMask.Contains(LayerMask.Everything, 31));
        Assert.False(LayerMask.Contains(256, 7));
    }
}
