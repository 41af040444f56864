using Raylib_cs;

namespace Salon.Desktop.Fonts;

/// <summary>
/// One weight of the font rasterised at one size, not yet on the GPU: the glyph metrics, where each
/// glyph sits in the atlas, and the atlas image (one byte a texel, see <see cref="CoverageAtlas"/>).
/// Made on any thread (no GL involved), so the font is rasterised while the window opens;
/// <see cref="FontFace.Upload"/> turns it into a face.
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib's own padding around each glyph in the atlas.
    private const int Padding = 4;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
        Count = count;
        Size = size;
    }

    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public Image Atlas { get; }
    public int Count { get; }
    public int Size { get; }
    public static int GlyphPadding => Padding;

    /// <summary>The font file's glyphs for exactly these code points at <paramref name="size"/> pixels; null if it cannot be read.</summary>
    public static FontRaster? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var grayAlpha = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        var atlas = CoverageAtlas.From(grayAlpha, recs, codepoints.Length, Padding);
        // Each glyph's own image is only needed to pack the atlas: the text is drawn from the atlas alone.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontRaster(glyphs, recs, atlas, codepoints.Length, size);
    }
}
