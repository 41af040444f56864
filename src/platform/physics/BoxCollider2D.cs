/*
 * Derives a world-space rectangle from the object's transform, offset and local size on each read,
 * and answers point tests with it.
 */
using System.Numerics;

namespace Salon.Platform.Physics;

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public BoxShape WorldShape
    {
        get
        {
            var center = WorldCenter;
            var (sin, cos) = MathF.SinCos(Transform.Rotation * (MathF.PI / 180f));
            // At 90 degrees the axes are about (0, 1) and (-1, 0); size (2, 1) at scale (3, 1)
            // gives half extents (3, 0.5).
            return new BoxShape(
                new Vector2(center.X, center.Y),
                new Vector2(cos, sin),
                new Vector2(-sin, cos),
                Size * 0.5f * PlaneScale);
        }
    }

    public override bool OverlapPoint(Vector2 point) => WorldShape.Contains(point);
}
