using System.Numerics;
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
        var builder = new HairMeshBuilder(geometry.Shape.TextureLength);
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var strand = geometry.Strands[i];
            var end = StrandRibbon.Constant(VariantGeometry.Columns, strand.LeaveS + 0.85f);
            // Wider into the gaps between strands, but never out past the hair's own edge.
            var from = i == 0 ? 0.12f : -Reach;
            var to = i == HairAtlas.StrandCount - 1 ? 0.88f : 1f + Reach;
            builder.Add(strand, new StrandRibbon(StrandRibbon.Constant(VariantGeometry.Columns, CrownClear), end, Rows, from, to), true);
        }
        AddCrown(builder, geometry.Shape);
        var renderer = patch.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("staticPatchHair");
        renderer.SharedMaterial = HairMaterials.Covering("staticPatchHair");
        renderer.SortingOrder = HairSorting.Patch;
        return patch;
    }

    /// <summary>A cap over the crown, where the six strands set off, so the top of the head stays round.</summary>
    private static void AddCrown(HairMeshBuilder builder, FamilyShape shape)
    {
        const int points = 17;
        const float halfAngle = 0.7f;
        var rim = new Vector2[points];
        for (var n = 0; n < points; n++)
        {
            var a = -halfAngle + 2f * halfAngle * n / (points - 1);
            rim[n] = new Vector2(shape.ShellRx * MathF.Sin(a), (shape.ShellRy + 0.02f) * MathF.Cos(a));
        }
        var root = new Vector2(HairAtlas.U(2, 0.5f), 0.985f);
        builder.AddFan(new Vector2(0f, shape.ShellRy * 0.55f), rim, root);
    }
}
