/*
 * Builds child scene objects under a given parent, each placed in the parent's local space, and
 * returns them so that calls can be nested or more pieces hung below. Sprite and Mesh also attach
 * a renderer with its sorting order.
 */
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
        // Stays null when the caller names no material; Mesh has no such default and requires one.
        renderer.SharedMaterial = material;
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

    /// <summary>
    /// Carries no renderer: it exists to move, show or hide everything hung below it together.
    /// </summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position = default, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Returns the same object, so it can wrap a Sprite or Mesh call.
    /// </summary>
    public static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
