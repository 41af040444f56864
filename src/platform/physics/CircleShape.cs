using System.Numerics;

namespace Salon.Platform.Physics;

/// <summary>A circle in world units on the view plane.</summary>
public readonly record struct CircleShape(Vector2 Center, float Radius)
{
    public bool Contains(Vector2 point) => Vector2.DistanceSquared(point, Center) <= Radius * Radius;
}
