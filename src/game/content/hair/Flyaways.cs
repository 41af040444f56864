using Salon.Game.Content.Art;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Stray hairs that leave a strand's edge and curl back: several on messy hair, one on straight;
/// the cut part has the same ones and two more towards the ends.
/// </summary>
internal sealed class Flyaways
{
    private const float Thickness = 1.5f / HairAtlas.StrandTexels;
    private const int LowerCount = 2;

    /// <summary>Above this v the cut part's stray hairs are the main hair's.</summary>
    public const float LowerReach = 0.5f;

    private readonly Flyaway[] _hairs;

    private Flyaways(Flyaway[] hairs) => _hairs = hairs;

    public static Flyaways For(int strand, bool messy, bool cutPart, int seed)
    {
        var upper = messy ? 4 : 1;
        var hairs = new Flyaway[upper + (cutPart ? LowerCount : 0)];
        for (var n = 0; n < hairs.Length; n++)
        {
            var lower = n >= upper;
            var start = lower ? 0.04f + 0.2f * Noise.Hash(n, 1, seed) : 0.25f + 0.6f * Noise.Hash(n, 1, seed);
            var length = 0.08f + 0.14f * Noise.Hash(n, 2, seed);
            var side = Noise.Hash(n, 3, seed) < 0.5f ? -1f : 1f;
            var reach = (messy ? 0.09f : 0.05f) * (0.6f + 0.6f * Noise.Hash(n, 4, seed));
            hairs[n] = new Flyaway(start, start + length, side, reach, Noise.Hash(n, 5, seed) * MathF.Tau);
        }
        return new Flyaways(hairs);
    }

    /// <summary>Coverage of the stray hairs at (a across, v along) of the strand.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float a, float v)
    {
        var best = 0f;
        foreach (var hair in _hairs)
        {
            if (v < hair.V0 || v > hair.V1) continue;
            var t = (v - hair.V0) / (hair.V1 - hair.V0);
            var edge = hair.Side < 0f ? 0.1f : 0.9f;
            var centre = edge + hair.Side * (hair.Reach * MathF.Sin(MathF.PI * t) + 0.012f * MathF.Sin(t * 19f + hair.Phase));
            var d = MathF.Abs(a - centre) / Thickness;
            best = MathF.Max(best, Math.Clamp(1.25f - d, 0f, 1f) * 0.95f);
        }
        return best;
    }

    private readonly record struct Flyaway(float V0, float V1, float Side, float Reach, float Phase);
}
