using System.Numerics;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Art;

/// <summary>
/// Thick lines as a union of capsules (round caps and joins): each pixel takes the coverage of
/// the nearest segment, from its distance to the segment's centre line.
/// </summary>
internal static class StrokeRasterizer
{
    /// <summary>
    /// Unions the capsule of half-width <paramref name="half"/> around a..b into the mask, widening
    /// each row's touched span (<paramref name="spanFrom"/> to <paramref name="spanTo"/>, by row).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddCapsule(Vector2 a, Vector2 b, float half, PixelBounds region, float[] mask, int maskStride,
        int[] spanFrom, int[] spanTo)
    {
        var box = PixelBounds.Around(RectF.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y),
            MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)), half + 1f).Intersect(region);
        if (box.IsEmpty) return;
        var ab = b - a;
        var inverseLength = ab.LengthSquared() > 1e-8f ? 1f / ab.LengthSquared() : 0f;
        // Lines thinner than a pixel fade instead of shrinking below one pixel of coverage.
        var peak = MathF.Min(1f, 2f * half);
        var reach = half + 1f;
        for (var y = box.Y0; y < box.Y1; y++)
        {
            var py = y + 0.5f;
            if (!RowSpan(a, ab, py, reach, out var x0, out var x1)) continue;
            var from = Math.Max(box.X0, (int)MathF.Floor(x0));
            var to = Math.Min(box.X1, (int)MathF.Ceiling(x1));
            if (from >= to) continue;
            if (from < spanFrom[y]) spanFrom[y] = from;
            if (to > spanTo[y]) spanTo[y] = to;
            var row = y * maskStride;
            for (var x = from; x < to; x++)
            {
                var ap = new Vector2(x + 0.5f - a.X, py - a.Y);
                var t = Math.Clamp(Vector2.Dot(ap, ab) * inverseLength, 0f, 1f);
                var distance = (ap - ab * t).Length();
                var c = Math.Clamp(half + 0.5f - distance, 0f, peak);
                if (c > mask[row + x]) mask[row + x] = c;
            }
        }
    }

    /// <summary>
    /// The x range of a row that the capsule can reach: the part of the segment within
    /// <paramref name="reach"/> of the row, widened by the reach.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool RowSpan(Vector2 a, Vector2 ab, float py, float reach, out float x0, out float x1)
    {
        float t0 = 0f, t1 = 1f;
        if (MathF.Abs(ab.Y) > 1e-6f)
        {
            var ta = (py - reach - a.Y) / ab.Y;
            var tb = (py + reach - a.Y) / ab.Y;
            t0 = MathF.Max(0f, MathF.Min(ta, tb));
            t1 = MathF.Min(1f, MathF.Max(ta, tb));
        }
        else if (MathF.Abs(py - a.Y) > reach)
        {
            t1 = -1f;
        }
        var xa = a.X + ab.X * t0;
        var xb = a.X + ab.X * t1;
        x0 = MathF.Min(xa, xb) - reach;
        x1 = MathF.Max(xa, xb) + reach;
        return t0 <= t1;
    }
}
