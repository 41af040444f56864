using Salon.Game.Progress;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>What a hair picture shows of a model: its static patch and its straight strands, nothing else.</summary>
internal sealed record HairPictureModel(SceneObject Root, SceneObject Patch, SceneObject Strands)
{
    public static HairPictureModel Build(HairFamily family, HairCut cut)
    {
        var root = new SceneObject($"Hair{family}{cut}");
        var straight = new VariantGeometry(family, cut, HairVariant.Straight);
        var patch = PatchBuilder.Build(root, straight);
        return new HairPictureModel(root, patch, StrandSetBuilder.Build(root, "straightHair", straight, HairSorting.Straight));
    }
}
