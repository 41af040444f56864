using System.Numerics;

namespace Salon.Platform.Physics;

/// <summary>The result of a ray query; <see cref="Collider"/> is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector3 Point, float Distance)
{
    public bool Hit => Collider != null;

    /// <summary>The depth (z) of the surface that was hit.</summary>
    public float Depth => Point.Z;
}
