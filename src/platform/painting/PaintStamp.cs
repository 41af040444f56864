using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Platform.Painting;

/// <summary>
/// One dab of paint: a disc in the view plane (depth is ignored: the hair lies flat in the view).
/// Every texel whose surface point lies inside the disc takes the colour; the visible layer
/// fades over the outer <see cref="SpherePainter.Softness"/> of the radius, never below
/// <see cref="MinCoverage"/>, so every counted texel shows some paint.
/// </summary>
internal readonly struct PaintStamp
{
    public const byte MinCoverage = 64;

    public readonly Vector2 Centre;
    public readonly float Radius;
    public readonly float RadiusSq;
    /// <summary>Squared radius inside which the paint shows at full strength.</summary>
    public readonly float InnerSq;
    public readonly ushort ColorId;
    public readonly Color32 Color;
    public readonly int Group;
    private readonly float _rampScale;

    public PaintStamp(Vector3 point, float radius, float softness, Color color, ushort colorId, int group)
    {
        Centre = new Vector2(point.X, point.Y);
        Radius = MathF.Max(radius, 0f);
        RadiusSq = Radius * Radius;
        var inner = Radius * (1f - Math.Clamp(softness, 0f, 1f));
        InnerSq = inner * inner;
        _rampScale = RadiusSq > InnerSq ? (255 - MinCoverage) / (RadiusSq - InnerSq) : 0f;
        Color = color.ToColor32();
        ColorId = colorId;
        Group = group;
    }

    public float XMin => Centre.X - Radius;
    public float XMax => Centre.X + Radius;
    public float YMin => Centre.Y - Radius;
    public float YMax => Centre.Y + Radius;

    /// <summary>Visible strength (0..255) at squared distance <paramref name="distanceSq"/> from the centre.</summary>
    public byte CoverageAt(float distanceSq)
    {
        if (distanceSq <= InnerSq) return 255;
        return (byte)(MinCoverage + (RadiusSq - distanceSq) * _rampScale);
    }
}
