using Salon.Game.Content.Art;

namespace Salon.Game.Content.Hair;

/// <summary>Stray hairs that leave a strand's edge and curl back: many on messy hair, one on straight.</summary>
internal sealed class Flyaways
{
    private const float Thickness = 1.5f / HairAtlas.StrandTexels;

    private readonly Flyaway[] _hairs;

    private Flyaways(Flyaway[] hairs) => _hairs = hairs;

    public static Flyaways For(int strand, bool messy, bool cutPart, int seed)
    {
        var count = messy ? (cutPart ? 6 : 4) : 1;
        var hairs = new Flyaway[count];
        for (var n = 0; n < count; n++)
        {
            var lower = cutPart && n >= 3;
            var start = lower ? 0.04f + 0.2f * Noise.Hash(n, 1, seed) : 0.25f + 0.6f * Noise.Hash(n, 1, seed);
            var length = 0.08f + 0.14f * Noise.Hash(n, 2, seed);
            var side = Noise.Hash(n, 3, seed) < 0.5f ? -1f : 1f;
            var reach = (messy ? 0.09f : 0.05f) * (0.6f + 0.6f * Noise.Hash(n, 4, seed));
            hairs[n] = new Flyaway(start, start + length, side, reach, Noise.Hash(n, 5, seed) * MathF.Tau);
        }
        return new Flyaways(hairs);
    }

    /// <summary>Coverage of the stray hairs at (a across, v along) of the strand.</summary>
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
