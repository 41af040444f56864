using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// An outline that shows which part of the hair is to be painted: a glow just under each strand's
/// part (its rim shows around the part), a light shine over the part itself (the area to paint is
/// the one that is lit, not the lifted ends beside it), and for the top and bottom parts a dashed
/// line across every strand where they meet. Hidden until the colouring shows it; its meshes carry the
/// all-lifted blend shape, so the outline can follow the lift of the strands it surrounds.
/// </summary>
internal static class OutlineBuilder
{
    private const int Rows = 18;
    private const float Overhang = 0.05f;

    public static SceneObject Build(SceneObject root, string name, VariantGeometry geometry, OutlinePart part, int glowOrder)
    {
        var outline = new SceneObject(name, root);
        AddGlow(outline, geometry, part, glowOrder);
        AddShine(outline, geometry, part);
        if (part != OutlinePart.Full) AddSplit(outline, geometry);
        outline.SetActive(false);
        return outline;
    }

    private static void AddGlow(SceneObject outline, VariantGeometry geometry, OutlinePart part, int order) =>
        AddRenderer(outline, "Glow", OverPart(geometry, part, Longer, -0.03f, 1.03f), HairDecorTextures.Glow, order);

    private static void AddShine(SceneObject outline, VariantGeometry geometry, OutlinePart part) =>
        AddRenderer(outline, "Shine", OverPart(geometry, part, cut => cut, 0.06f, 0.94f), HairDecorTextures.Shine, HairSorting.OutlineShine);

    /// <summary>A ribbon along each strand's part, across <paramref name="from"/> to <paramref name="to"/> of its width, down to <paramref name="tip"/> of its cut.</summary>
    private static HairMeshBuilder OverPart(VariantGeometry geometry, OutlinePart part, Func<float[], float[]> tip, float from, float to)
    {
        var builder = new HairMeshBuilder(HairBlendShapes.AllLiftedName);
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var start = part == OutlinePart.Bottom ? geometry.SplitS(i) : 0f;
            var end = part == OutlinePart.Top ? StrandRibbon.Constant(VariantGeometry.Columns, geometry.SplitS(i)) : tip(geometry.CutS[i]);
            var ribbon = new StrandRibbon(StrandRibbon.Constant(VariantGeometry.Columns, start), end, Rows, from, to);
            builder.Add(geometry.Strands[i], ribbon, false, geometry.Lift(i, HairBlendShapes.AllLifted));
        }
        return builder;
    }

    private static void AddSplit(SceneObject outline, VariantGeometry geometry)
    {
        var builder = new HairMeshBuilder(HairBlendShapes.AllLiftedName);
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var from = StrandRibbon.Constant(VariantGeometry.Columns, geometry.SplitS(i) - 0.022f);
            var to = StrandRibbon.Constant(VariantGeometry.Columns, geometry.SplitS(i) + 0.022f);
            builder.Add(geometry.Strands[i], new StrandRibbon(from, to, 1, 0.08f, 0.92f), false, geometry.Lift(i, HairBlendShapes.AllLifted));
        }
        AddRenderer(outline, "Split", builder, HairDecorTextures.SplitDashes, HairSorting.OutlineSplit);
    }

    private static float[] Longer(float[] cut)
    {
        var end = new float[cut.Length];
        for (var k = 0; k < cut.Length; k++) end[k] = cut[k] + Overhang;
        return end;
    }

    private static void AddRenderer(SceneObject outline, string name, HairMeshBuilder builder, Texture texture, int order)
    {
        var renderer = new SceneObject(name, outline).AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = builder.Build(outline.Name + name);
        renderer.SharedMaterial = HairMaterials.Decor(outline.Name + name, texture);
        renderer.SortingOrder = order;
    }
}
