/*
 * Decides whether two colliders overlap by matching their concrete types and comparing their world
 * shapes. Mixed pairs are swapped so the circle comes first, and a collider type without an arm in
 * Test overlaps nothing.
 */
using System.Numerics;

namespace Salon.Platform.Physics;

/// <summary>Overlap tests between the collider shapes; touching counts as overlapping.</summary>
public static class ShapeOverlap
{
    public static bool Test(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D ca, CircleCollider2D cb) => Circles(ca.WorldShape, cb.WorldShape),
        (CircleCollider2D ca, BoxCollider2D bb) => CircleBox(ca.WorldShape, bb.WorldShape),
        (BoxCollider2D ba, CircleCollider2D cb) => CircleBox(cb.WorldShape, ba.WorldShape),
        (BoxCollider2D ba, BoxCollider2D bb) => Boxes(ba.WorldShape, bb.WorldShape),
        _ => false,
    };

    public static bool Circles(CircleShape a, CircleShape b)
    {
        var reach = a.Radius + b.Radius;
        return Vector2.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    public static bool CircleBox(CircleShape circle, BoxShape box)
    {
        var local = box.ToLocal(circle.Center);
        // Clamping gives the box point nearest the circle's centre; a centre inside clamps to
        // itself, at distance 0. With half size (1, 1), centre (3, 0) clamps to (1, 0), so it
        // takes radius 2 to touch.
        var nearest = Vector2.Clamp(local, -box.HalfSize, box.HalfSize);
        return Vector2.DistanceSquared(local, nearest) <= circle.Radius * circle.Radius;
    }

    /// <summary>Separating-axis test over the four edge normals.</summary>
    public static bool Boxes(BoxShape a, BoxShape b) =>
        !Separates(a.AxisX, a, b) && !Separates(a.AxisY, a, b) &&
        !Separates(b.AxisX, a, b) && !Separates(b.AxisY, a, b);

    private static bool Separates(Vector2 axis, BoxShape a, BoxShape b)
    {
        var distance = MathF.Abs(Vector2.Dot(b.Center - a.Center, axis));
        // Strictly greater, so boxes that just touch still overlap: half widths 1 and 1 at
        // distance 2 leave no gap.
        return distance > a.ProjectedRadius(axis) + b.ProjectedRadius(axis);
    }
}
