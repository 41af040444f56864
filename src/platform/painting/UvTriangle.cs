using System.Numerics;

namespace Salon.Platform.Painting;

/// <summary>
/// A mesh triangle in texture space: barycentric weights as affine functions of (u, v), so a
/// texel row can be clipped to the triangle without testing every texel.
/// </summary>
internal readonly struct UvTriangle
{
    /// <summary>Texel centres this close outside an edge (in barycentric units) still count as inside, so shared edges leave no gaps.</summary>
    public const float EdgeTolerance = 1e-5f;

    // s = Sa·u + Sb·v + Sc and t = Ta·u + Tb·v + Tc weigh vertices b and c; vertex a weighs 1 − s − t.
    public readonly float Sa, Sb, Sc, Ta, Tb, Tc;
    public readonly float UMin, UMax, VMin, VMax;

    private UvTriangle(Vector2 a, Vector2 b, Vector2 c, float det)
    {
        Sa = (c.Y - a.Y) / det;
        Sb = -(c.X - a.X) / det;
        Sc = -(Sa * a.X + Sb * a.Y);
        Ta = -(b.Y - a.Y) / det;
        Tb = (b.X - a.X) / det;
        Tc = -(Ta * a.X + Tb * a.Y);
        UMin = MathF.Min(a.X, MathF.Min(b.X, c.X));
        UMax = MathF.Max(a.X, MathF.Max(b.X, c.X));
        VMin = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
        VMax = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
    }

    /// <summary>False for a triangle with no area in texture space (it can hold no texel).</summary>
    public static bool TryCreate(Vector2 a, Vector2 b, Vector2 c, out UvTriangle triangle)
    {
        var det = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (MathF.Abs(det) < 1e-12f)
        {
            triangle = default;
            return false;
        }
        triangle = new UvTriangle(a, b, c, det);
        return true;
    }

    public float S(float u, float v) => Sa * u + Sb * v + Sc;
    public float T(float u, float v) => Ta * u + Tb * v + Tc;

    public bool Contains(float u, float v)
    {
        var s = S(u, v);
        var t = T(u, v);
        return s >= -EdgeTolerance && t >= -EdgeTolerance && 1f - s - t >= -EdgeTolerance;
    }

    /// <summary>
    /// Narrows [lo, hi] to the texel columns x whose centre ((x + 0.5) / width, v) lies inside,
    /// give or take rounding; callers settle the ends with <see cref="Contains"/>.
    /// </summary>
    public void ClipRow(float v, int width, ref float lo, ref float hi)
    {
        var half = 0.5f / width;
        var s0 = S(half, v);
        var t0 = T(half, v);
        var ds = Sa / width;
        var dt = Ta / width;
        ClipLinear(s0, ds, ref lo, ref hi);
        ClipLinear(t0, dt, ref lo, ref hi);
        ClipLinear(1f - s0 - t0, -ds - dt, ref lo, ref hi);
    }

    /// <summary>Keeps the x where f0 + x·df ≥ −tolerance.</summary>
    private static void ClipLinear(float f0, float df, ref float lo, ref float hi)
    {
        var bound = -EdgeTolerance - f0;
        if (df > 0f) lo = MathF.Max(lo, bound / df);
        else if (df < 0f) hi = MathF.Min(hi, bound / df);
        else if (f0 < -EdgeTolerance) hi = lo - 1f;
    }
}
