/*
 * Blends values for the hair's curves, either eased or linearly.
 */
namespace Salon.Game.Content.Hair;

/// <summary>Small easing helpers for shaping hair.</summary>
internal static class Smooth
{
    /// <summary>
    /// Flat at both edges, which must differ; Step(0, 1, 0.25) gives 0.15625.
    /// </summary>
    public static float Step(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Does not clamp t.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
