using System.Numerics;

namespace Salon.Platform.Scene;

/// <summary>
/// Position (x right, y up, z depth), rotation in degrees about the view axis and scale,
/// relative to the parent object. World values are composed through the parent chain.
/// </summary>
public sealed class Transform
{
    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Vector3 LocalPosition { get; set; }
    public float LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales up the chain (rotation does not mix the axes here).</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>Maps a point in this object's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = this;
        var result = local;
        while (p != null)
        {
            result = p.ToParent(result);
            p = p.Parent;
        }
        return result;
    }

    /// <summary>Maps a world point into this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var fromParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        return FromParent(fromParent);
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;

    internal Vector3 ToParent(Vector3 local)
    {
        var scaled = local * LocalScale;
        var (sin, cos) = MathF.SinCos(LocalRotation * (MathF.PI / 180f));
        return new Vector3(
            scaled.X * cos - scaled.Y * sin + LocalPosition.X,
            scaled.X * sin + scaled.Y * cos + LocalPosition.Y,
            scaled.Z + LocalPosition.Z);
    }

    internal Vector3 FromParent(Vector3 parent)
    {
        var d = parent - LocalPosition;
        var (sin, cos) = MathF.SinCos(-LocalRotation * (MathF.PI / 180f));
        var rotated = new Vector3(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos, d.Z);
        return new Vector3(
            SafeDivide(rotated.X, LocalScale.X),
            SafeDivide(rotated.Y, LocalScale.Y),
            SafeDivide(rotated.Z, LocalScale.Z));
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
