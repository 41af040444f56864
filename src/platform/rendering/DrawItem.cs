using System.Numerics;
namespace Salon.Platform.Rendering;

/// <summary>A renderer found in this frame's walk, with its object's world placement.</summary>
public readonly record struct DrawItem(Renderer Renderer, Matrix3x2 World, float Depth, int SceneIndex)
{
    /// <summary>Sorting order first, then further back (larger z) first, then scene order.</summary>
    public static readonly Comparison<DrawItem> Order = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        var bySorting = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (bySorting != 0) return bySorting;
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.SceneIndex.CompareTo(b.SceneIndex);
    }
}
