using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Platform.Particles;

/// <summary>One live particle, simulated in world space. Kept in a flat array and updated in place.</summary>
public struct Particle
{
    /// <summary>World position; z is the emitter's depth at birth.</summary>
    public Vector3 Position;

    /// <summary>World units per second in the view plane.</summary>
    public Vector2 Velocity;

    /// <summary>Diameter in world units.</summary>
    public float Size;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    public float AngularVelocity;

    /// <summary>The colour drawn this frame: the start colour times the colour over lifetime.</summary>
    public Color Color;

    public Color StartColor;
    public float Age;
    public float Lifetime;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
