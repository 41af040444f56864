using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The static hair patch: the strands' course over the head, wider and without lift, under every
/// strand, so lifting a strand shows more hair beneath it rather than the scalp.
/// </summary>
internal static class PatchBuilder
{
    private const int Rows = 16;
    private const float Reach = 0.22f;

    // The widened ribbons start below the crown (the cap covers it), so they never stand above the head.
    private const float CrownClear = 0.22f;

    public static SceneObject Build(SceneObject root, VariantGeometry geometry)
    {
        var patch = new SceneObject("staticPatchHair", root);
        var builder = new HairMeshBuilder();
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var strand = geometry.Strands[i];
            var end = StrandRibbon.Constant(VariantGeometry.Columns, strand.LeaveS + 0.85f);
            // Wider into the gaps between strands, but never out past the hair's own edge.
            var from = i == 0 ? 0.12f : -Reach;
            var to = i == HairAtlas.StrandCount - 1 ? 0.88f : 1f + Reach;
            builder.Add(strand, new StrandRibbon(StrandRibbon.Constant(VariantGeometry.Columns, CrownClear), end, Rows, from, to), true);
        }
        var renderer = patch.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("staticPatchHair");
        renderer.SharedMaterial = HairMaterials.Covering("staticPatchHair");
        renderer.SortingOrder = HairSorting.Patch;
        return patch;
    }
}
