/*
 * Builds one dashed line along the cut's curve, long enough for both the messy and the straight
 * hair, and hangs it under the given root. The returned object carries the Animator that blinks
 * and fades it.
 */
using System.Numerics;
using Salon.Game.Progress;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>The blinking dashed line that shows where the scissors will cut.</summary>
internal static class GuideLineBuilder
{
    private const int Points = 48;
    private const float Thickness = 0.05f;
    private const float DashLength = 0.16f;

    public static SceneObject Build(SceneObject root, VariantGeometry messy, VariantGeometry straight, HairCut cut)
    {
        var (messyLeft, messyRight) = TrimLayerBuilder.CutEdges(messy, cut);
        var (straightLeft, straightRight) = TrimLayerBuilder.CutEdges(straight, cut);
        var left = MathF.Min(messyLeft, straightLeft) - 0.06f;
        var right = MathF.Max(messyRight, straightRight) + 0.06f;
        var points = new Vector2[Points];
        for (var n = 0; n < Points; n++)
        {
            var x = Smooth.Lerp(left, right, (float)n / (Points - 1));
            // Height comes from messy's shape alone, so both geometries must be of one family for
            // the line to fit both.
            points[n] = new Vector2(x, CutLine.Y(cut, messy.Shape, x));
        }
        var builder = new HairMeshBuilder();
        builder.AddDashes(points, Thickness, DashLength);
        var line = new SceneObject("blinkingLine", root);
        var renderer = line.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("blinkingLine");
        renderer.SharedMaterial = HairMaterials.Decor("blinkingLine", HairDecorTextures.GuideDash);
        renderer.SortingOrder = HairSorting.GuideLine;
        line.AddComponent<Animator>().Controller = HairAnimations.GuideLine;
        return line;
    }
}
