using System.Numerics;
using System.Runtime.InteropServices;
using Salon.Platform.Scene;

namespace Salon.Platform.Rendering;

/// <summary>
/// The renderers of a world's active objects, each with its object's placement, in drawing order:
/// what a presenter walks every frame. The walk and the sort reuse one list, so building it
/// allocates nothing once the list has grown to the scene.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = new();

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public void Build(World world)
    {
        _items.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], Matrix3x2.Identity, 0f);
        _items.Sort(DrawItem.Order);
    }

    private void Collect(SceneObject obj, in Matrix3x2 parent, float parentDepth)
    {
        if (!obj.ActiveSelf) return;
        var t = obj.Transform;
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y) *
                    Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f)) *
                    Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
        var world = local * parent;
        var depth = parentDepth + t.LocalPosition.Z;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsActiveAndEnabled: true } renderer)
            {
                _items.Add(new DrawItem(renderer, world, depth, _items.Count));
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], world, depth);
    }
}
