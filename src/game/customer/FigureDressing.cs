using Salon.Game.Phases.Colouring;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>What dressing a customer figure takes, shared by every figure of her that wears the finished look.</summary>
internal static class FigureDressing
{
    /// <summary>The material strand <paramref name="strand"/> of the dyed straight hair wears, if it has one.</summary>
    public static Material? StrandMaterial(SceneObject? dyed, int strand) =>
        dyed != null && strand < dyed.ChildCount ? dyed.GetChild(strand).GetComponent<Renderer>()?.SharedMaterial : null;

    /// <summary>Every renderer of the first six strand groups: the group's own and those of its children.</summary>
    public static void ForEachStrandRenderer(SceneObject? cut, Action<Renderer, int> action)
    {
        if (cut == null) return;
        for (var i = 0; i < HairData.StrandCount && i < cut.ChildCount; i++)
        {
            var group = cut.GetChild(i);
            if (group.GetComponent<Renderer>() is { } own) action(own, i);
            for (var k = 0; k < group.ChildCount; k++)
            {
                if (group.GetChild(k).GetComponent<Renderer>() is { } renderer) action(renderer, i);
            }
        }
    }

    /// <summary>A cut wearing the six dyed strands' materials, group by group.</summary>
    public static void WearDyedStrands(SceneObject cut, SceneObject? dyed) =>
        ForEachStrandRenderer(cut, (renderer, strand) => renderer.SharedMaterial = StrandMaterial(dyed, strand));

    /// <summary>Every renderer of <paramref name="model"/> wears <paramref name="material"/>.</summary>
    public static void WearEverywhere(SceneObject model, Material? material)
    {
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.SharedMaterial = material;
    }

    /// <summary>Colours the object's <paramref name="slot"/>-th material: its renderers in depth-first order.</summary>
    public static void ColourSlot(SceneObject obj, int slot, Color colour)
    {
        var renderers = obj.GetComponentsInChildren<Renderer>(includeInactive: true);
        if (slot >= renderers.Count) return;
        var material = renderers[slot].Material;
        if (material != null) material.Color = colour;
    }

    /// <summary>Shows a pair (earrings, gems) and colours both pieces.</summary>
    public static void ShowPair(SceneObject? pair, Color colour)
    {
        if (pair == null) return;
        pair.SetActive(true);
        for (var i = 0; i < pair.ChildCount; i++)
        {
            var material = pair.GetChild(i).GetComponent<Renderer>()?.Material;
            if (material != null) material.Color = colour;
        }
    }

    /// <summary>The entry at <paramref name="index"/>, or null when the index is outside the array.</summary>
    public static T? At<T>(T[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
}
