using System.Numerics;

namespace Salon.Platform.Physics;

/// <summary>A rotated rectangle in world units on the view plane: centre, unit axes and half extents.</summary>
public readonly record struct BoxShape(Vector2 Center, Vector2 AxisX, Vector2 AxisY, Vector2 HalfSize)
{
    /// <summary>The point in the box's own frame (origin at the centre, along its axes).</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        var d = point - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    public bool Contains(Vector2 point)
    {
        var local = ToLocal(point);
        return MathF.Abs(local.X) <= HalfSize.X && MathF.Abs(local.Y) <= HalfSize.Y;
    }

    /// <summary>Half the box's extent when projected on <paramref name="axis"/> (a unit vector).</summary>
    public float ProjectedRadius(Vector2 axis) =>
        HalfSize.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + HalfSize.Y * MathF.Abs(Vector2.Dot(AxisY, axis));
}
