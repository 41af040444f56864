using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// Paints with its object's sphere painters at its own world position, every frame it is
/// switched on (<see cref="Component.Enabled"/>) and over an enabled receiver. Runs late in the
/// frame, so it paints where the tool and the strands ended up this frame.
/// </summary>
public sealed class PaintEmitter : Component
{
    protected internal override void LateUpdate()
    {
        if (PaintSystem.For(World).TryHit(Transform.Position, out var hit)) SpherePainter.PaintWithAll(SceneObject, hit);
    }
}
