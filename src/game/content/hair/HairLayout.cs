using System.Numerics;
using Salon.Game.Progress;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Where things are on a hair model, in its own space (the head's centre at the origin), for
/// the tools that work on it: the ironing range and the points where hands hold lifted strands.
/// </summary>
public static class HairLayout
{
    /// <summary>
    /// The heights between which "_clipVertical" runs from 1 to 0 in step with a strand's texture
    /// (v) where the hair hangs: an iron moving down this range clips the strands right at it.
    /// </summary>
    public static (float Top, float Bottom) IroningRange(HairFamily family)
    {
        var geometry = new VariantGeometry(family, HairCut.SC, HairVariant.Messy);
        return (geometry.HangLevel, geometry.HangLevel - geometry.Shape.TextureLength);
    }

    /// <summary>Where a hand holds <paramref name="strand"/> when it is fully lifted by <paramref name="blendShape"/>.</summary>
    public static Vector2 GripPoint(HairFamily family, HairCut cut, HairVariant variant, int strand, int blendShape)
    {
        var geometry = new VariantGeometry(family, cut, variant);
        var rest = geometry.Strands[strand];
        var pose = LiftPose.ForShape(blendShape);
        var grip = MathF.Min(rest.SAtTheta(pose.PivotTheta) + pose.GripLength, geometry.CutS[strand][VariantGeometry.Columns / 2] - 0.1f);
        return geometry.Lift(strand, blendShape).Point(grip, 0.5f);
    }
}
