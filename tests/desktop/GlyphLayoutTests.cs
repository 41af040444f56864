/*
 * Checks how glyph boxes are packed into a font atlas, using made-up sizes in place of a real
 * font. Sizes builds a named set, GlyphLayout.Of places it, and the test then checks each glyph's
 * size and position, the spacing of each pair, and the total area against a limit for that set.
 */
using Salon.Desktop.Fonts;

namespace Salon.Tests.Desktop;

/// <summary>
/// The font atlas layout: every glyph inside the atlas with its clear margin, no two margins
/// overlapping (smooth sampling at a glyph's edge must never pick up a neighbour), and the atlas
/// hardly larger than the glyphs with their margins, since it is kept in memory for good.
/// </summary>
public class GlyphLayoutTests
{
    private const int Padding = 4;

    /// <summary>
    /// The number is the largest allowed ratio of atlas area to glyph area, margins included. The
    /// first two sets are too small to fill an atlas well, so they get no real limit.
    /// </summary>
    public static TheoryData<string, double> Sets => new()
    {
        { "none", double.MaxValue },
        { "one wide glyph", double.MaxValue },
        { "a thousand Chinese glyphs", 1.15 },
        { "Latin and Chinese mixed with blanks", 1.15 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void GlyphsSitInsideWithClearMarginsInAnAtlasHardlyLargerThanThey(string set, double mostAreaPerGlyphArea)
    {
        var sizes = Sizes(set);

        var layout = GlyphLayout.Of(sizes, Padding);

        Assert.Equal(sizes.Length, layout.Places.Length);
        // A power of two has a single bit set, so subtracting one leaves no bit in common: 256 &
        // 255 is 0, while 300 & 299 is 296.
        Assert.True((layout.Width & (layout.Width - 1)) == 0, $"width {layout.Width} is a power of two");
        for (var i = 0; i < sizes.Length; i++)
        {
            var place = layout.Places[i];
            // Place i must belong to glyph i with its size unchanged, blank glyphs of 0 by 0
            // included.
            Assert.Equal(sizes[i], ((int)place.Width, (int)place.Height));
            // Both bounds are inclusive: in an atlas 512 wide, a glyph 60 wide may start anywhere
            // from 4 to 448.
            Assert.InRange(place.X, Padding, layout.Width - Padding - place.Width);
            Assert.InRange(place.Y, Padding, layout.Height - Padding - place.Height);
        }
        AssertMarginsApart(layout, sizes);
        var glyphArea = sizes.Sum(s => (double)(s.Width + 2 * Padding) * (s.Height + 2 * Padding));
        // The empty set is left out because it would divide by zero. The ratio cannot fall below 1
        // when the margins neither overlap nor leave the atlas.
        if (glyphArea > 0) Assert.InRange((double)layout.Width * layout.Height / glyphArea, 1.0, mostAreaPerGlyphArea);
    }

    private static void AssertMarginsApart(GlyphLayout layout, (int Width, int Height)[] sizes)
    {
        for (var i = 0; i < sizes.Length; i++)
        {
            for (var j = i + 1; j < sizes.Length; j++)
            {
                var (a, b) = (layout.Places[i], layout.Places[j]);
                // Clearance on one side is enough. Each glyph brings its own margin, so the gap is
                // 8: a glyph at x = 4 and 30 wide ends at 34, and a neighbour in its row starts at
                // 42 or later.
                var apart = a.X + a.Width + 2 * Padding <= b.X || b.X + b.Width + 2 * Padding <= a.X
                    || a.Y + a.Height + 2 * Padding <= b.Y || b.Y + b.Height + 2 * Padding <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} come closer than twice the margin");
            }
        }
    }

    private static (int Width, int Height)[] Sizes(string set)
    {
        // A fixed seed, created anew on each call, gives a set the same sizes whichever test case
        // runs first.
        var random = new Random(7);
        // In the mixed set every fiftieth glyph is blank, eight of 400; the other multiples of
        // three are small and the rest are nearly square. The upper bounds of Next are exclusive.
        return set switch
        {
            "none" => [],
            "one wide glyph" => [(300, 40)],
            "a thousand Chinese glyphs" => Enumerable.Range(0, 1000).Select(_ => (random.Next(58, 70), random.Next(56, 70))).ToArray(),
            _ => Enumerable.Range(0, 400).Select(i => i % 50 == 0 ? (0, 0) : i % 3 == 0 ? (random.Next(4, 30), random.Next(5, 40)) : (random.Next(28, 36), random.Next(26, 36))).ToArray(),
        };
    }
}
