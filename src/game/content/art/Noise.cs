using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Art;

/// <summary>Deterministic value noise for grain, wood and fabric texture (the same seed always draws the same).</summary>
public static class Noise
{
    /// <summary>A pseudo-random value 0..1 for a lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    /// <summary>
    /// Fractal noise 0..1 from a precomputed repeating tile, bilinear: much cheaper per pixel than
    /// <see cref="Value"/>, for grain over large areas. Features are about one unit apart.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Tiled(float x, float y)
    {
        var u = x * TileFeature;
        var v = y * TileFeature;
        var uf = MathF.Floor(u);
        var vf = MathF.Floor(v);
        var tu = u - uf;
        var tv = v - vf;
        var i = (int)uf & TileMask;
        var j = (int)vf & TileMask;
        var i1 = (i + 1) & TileMask;
        var j1 = (j + 1) & TileMask;
        var bottom = Lerp(Tile[j * TileSize + i], Tile[j * TileSize + i1], tu);
        var top = Lerp(Tile[j1 * TileSize + i], Tile[j1 * TileSize + i1], tu);
        return Lerp(bottom, top, tv);
    }

    private const int TileSize = 256;
    private const int TileMask = TileSize - 1;
    private const float TileFeature = 16f;
    private static readonly float[] Tile = BuildTile();

    // Two octaves of value noise whose lattices repeat across the tile, so it wraps seamlessly.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] BuildTile()
    {
        var tile = new float[TileSize * TileSize];
        for (var y = 0; y < TileSize; y++)
        {
            for (var x = 0; x < TileSize; x++)
            {
                var coarse = Periodic(x / TileFeature, y / TileFeature, TileSize / (int)TileFeature, 7);
                var fine = Periodic(x * 2f / TileFeature, y * 2f / TileFeature, 2 * TileSize / (int)TileFeature, 8);
                tile[y * TileSize + x] = coarse * 0.67f + fine * 0.33f;
            }
        }
        return tile;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Periodic(float x, float y, int period, int seed)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var tx = Smooth(x - xi);
        var ty = Smooth(y - yi);
        int x0 = Wrap(xi, period), x1 = Wrap(xi + 1, period), y0 = Wrap(yi, period), y1 = Wrap(yi + 1, period);
        var bottom = Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), tx);
        var top = Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), tx);
        return Lerp(bottom, top, ty);
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Smooth(float t) => t * t * (3f - 2f * t);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
