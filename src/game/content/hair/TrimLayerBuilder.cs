using System.Numerics;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The hair below the cut line that trimming takes away: one mesh continuing every strand to its
/// grown-out end, whose children are the scissors' guide positions along the cut line from the
/// right edge of the hair to the left (each turned along the line).
/// </summary>
internal static class TrimLayerBuilder
{
    public const int Rows = 10;
    public const int GuideCount = 9;

    public static SceneObject Build(SceneObject root, string name, VariantGeometry geometry, HairCut cut)
    {
        var trim = new SceneObject(name, root);
        var builder = new HairMeshBuilder();
        var taper = geometry.Messy ? 0.55f : 0.2f;
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            builder.Add(geometry.Strands[i], new StrandRibbon(geometry.CutS[i], geometry.EndS[i], Rows, EndTaper: taper), true);
        }
        var renderer = trim.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build(name);
        renderer.SharedMaterial = HairMaterials.Strand(name);
        renderer.SortingOrder = HairSorting.Trim;
        AddGuides(trim, geometry, cut);
        return trim;
    }

    /// <summary>Left and right edge of the hair where it is cut (the edges of the outer strands' visible part).</summary>
    public static (float Left, float Right) CutEdges(VariantGeometry geometry, HairCut cut)
    {
        var left = geometry.Strands[0];
        var right = geometry.Strands[^1];
        float Line(float x) => CutLine.Y(cut, geometry.Shape, x);
        return (left.Point(left.SAtHeight(0.1f, Line), 0.1f).X, right.Point(right.SAtHeight(0.9f, Line), 0.9f).X);
    }

    private static void AddGuides(SceneObject trim, VariantGeometry geometry, HairCut cut)
    {
        var (left, right) = CutEdges(geometry, cut);
        for (var n = 0; n < GuideCount; n++)
        {
            var x = Smooth.Lerp(right, left, (float)n / (GuideCount - 1));
            var guide = new SceneObject("Guide" + n, trim);
            guide.Transform.LocalPosition = new Vector3(x, CutLine.Y(cut, geometry.Shape, x), 0f);
            guide.Transform.LocalRotation = Slope(cut, geometry.Shape, x);
        }
    }

    /// <summary>The cut line's angle at x in degrees, read left to right (0 for a level cut).</summary>
    private static float Slope(HairCut cut, FamilyShape shape, float x)
    {
        const float dx = 0.02f;
        var dy = CutLine.Y(cut, shape, x + dx) - CutLine.Y(cut, shape, x - dx);
        return MathF.Atan2(dy, 2f * dx) * 180f / MathF.PI;
    }
}
