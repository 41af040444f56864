using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Customer;

/// <summary>Small helpers for hanging drawn pieces on a figure.</summary>
internal static class FigureParts
{
    /// <summary>A shared plain material, so a piece can take a colour of its own ("_Color") without a texture.</summary>
    public static Material Tintable(string name) => new("Sprites/Default", name);

    public static SceneObject Sprite(SceneObject parent, string name, Sprite sprite, int order, Vector3 position = default, Material? material = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.SharedMaterial = material;
        return obj;
    }

    /// <summary>
    /// A piece of a dress that shows the fabric named by <paramref name="source"/>'s material (its own
    /// when omitted), hidden until worn.
    /// </summary>
    public static SceneObject Dress(SceneObject parent, string name, DressShape shape, int order, Vector3 position = default, Renderer? source = null)
    {
        var obj = Sprite(parent, name, shape.In(DressFabrics.Normal(1)), order, position, source == null ? Tintable(name) : null);
        var surface = obj.AddComponent<DressSurface>();
        surface.shape = shape;
        surface.source = source ?? obj.GetComponent<Renderer>();
        surface.target = obj.GetComponent<SpriteRenderer>();
        return obj;
    }

    public static SceneObject Mesh(SceneObject parent, string name, Mesh mesh, int order, Material material, Vector3 position = default)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SortingOrder = order;
        renderer.SharedMaterial = material;
        return obj;
    }

    public static SceneObject Group(SceneObject parent, string name, Vector3 position = default, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (!active) obj.SetActive(false);
        return obj;
    }

    public static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
