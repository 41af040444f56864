using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Builds the six strands of one variant: skinned ribbons from the crown to the cut, with both
/// lifted poses, each paintable: a receiver, the colour layer (group 0, shown as "_MainTex",
/// starting from the base-coloured hair the set-up gives it), a second layer for the brush's
/// bump strokes (group 1, "_BumpMap") and a pixel counter of the colour layer.
/// </summary>
internal static class StrandSetBuilder
{
    public const int Rows = 30;
    public const string BumpProperty = "_BumpMap";

    public static SceneObject Build(SceneObject root, string name, VariantGeometry geometry, int sortingOrder)
    {
        var group = new SceneObject(name, root);
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var strand = new SceneObject("Strand" + i, group);
            var renderer = strand.AddComponent<SkinnedMeshRenderer>();
            renderer.Mesh = StrandMesh(geometry, i, $"{name}Strand{i}");
            renderer.SharedMaterial = HairMaterials.Strand($"{name}Strand{i}");
            renderer.SortingOrder = sortingOrder + HairSorting.StrandOffset(i);
            strand.AddComponent<PaintReceiver>();
            strand.AddComponent<PaintableTexture>();
            var bump = strand.AddComponent<PaintableTexture>();
            bump.Group = 1;
            bump.PropertyName = BumpProperty;
            bump.Texture = HairDecorTextures.BumpBase;
            strand.AddComponent<PixelCounter>();
        }
        return group;
    }

    public static Mesh StrandMesh(VariantGeometry geometry, int strand, string name)
    {
        var builder = new HairMeshBuilder(HairBlendShapes.AllLiftedName, HairBlendShapes.GroupLiftedName);
        var ribbon = new StrandRibbon(StrandRibbon.Constant(VariantGeometry.Columns, 0f), geometry.CutS[strand], Rows);
        builder.Add(geometry.Strands[strand], ribbon, true, geometry.Lifts[strand]);
        builder.AddCrown(geometry.Strands[strand], geometry.Shape, VariantGeometry.Columns);
        return builder.Build(name);
    }
}
