using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// Paints with its object's sphere painters where the held pointer points onto the hair, and
/// announces every painted point through <see cref="OnHit"/>.
/// </summary>
public sealed class ScreenPainter : Component
{
    /// <summary>Raised each time a screen painter paints, with the world point on the surface (its z is the surface depth).</summary>
    public static event Action<Vector3>? OnHit;

    protected internal override void LateUpdate()
    {
        var camera = World.MainCamera;
        // A press on a swatch or button is not a brush stroke on the hair behind it.
        if (!Input.Held || camera == null || Ui.Ui.IsPointerOverUi) return;
        var point = camera.CanvasToWorld(Input.CanvasPosition);
        if (!PaintSystem.For(World).TryHit(point, out var hit)) return;
        SpherePainter.PaintWithAll(SceneObject, hit);
        OnHit?.Invoke(hit);
    }
}
