using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The hair shown at the basin (foamy, then clean): the six straight strands at full length with
/// the chair models' texture layout, so the dyed strand materials fit it as they are. The haircut
/// is in the washing textures' alpha (one set per cut), not in the mesh.
/// </summary>
public static class WashingHairBuilder
{
    private const int Rows = 36;

    public static SceneObject Build()
    {
        var geometry = new VariantGeometry(HairFamily.Type1, HairCut.SC, HairVariant.Straight);
        var root = new SceneObject("WASHING2");
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var builder = new HairMeshBuilder();
            var ribbon = new StrandRibbon(StrandRibbon.Constant(VariantGeometry.Columns, 0f), geometry.EndS[i], Rows, EndTaper: 0.15f);
            builder.Add(geometry.Strands[i], ribbon, true);
            var strand = new SceneObject("Strand" + i, root);
            var renderer = strand.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.Build("WashingStrand" + i);
            renderer.SharedMaterial = HairMaterials.Strand("WashingStrand" + i);
            renderer.SortingOrder = HairSorting.Messy + HairSorting.StrandOffset(i);
        }
        return root;
    }

    /// <summary>Where each atlas column of the straight hair ends for <paramref name="cut"/>, as v (below it the washing textures are clear).</summary>
    internal static float[] CutV(HairCut cut)
    {
        var geometry = new VariantGeometry(HairFamily.Type1, cut, HairVariant.Straight);
        var ends = new float[HairAtlas.Width];
        for (var x = 0; x < ends.Length; x++)
        {
            var strand = Math.Min(x / HairAtlas.StrandTexels, HairAtlas.StrandCount - 1);
            var across = (x - strand * HairAtlas.StrandTexels + 0.5f) / HairAtlas.StrandTexels * VariantGeometry.Columns;
            var k = Math.Min((int)across, VariantGeometry.Columns - 1);
            var s = Smooth.Lerp(geometry.CutS[strand][k], geometry.CutS[strand][k + 1], across - k);
            ends[x] = geometry.Strands[strand].TextureV(s);
        }
        return ends;
    }
}
