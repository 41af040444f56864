using Salon.Game.Content.Art;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The brightness and coverage of every texel of a hair atlas, before any colour: fine streaks
/// that drift along each strand, a darker groove between the locks of a strand, round shading
/// across it, darker roots, lighter ends, a sheen band, and soft edges. Messy hair has
/// rougher streaks, ragged edges, a broken sheen and flyaway hairs; the cut-part pattern
/// adds split ends towards the tips.
/// </summary>
internal sealed class HairPattern
{
    /// <summary>Where the sheen lies (v), a little above the middle of the head.</summary>
    public const float SheenV = 0.69f;

    private const int TableSize = 512;
    private static readonly Lazy<HairPattern>[] Cache = BuildCache();

    private readonly bool _messy;
    private readonly bool _cutPart;

    private HairPattern(HairVariant variant, bool cutPart)
    {
        _messy = variant == HairVariant.Messy;
        _cutPart = cutPart;
        Light = new float[HairAtlas.Width * HairAtlas.Height];
        Alpha = new byte[Light.Length];
        var rows = HairAtlas.Height;
        if (cutPart)
        {
            // Above the ends the cut part is the main hair; only the rows towards the ends differ.
            var main = Get(variant, false);
            Array.Copy(main.Light, Light, Light.Length);
            Array.Copy(main.Alpha, Alpha, Alpha.Length);
            rows = (int)MathF.Ceiling(Flyaways.LowerReach * HairAtlas.Height);
        }
        for (var strand = 0; strand < HairAtlas.StrandCount; strand++) DrawStrand(strand, rows);
    }

    /// <summary>Brightness 0..1 per texel, row 0 at the tip end.</summary>
    public float[] Light { get; }

    public byte[] Alpha { get; }

    public static HairPattern Get(HairVariant variant, bool cutPart) => Cache[(int)variant * 2 + (cutPart ? 1 : 0)].Value;

    private static Lazy<HairPattern>[] BuildCache()
    {
        var cache = new Lazy<HairPattern>[4];
        for (var i = 0; i < cache.Length; i++)
        {
            var variant = (HairVariant)(i / 2);
            var cutPart = i % 2 == 1;
            cache[i] = new Lazy<HairPattern>(() => new HairPattern(variant, cutPart));
        }
        return cache;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawStrand(int strand, int rows)
    {
        var seed = 31 * strand + (_messy ? 1000 : 2000);
        var coarse = FibreTable(seed, 2.3f);
        var fine = FibreTable(seed + 7, 1.2f);
        var flyaways = Flyaways.For(strand, _messy, _cutPart, seed);
        var round = RoundShading();
        for (var y = 0; y < rows; y++)
        {
            var v = (y + 0.5f) / HairAtlas.Height;
            var row = new RowShape(v, strand, seed, _messy);
            for (var lx = 0; lx < HairAtlas.StrandTexels; lx++)
            {
                var a = (lx + 0.5f) / HairAtlas.StrandTexels;
                var f1 = Lookup(coarse, a + row.Drift1);
                var f2 = Lookup(fine, a + row.Drift2);
                var fibre = 0.62f * f1 + 0.38f * f2;
                var i = y * HairAtlas.Width + strand * HairAtlas.StrandTexels + lx;
                Light[i] = Brightness(a, v, round[lx], fibre, row);
                var alpha = Coverage(a, v, f1, fibre, row);
                alpha = MathF.Max(alpha, flyaways.At(a, v));
                Alpha[i] = (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <summary>Across a strand: round (darker towards the edges) with a darker rim just inside each edge.</summary>
    private float[] RoundShading()
    {
        var shading = new float[HairAtlas.StrandTexels];
        for (var lx = 0; lx < shading.Length; lx++)
        {
            var a = (lx + 0.5f) / HairAtlas.StrandTexels;
            var rimLeft = (a - 0.13f) / 0.035f;
            var rimRight = (a - 0.87f) / 0.035f;
            var rim = (_messy ? 0.12f : 0.24f) * (MathF.Exp(-rimLeft * rimLeft) + MathF.Exp(-rimRight * rimRight));
            shading[lx] = (0.6f + 0.4f * MathF.Pow(MathF.Sin(MathF.PI * a), 0.6f)) * (1f - rim);
        }
        return shading;
    }

    private float Brightness(float a, float v, float round, float fibre, in RowShape row)
    {
        var light = 0.78f * round;
        var groove = (a - row.Groove) / 0.05f;
        light *= 1f - 0.17f * MathF.Exp(-groove * groove);
        light *= 1f + (fibre - 0.5f) * (_messy ? 0.75f : 0.5f);
        light *= 1f - 0.26f * Smooth.Step(0.86f, 1f, v);
        if (MathF.Abs(v - SheenV) < 0.2f)
        {
            var band = (v - (SheenV + 0.012f * MathF.Sin(MathF.PI * 2f * a))) / (_messy ? 0.042f : 0.03f);
            var sheen = (_messy ? 0.15f * row.SheenBreak : 0.22f) * MathF.Exp(-band * band);
            light += sheen * (0.55f + 0.9f * fibre);
        }
        light += 0.07f * (1f - v);
        return Math.Clamp(light, 0f, 1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Coverage(float a, float v, float coarseFibre, float fibre, in RowShape row)
    {
        var left = Smooth.Step(row.LeftEdge - 0.07f, row.LeftEdge + 0.07f, a);
        var right = 1f - Smooth.Step(row.RightEdge - 0.07f, row.RightEdge + 0.07f, a);
        var alpha = left * right;
        // Hairy rather than smooth edges: bright fibres reach a little further out.
        alpha = Math.Clamp(alpha + (fibre - 0.5f) * 1.6f * alpha * (1f - alpha), 0f, 1f);
        if (_cutPart)
        {
            var split = Smooth.Step(0.3f, 0.04f, v);
            alpha *= 1f - split * (1f - Smooth.Step(0.36f, 0.56f, coarseFibre));
        }
        return alpha;
    }

    private static float[] FibreTable(int seed, float featureTexels)
    {
        // Across a = -0.5 .. 1.5 so drifting streaks never run off the table.
        var table = new float[TableSize];
        var scale = 2f * HairAtlas.StrandTexels / featureTexels / TableSize;
        for (var n = 0; n < TableSize; n++) table[n] = Noise.Fractal(n * scale, 0.5f, 2, seed);
        return table;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Lookup(float[] table, float a)
    {
        var f = Math.Clamp((a + 0.5f) * 0.5f * (TableSize - 1), 0f, TableSize - 1.001f);
        var i = (int)f;
        return Smooth.Lerp(table[i], table[i + 1], f - i);
    }

    /// <summary>What changes along a strand: how the streaks drift, where the groove and the edges lie.</summary>
    private readonly struct RowShape
    {
        public readonly float Drift1, Drift2, Groove, LeftEdge, RightEdge, SheenBreak;

        public RowShape(float v, int strand, int seed, bool messy)
        {
            var wobble = messy ? 1f : 0.35f;
            Drift1 = wobble * (0.05f * (Noise.Value(v * 4f, 1.5f, seed) - 0.5f) + (messy ? 0.012f * MathF.Sin(v * 70f + strand) : 0f));
            Drift2 = wobble * 0.06f * (Noise.Value(v * 6f, 2.5f, seed + 3) - 0.5f);
            Groove = 0.5f + 0.11f * MathF.Sin(v * 7f + strand * 1.7f);
            var rough = messy ? 0.09f : 0.015f;
            LeftEdge = 0.1f + rough * (Noise.Value(v * 26f, 3.5f, seed + 5) - 0.5f);
            RightEdge = 0.9f + rough * (Noise.Value(v * 26f, 4.5f, seed + 9) - 0.5f);
            SheenBreak = 0.35f + 0.65f * Noise.Value(v * 30f, strand * 3.1f, seed + 11);
        }
    }
}
