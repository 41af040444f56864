using System.Numerics;
using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Platform.Particles;

/// <summary>
/// A circle or box in the view plane that removes the particles it touches, for every system that
/// lists it in <see cref="ParticleSystem.KillVolumes"/>. It follows its object's position,
/// rotation and scale, or takes the shape of a circle or box <see cref="Collider"/>, and removes
/// nothing while it (or that collider) is switched off.
/// </summary>
public sealed class ParticleKillVolume : Component
{
    private bool _isCircle;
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

    /// <summary>When set, its world shape is used instead of the fields above.</summary>
    public Collider2D? Collider { get; set; }

    /// <summary>Takes the volume's world placement once per frame; false when it removes nothing now.</summary>
    internal bool Prepare()
    {
        if (!IsActiveAndEnabled) return false;
        switch (Collider)
        {
            case null:
                PrepareOwnShape();
                return true;
            case CircleCollider2D circle when circle.IsActiveAndEnabled:
                var c = circle.WorldShape;
                SetCircle(c.Center, c.Radius);
                return true;
            case BoxCollider2D box when box.IsActiveAndEnabled:
                var b = box.WorldShape;
                SetBox(b.Center, b.AxisX, b.AxisY, b.HalfSize);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether a particle disc of <paramref name="radius"/> at <paramref name="point"/> overlaps the volume.</summary>
    internal bool Touches(Vector2 point, float radius)
    {
        var d = point - _centre;
        if (_isCircle)
        {
            var reach = _radius + radius;
            return d.LengthSquared() <= reach * reach;
        }
        var local = new Vector2(Vector2.Dot(d, _axisX), Vector2.Dot(d, _axisY));
        var nearest = Vector2.Clamp(local, -_halfSize, _halfSize);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    private void PrepareOwnShape()
    {
        var centre3 = Transform.TransformPoint(new Vector3(Offset, 0f));
        var centre = new Vector2(centre3.X, centre3.Y);
        var scale = Transform.LossyScale;
        var planeScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (Shape == KillVolumeShape.Circle)
        {
            SetCircle(centre, Radius * MathF.Max(planeScale.X, planeScale.Y));
            return;
        }
        var (sin, cos) = MathF.SinCos(Transform.Rotation * (MathF.PI / 180f));
        SetBox(centre, new Vector2(cos, sin), new Vector2(-sin, cos), Size * 0.5f * planeScale);
    }

    private void SetCircle(Vector2 centre, float radius)
    {
        _isCircle = true;
        _centre = centre;
        _radius = radius;
    }

    private void SetBox(Vector2 centre, Vector2 axisX, Vector2 axisY, Vector2 halfSize)
    {
        _isCircle = false;
        _centre = centre;
        _axisX = axisX;
        _axisY = axisY;
        _halfSize = halfSize;
    }
}
