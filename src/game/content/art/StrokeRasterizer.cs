using System.Numerics;

namespace Salon.Game.Content.Art;

/// <summary>
/// Thick lines as a union of capsules (round caps and joins): each pixel takes the coverage of
/// the nearest segment, from its distance to the segment's centre line.
/// </summary>
internal static class StrokeRasterizer
{
    public static void ClearRegion(PixelBounds region, float[] mask, int maskStride)
    {
        for (var y = region.Y0; y < region.Y1; y++) Array.Clear(mask, y * maskStride + region.X0, region.Width);
    }

    /// <summary>Unions the capsule of half-width <paramref name="half"/> around a..b into the mask.</summary>
    public static void AddCapsule(Vector2 a, Vector2 b, float half, PixelBounds region, float[] mask, int maskStride)
    {
        var box = PixelBounds.Around(RectF.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y),
            MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)), half + 1f).Intersect(region);
        if (box.IsEmpty) return;
        var ab = b - a;
        var inverseLength = ab.LengthSquared() > 1e-8f ? 1f / ab.LengthSquared() : 0f;
        // Lines thinner than a pixel fade instead of shrinking below one pixel of coverage.
        var peak = MathF.Min(1f, 2f * half);
        for (var y = box.Y0; y < box.Y1; y++)
        {
            var row = y * maskStride;
            var py = y + 0.5f;
            for (var x = box.X0; x < box.X1; x++)
            {
                var ap = new Vector2(x + 0.5f - a.X, py - a.Y);
                var t = Math.Clamp(Vector2.Dot(ap, ab) * inverseLength, 0f, 1f);
                var distance = (ap - ab * t).Length();
                var c = Math.Clamp(half + 0.5f - distance, 0f, peak);
                if (c > mask[row + x]) mask[row + x] = c;
            }
        }
    }
}
