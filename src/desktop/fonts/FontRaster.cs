using Raylib_cs;

namespace Salon.Desktop.Fonts;

/// <summary>
/// One weight of the font rasterised at one size, not yet on the GPU: the glyph metrics and their
/// packed atlas. Made on any thread (no GL involved), so the font is rasterised while the window
/// opens; <see cref="FontFace.Upload"/> turns it into a face.
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib's own padding around each glyph in the atlas.
    private const int Padding = 4;

    private GlyphAtlas? _atlas;

    private FontRaster(GlyphInfo* glyphs, GlyphAtlas atlas, int count, int size)
    {
        Glyphs = glyphs;
        _atlas = atlas;
        Count = count;
        Size = size;
    }

    public GlyphInfo* Glyphs { get; }
    public int Count { get; }
    public int Size { get; }
    public static int GlyphPadding => Padding;

    /// <summary>Hands the atlas over for upload; the raster keeps no copy of it, as the GPU then holds it.</summary>
    public GlyphAtlas TakeAtlas() => Interlocked.Exchange(ref _atlas, null) ?? throw new InvalidOperationException("the atlas was taken already");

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
        var atlas = GlyphAtlas.Pack(glyphs, codepoints.Length, Padding);
        // Each glyph's own image is only needed to pack the atlas: the text is drawn from the atlas alone.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontRaster(glyphs, atlas, codepoints.Length, size);
    }
}
