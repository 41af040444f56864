using Raylib_cs;

namespace Salon.Desktop.Fonts;

/// <summary>
/// Where each glyph goes in an atlas no bigger than the glyphs need: tallest first, in shelves as
/// high as their tallest glyph, each glyph with the same clear margin around it as raylib's own
/// packing, so a glyph drawn from here samples exactly the texels it would there. The atlas is
/// about square, its width a power of two.
/// </summary>
internal sealed class GlyphLayout
{
    private GlyphLayout(int width, int height, Rectangle[] places)
    {
        Width = width;
        Height = height;
        Places = places;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Each glyph's place (its bitmap, without the margin), in the order given.</summary>
    public Rectangle[] Places { get; }

    /// <summary>Lays out bitmaps of these sizes with <paramref name="padding"/> texels clear around each.</summary>
    public static GlyphLayout Of(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();
        var width = WidthFor(sizes, padding);
        var places = new Rectangle[sizes.Count];
        int x = padding, y = padding, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + padding > width)
            {
                x = padding;
                y += shelf + 2 * padding;
                shelf = 0;
            }
            places[i] = new Rectangle(x, y, w, h);
            shelf = Math.Max(shelf, h);
            x += w + 2 * padding;
        }
        return new GlyphLayout(width, y + shelf + padding, places);
    }

    // The smallest power of two as wide as the widest glyph and as the root of the area they all take.
    private static int WidthFor(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        long area = 0;
        var widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = 64;
        while (width < widest || (long)width * width < area) width *= 2;
        return width;
    }
}
