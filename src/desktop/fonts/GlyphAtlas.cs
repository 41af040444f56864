using Raylib_cs;

namespace Salon.Desktop.Fonts;

/// <summary>
/// The glyph bitmaps raylib rasterised, copied into one single-channel atlas laid out by
/// <see cref="GlyphLayout"/>, with each glyph's place in raylib's memory (a font unloaded by
/// raylib frees it).
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    private GlyphAtlas(byte[] coverage, int width, int height, Rectangle* recs)
    {
        Coverage = coverage;
        Width = width;
        Height = height;
        Recs = recs;
    }

    /// <summary>One byte of coverage a texel, row 0 at the top.</summary>
    public byte[] Coverage { get; }
    public int Width { get; }
    public int Height { get; }
    public Rectangle* Recs { get; }

    /// <summary>Packs the images of <paramref name="glyphs"/> (grayscale) with <paramref name="padding"/> texels clear around each.</summary>
    public static GlyphAtlas Pack(GlyphInfo* glyphs, int count, int padding)
    {
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var layout = GlyphLayout.Of(sizes, padding);
        var coverage = new byte[layout.Width * layout.Height];
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            recs[i] = layout.Places[i];
            Copy(glyphs[i].Image, layout.Places[i], coverage, layout.Width);
        }
        return new GlyphAtlas(coverage, layout.Width, layout.Height, recs);
    }

    private static void Copy(Image image, Rectangle place, byte[] coverage, int width)
    {
        if (image.Data == null) return;
        var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        for (var row = 0; row < image.Height; row++)
        {
            source.Slice(row * image.Width, image.Width).CopyTo(coverage.AsSpan(((int)place.Y + row) * width + (int)place.X));
        }
    }
}
