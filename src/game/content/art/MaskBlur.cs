using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Art;

/// <summary>Three box blurs in each direction, close to a Gaussian, over one region of a coverage mask.</summary>
internal static class MaskBlur
{
    private const int Passes = 3;

    /// <summary>Softens the mask so that an edge fades over about <paramref name="radius"/> pixels each side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] mask, int stride, PixelBounds region, float radius, ref float[] scratch)
    {
        var k = Math.Max(1, (int)MathF.Round(radius / Passes));
        var w = region.Width;
        var h = region.Height;
        PooledBuffer.Grow(ref scratch, w * h + w);
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var y = region.Y0; y < region.Y1; y++) BoxRow(mask.AsSpan(y * stride + region.X0, w), k, scratch.AsSpan(0, w));
        }
        for (var pass = 0; pass < Passes; pass++) BoxColumns(mask, stride, region, k, scratch);
    }

    // Sliding-window mean of width 2k + 1 along a row; outside the row counts as empty.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxRow(Span<float> row, int k, Span<float> copy)
    {
        row.CopyTo(copy);
        var scale = 1f / (2 * k + 1);
        var sum = 0f;
        for (var i = 0; i < Math.Min(k, row.Length); i++) sum += copy[i];
        for (var i = 0; i < row.Length; i++)
        {
            if (i + k < row.Length) sum += copy[i + k];
            if (i - k - 1 >= 0) sum -= copy[i - k - 1];
            row[i] = MathF.Max(0f, sum * scale);
        }
    }

    // The same down the columns, a whole row at a time so memory is read in order.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxColumns(float[] mask, int stride, PixelBounds region, int k, float[] scratch)
    {
        var w = region.Width;
        var h = region.Height;
        var copy = scratch.AsSpan(0, w * h);
        var sums = scratch.AsSpan(w * h, w);
        for (var y = 0; y < h; y++) mask.AsSpan((region.Y0 + y) * stride + region.X0, w).CopyTo(copy.Slice(y * w, w));
        sums.Clear();
        for (var y = 0; y < Math.Min(k, h); y++) Add(sums, copy.Slice(y * w, w), 1f);
        var scale = 1f / (2 * k + 1);
        for (var y = 0; y < h; y++)
        {
            if (y + k < h) Add(sums, copy.Slice((y + k) * w, w), 1f);
            if (y - k - 1 >= 0) Add(sums, copy.Slice((y - k - 1) * w, w), -1f);
            var row = mask.AsSpan((region.Y0 + y) * stride + region.X0, w);
            for (var x = 0; x < w; x++) row[x] = MathF.Max(0f, sums[x] * scale);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Add(Span<float> sums, ReadOnlySpan<float> row, float sign)
    {
        for (var x = 0; x < sums.Length; x++) sums[x] += row[x] * sign;
    }
}
