using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// Paints with its object's sphere painters at its own world position, every frame it is
/// switched on (<see cref="Component.Enabled"/>) and over an enabled receiver. Runs late in the
/// frame, so it paints where the tool and the strands ended up this frame. With a
/// <see cref="Spacing"/> it also fills the way from last frame's point, so a quick stroke leaves
/// a line rather than dots.
/// </summary>
public sealed class PaintEmitter : Component
{
    private Vector3 _last;
    private bool _hasLast;

    /// <summary>Gap between stamps along the way, as a share of the largest painter radius; 0 paints only where the emitter is.</summary>
    public float Spacing { get; set; }

    protected internal override void OnEnable() => _hasLast = false;

    protected internal override void LateUpdate()
    {
        var here = Transform.Position;
        var step = Spacing * LargestRadius();
        if (step > 0f && _hasLast)
        {
            var way = here - _last;
            var stamps = (int)MathF.Min(MathF.Ceiling(new Vector2(way.X, way.Y).Length() / step), MaxStampsPerFrame);
            for (var k = 1; k < stamps; k++) PaintAt(_last + way * ((float)k / stamps));
        }
        PaintAt(here);
        _last = here;
        _hasLast = true;
    }

    /// <summary>A jump across the screen is not worth more than this many stamps in one frame.</summary>
    private const int MaxStampsPerFrame = 64;

    private void PaintAt(Vector3 point)
    {
        if (PaintSystem.For(World).TryHit(point, out var hit)) SpherePainter.PaintWithAll(SceneObject, hit);
    }

    private float LargestRadius()
    {
        var largest = 0f;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpherePainter painter && !painter.IsDestroyed) largest = MathF.Max(largest, painter.Radius);
        }
        return largest;
    }
}
