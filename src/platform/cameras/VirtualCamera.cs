using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Cameras;

/// <summary>
/// A camera set-up: a place (its object's world position) and a zoom. It is live while its
/// object is active and it is enabled; the brains of the world show the live one with the
/// highest <see cref="Priority"/>, the one switched on last among equals.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; }

    /// <summary>Half the view height in world units, like <see cref="Camera.OrthographicSize"/>.</summary>
    public float OrthographicSize { get; set; } = Camera.DefaultOrthographicSize;

    public CameraView View => new(Transform.Position, OrthographicSize);

    /// <summary>Orders set-ups of equal priority: later switched on wins.</summary>
    internal long LiveSince { get; set; }

    protected internal override void OnEnable() => VirtualCameraSystem.For(World).Register(this);

    protected internal override void OnDisable() => World.GetSystem<VirtualCameraSystem>()?.Unregister(this);
}
