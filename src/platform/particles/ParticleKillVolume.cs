using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Particles;

/// <summary>
/// A circle or box in the view plane that removes the particles it touches, for every system that
/// lists it in <see cref="ParticleSystem.KillVolumes"/>. It follows its object's position,
/// rotation and scale, and removes nothing while its object is hidden.
/// </summary>
public sealed class ParticleKillVolume : Component
{
    private Vector2 _centre;
    private Vector2 _axisX;
    private Vector2 _axisY;
    private Vector2 _halfSize;
    private float _radius;

    public KillVolumeShape Shape { get; set; } = KillVolumeShape.Circle;

    /// <summary>Circle radius in the object's units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Box size in the object's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the shape in the object's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Takes the volume's world placement once, before a system tests its particles.</summary>
    internal void Prepare()
    {
        var centre = Transform.TransformPoint(new Vector3(Offset, 0f));
        var scale = Transform.LossyScale;
        var (sin, cos) = MathF.SinCos(Transform.Rotation * (MathF.PI / 180f));
        _centre = new Vector2(centre.X, centre.Y);
        _axisX = new Vector2(cos, sin);
        _axisY = new Vector2(-sin, cos);
        _halfSize = Size * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        _radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>Whether a particle disc of <paramref name="radius"/> at <paramref name="point"/> overlaps the volume.</summary>
    internal bool Touches(Vector2 point, float radius)
    {
        var d = point - _centre;
        if (Shape == KillVolumeShape.Circle)
        {
            var reach = _radius + radius;
            return d.LengthSquared() <= reach * reach;
        }
        var local = new Vector2(Vector2.Dot(d, _axisX), Vector2.Dot(d, _axisY));
        var nearest = Vector2.Clamp(local, -_halfSize, _halfSize);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }
}
