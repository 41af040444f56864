namespace Salon.Game.Content.Art;

/// <summary>Deterministic value noise for grain, wood and fabric texture (the same seed always draws the same).</summary>
public static class Noise
{
    /// <summary>A pseudo-random value 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth noise 0..1 with features about one unit apart.</summary>
    public static float Value(float x, float y, int seed)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        var xi = (int)xf;
        var yi = (int)yf;
        var tx = Smooth(x - xf);
        var ty = Smooth(y - yf);
        var bottom = Lerp(Hash(xi, yi, seed), Hash(xi + 1, yi, seed), tx);
        var top = Lerp(Hash(xi, yi + 1, seed), Hash(xi + 1, yi + 1, seed), tx);
        return Lerp(bottom, top, ty);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong, 0..1.</summary>
    public static float Fractal(float x, float y, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + o * 31) * weight;
            total += weight;
            x *= 2f;
            y *= 2f;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
