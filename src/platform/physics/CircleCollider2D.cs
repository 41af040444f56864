using System.Numerics;

namespace Salon.Platform.Physics;

/// <summary>A circle; a non-uniform scale grows it by the larger of the two axes.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public CircleShape WorldShape
    {
        get
        {
            var scale = PlaneScale;
            var center = WorldCenter;
            return new CircleShape(new Vector2(center.X, center.Y), Radius * MathF.Max(scale.X, scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point) => WorldShape.Contains(point);
}
