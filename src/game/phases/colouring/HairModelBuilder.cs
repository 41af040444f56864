using Salon.Game.Content.Hair;
using Salon.Game.Progress;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// Builds the template of one hair model (a family and a cut): messy and straight strands, the
/// trim layers with their guide positions, the static patch, the six outlines and the guide
/// line, all referenced by the <see cref="HairData"/> on the root with the texel counts of every
/// strand, and an animator that sways the hair while it is cut. Spawned copies set themselves up
/// from the request when they are created.
/// </summary>
public static class HairModelBuilder
{
    /// <summary>Read by trimming with the model; it moves nothing by itself.</summary>
    public const float ClippingSpeed = 0.5f;

    public static SceneObject Build(HairFamily family, HairCut cut)
    {
        var root = new SceneObject($"Hair{family}{cut}");
        var messy = new VariantGeometry(family, cut, HairVariant.Messy);
        var straight = new VariantGeometry(family, cut, HairVariant.Straight);
        var data = root.AddComponent<HairData>();
        root.AddComponent<Animator>().Controller = HairAnimations.Sway;
        data.staticPatchHair = PatchBuilder.Build(root, straight);
        data.straightHair = StrandSetBuilder.Build(root, "straightHair", straight, HairSorting.Straight);
        data.trimHairStraight = TrimLayerBuilder.Build(root, "trimHairStraight", straight, cut);
        data.trimHairMessy = TrimLayerBuilder.Build(root, "trimHairMessy", messy, cut);
        data.messyHair = StrandSetBuilder.Build(root, "messyHair", messy, HairSorting.Messy);
        data.clipping_speed = ClippingSpeed;
        (data.topStrandCntr, data.bottomStrandCntr) = CountTexels(data.messyHair);
        (data.topStrandStraightCntr, data.bottomStrandStraightCntr) = CountTexels(data.straightHair);
        AddOutlines(root, data, messy, straight);
        data.blinkingLine = GuideLineBuilder.Build(root, messy, straight, cut);
        return root;
    }

    private static void AddOutlines(SceneObject root, HairData data, VariantGeometry messy, VariantGeometry straight)
    {
        var messySource = FirstStrand(data.messyHair!);
        var straightSource = FirstStrand(data.straightHair!);
        data.outlineTop = Outline(root, "outlineTop", messy, OutlinePart.Top, messySource, HairSorting.MessyOutline);
        data.outlineBot = Outline(root, "outlineBot", messy, OutlinePart.Bottom, messySource, HairSorting.MessyOutline);
        data.outlineFull = Outline(root, "outlineFull", messy, OutlinePart.Full, messySource, HairSorting.MessyOutline);
        data.outlineTopStraight = Outline(root, "outlineTopStraight", straight, OutlinePart.Top, straightSource, HairSorting.StraightOutline);
        data.outlineBotStraight = Outline(root, "outlineBotStraight", straight, OutlinePart.Bottom, straightSource, HairSorting.StraightOutline);
        data.outlineFullStraight = Outline(root, "outlineFullStraight", straight, OutlinePart.Full, straightSource, HairSorting.StraightOutline);
    }

    /// <summary>An outline that takes the lift of <paramref name="source"/>, the strand it surrounds.</summary>
    private static SceneObject Outline(SceneObject root, string name, VariantGeometry geometry, OutlinePart part, SkinnedMeshRenderer source, int order)
    {
        var outline = OutlineBuilder.Build(root, name, geometry, part, order);
        var follower = outline.AddComponent<HairOutline>();
        follower.Source = source;
        follower.Shapes = outline.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true).ToArray();
        return outline;
    }

    private static SkinnedMeshRenderer FirstStrand(SceneObject group) => group.GetChild(0).GetComponent<SkinnedMeshRenderer>()!;

    /// <summary>Top and bottom texel counts of each strand's own paintable area.</summary>
    private static (int[] Top, int[] Bottom) CountTexels(SceneObject group)
    {
        var top = new int[HairAtlas.StrandCount];
        var bottom = new int[HairAtlas.StrandCount];
        for (var i = 0; i < HairAtlas.StrandCount; i++)
        {
            var mesh = group.GetChild(i).GetComponent<SkinnedMeshRenderer>()!.Mesh!;
            (top[i], bottom[i]) = TexelCounter.Count(mesh, HairMasks.Top, HairMasks.Bottom);
        }
        return (top, bottom);
    }
}
