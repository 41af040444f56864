using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// An outline that shows which part of the hair is to be painted: a glow just under each strand's
/// part (its rim shows around the part), and for the top and bottom parts a dashed line across
/// every strand where they meet. Hidden until the colouring shows it; it follows the lift.
/// </summary>
internal static class OutlineBuilder
{
    private const int Rows = 18;
    private const float Overhang = 0.05f;

    public static SceneObject Build(SceneObject root, string name, VariantGeometry geometry, OutlinePart part,
        SkinnedMeshRenderer source, int glowOrder)
    {
        var outline = new SceneObject(name, root);
        var shapes = new List<SkinnedMeshRenderer> { AddGlow(outline, geometry, part, glowOrder) };
        if (part != OutlinePart.Full) shapes.Add(AddSplit(outline, geometry));
        var follower = outline.AddComponent<HairOutline>();
        follower.Source = source;
        follower.Shapes = shapes.ToArray();
        outline.SetActive(false);
        return outline;
    }

    private static SkinnedMeshRenderer AddGlow(SceneObject outline, VariantGeometry geometry, OutlinePart part, int order)
    {
        var builder = new HairMeshBuilder(HairBlendShapes.AllLiftedName);
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var start = part == OutlinePart.Bottom ? geometry.SplitS(i) : 0f;
            var end = part == OutlinePart.Top ? StrandRibbon.Constant(VariantGeometry.Columns, geometry.SplitS(i)) : Longer(geometry.CutS[i]);
            var ribbon = new StrandRibbon(StrandRibbon.Constant(VariantGeometry.Columns, start), end, Rows, -0.03f, 1.03f);
            builder.Add(geometry.Strands[i], ribbon, false, geometry.Lift(i, HairBlendShapes.AllLifted));
        }
        return AddRenderer(outline, "Glow", builder, HairDecorTextures.Glow, order);
    }

    private static SkinnedMeshRenderer AddSplit(SceneObject outline, VariantGeometry geometry)
    {
        var builder = new HairMeshBuilder(HairBlendShapes.AllLiftedName);
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var from = StrandRibbon.Constant(VariantGeometry.Columns, geometry.SplitS(i) - 0.022f);
            var to = StrandRibbon.Constant(VariantGeometry.Columns, geometry.SplitS(i) + 0.022f);
            builder.Add(geometry.Strands[i], new StrandRibbon(from, to, 1, 0.08f, 0.92f), false, geometry.Lift(i, HairBlendShapes.AllLifted));
        }
        return AddRenderer(outline, "Split", builder, HairDecorTextures.SplitDashes, HairSorting.OutlineSplit);
    }

    private static float[] Longer(float[] cut)
    {
        var end = new float[cut.Length];
        for (var k = 0; k < cut.Length; k++) end[k] = cut[k] + Overhang;
        return end;
    }

    private static SkinnedMeshRenderer AddRenderer(SceneObject outline, string name, HairMeshBuilder builder, Texture texture, int order)
    {
        var renderer = new SceneObject(name, outline).AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = builder.Build(outline.Name + name);
        renderer.SharedMaterial = HairMaterials.Decor(outline.Name + name, texture);
        renderer.SortingOrder = order;
        return renderer;
    }
}
