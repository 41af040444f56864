namespace Salon.Platform.Particles;

/// <summary>Where new particles appear and which way they start moving.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Point,

    /// <summary>Inside an ellipse (radius times the shape scale), moving outwards.</summary>
    Circle,

    /// <summary>Inside a box of the shape scale's size, moving along the emitter's up axis.</summary>
    Box,

    /// <summary>Along a base of the radius, moving up within the cone angle of the emitter's up axis.</summary>
    Cone,
}
