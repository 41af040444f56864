using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Physics;

/// <summary>
/// A flat shape on the view plane at its object's depth. Layer and tag are the object's own.
/// Enabled colliders take part in trigger checks and ray queries of their world.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the shape relative to the object, in its local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Trigger colliders report overlaps to <see cref="ITriggerReceiver"/> components.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;
    public string Tag => SceneObject.Tag;

    /// <summary>The shape's centre in world space; its z is the depth of the surface.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(Offset, 0f));

    /// <summary>Whether a world point on the view plane lies inside the shape (edges included).</summary>
    public abstract bool OverlapPoint(Vector2 point);

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>When it joined its world's physics; orders the colliders of a pair.</summary>
    internal long RegistrationOrder { get; set; }

    protected internal override void OnEnable() => Physics2D.For(World).Register(this);

    protected internal override void OnDisable() => World.GetSystem<Physics2D>()?.Unregister(this);

    /// <summary>Absolute world scale on the view plane (mirroring does not change a shape's extent).</summary>
    protected Vector2 PlaneScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}
