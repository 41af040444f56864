using Salon.Game.Progress;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The line along which each haircut ends, as seen from behind: the height of the hair ends at
/// a given x. SC straight across, UC a rounded U, VC a point, ShapeD an arch (sides longer),
/// ShapeE a diagonal (longer on the right), ShapeF a zigzag of three points.
/// </summary>
internal static class CutLine
{
    public static float Y(HairCut cut, FamilyShape shape, float x)
    {
        var t = Math.Clamp(x / shape.HangEdge, -1f, 1f);
        return shape.CutDrop + cut switch
        {
            HairCut.SC => -1.55f,
            HairCut.UC => -1.36f - 0.55f * MathF.Pow(1f - t * t, 0.4f),
            HairCut.VC => -1.25f - 1.1f * (1f - MathF.Abs(t)),
            HairCut.ShapeD => -1.98f + 0.55f * (1f - t * t),
            HairCut.ShapeE => -1.55f - 0.44f * t,
            _ => -1.55f - 0.34f * (0.5f + 0.5f * MathF.Cos(3f * MathF.PI * t)),
        };
    }
}
