using Raylib_cs;

namespace Salon.Desktop.Fonts;

/// <summary>
/// raylib's glyph atlas cut down to what the text needs: one byte of coverage a texel instead of
/// its gray-and-alpha pairs (the gray is always white), and only as many rows as its glyphs reach
/// (not rounded up to a power of two: that kept up to half of each atlas empty, some 2 MB of the four,
/// and sampling costs the same). Every glyph keeps the place raylib gave it, so it samples exactly
/// the texels it would in raylib's own atlas and the text comes out the same to the pixel.
/// </summary>
internal static unsafe class CoverageAtlas
{
    /// <summary>
    /// Turns raylib's atlas <paramref name="grayAlpha"/>, with glyphs at <paramref name="recs"/>, into the
    /// one-byte atlas in its own memory, so no second copy is ever held; the image returned owns that memory.
    /// </summary>
    public static Image From(Image grayAlpha, Rectangle* recs, int count, int padding)
    {
        var height = HeightFor(new ReadOnlySpan<Rectangle>(recs, count), padding, grayAlpha.Height);
        var texels = grayAlpha.Width * height;
        KeepAlpha(new Span<byte>(grayAlpha.Data, 2 * texels));
        var data = Raylib.MemRealloc(grayAlpha.Data, (uint)texels);
        return new Image { Data = data, Width = grayAlpha.Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The rows holding every glyph and its margin below, at most <paramref name="atlasHeight"/>.</summary>
    public static int HeightFor(ReadOnlySpan<Rectangle> recs, int padding, int atlasHeight)
    {
        var bottom = 1;
        foreach (var rec in recs) bottom = Math.Max(bottom, (int)MathF.Ceiling(rec.Y + rec.Height) + padding);
        return Math.Min(bottom, atlasHeight);
    }

    /// <summary>Moves each pair's second byte (the alpha) to the front, one a texel, in place.</summary>
    public static void KeepAlpha(Span<byte> grayAlpha)
    {
        // Texel i is written at i and read from 2i + 1, never behind the writing.
        for (var i = 0; i < grayAlpha.Length / 2; i++) grayAlpha[i] = grayAlpha[2 * i + 1];
    }

    /// <summary>raylib's gray-and-alpha form of a one-byte atlas (white, coverage), for a GL that takes no swizzle.</summary>
    public static Image ToGrayAlpha(Image coverage)
    {
        var texels = coverage.Width * coverage.Height;
        var data = (byte*)Raylib.MemAlloc((uint)(2 * texels));
        var source = new ReadOnlySpan<byte>(coverage.Data, texels);
        for (var i = 0; i < texels; i++)
        {
            data[2 * i] = 255;
            data[2 * i + 1] = source[i];
        }
        return coverage with { Data = data, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
