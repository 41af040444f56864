/*
 * Checks TexturePainter by reading back the pixels it leaves: how much is covered, how soft the
 * edges are and which colours come out of a blend. A test makes a small Texture, draws on it
 * through a painter and compares alpha or colour with numbers worked out from geometry. Where the
 * amount of paint matters, CoveredArea adds up the alpha. No texture outlives its test, so the
 * tests can run in any order.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Tests.Content.Art;

public class TexturePainterTests
{
    /// <summary>
    /// Alpha counts as the covered fraction of a pixel, so an opaque shape sums to its area in
    /// pixels wherever its edges fall between them. A translucent colour would scale the sum by its
    /// alpha.
    /// </summary>
    private static float CoveredArea(Texture t)
    {
        var sum = 0f;
        foreach (var p in t.Pixels) sum += p.A / 255f;
        return sum;
    }

    [Theory]
    [InlineData(3f, 16f, 16f)]
    [InlineData(10.3f, 32.25f, 31.7f)]
    [InlineData(47.5f, 64f, 64f)]
    [InlineData(40f, 10f, 64f)] // partly off the texture's left edge
    public void FilledCircleCoversItsAreaWithSoftEdges(float radius, float cx, float cy)
    {
        var t = new Texture(128, 128);
        new TexturePainter(t).FillCircle(new Vector2(cx, cy), radius, Palette.Pink);

        // The reference area is sampled apart from the painter, because πr² is too large for the
        // circle that the left edge cuts off.
        var expected = ExpectedCircleAreaInside(radius, cx, cy, 128);
        Assert.InRange(CoveredArea(t), expected * 0.99f, expected * 1.01f);
        // Anti-aliased: the edge pixels are partly covered, and the centre is fully.
        var partial = t.Pixels.Count(p => p.A is > 10 and < 245);
        // The rim is about 2πr pixels long, so asking for r soft ones is a loose lower bound: 3 of
        // roughly 19 for the smallest circle.
        Assert.True(partial >= radius, $"only {partial} soft edge pixels");
        if (cx >= 0) Assert.Equal(255, t.GetPixel((int)cx, (int)cy).A);
        Assert.Equal(Palette.Pink.ToColor32() with { A = 255 }, t.GetPixel((int)MathF.Max(cx, 1), (int)cy));
    }

    private static float ExpectedCircleAreaInside(float r, float cx, float cy, int size)
    {
        // Numerical area of the disc within the texture, for the case that crosses its edge.
        var area = 0.0;
        // Each pixel is split into 8 × 8 cells tested at their middles, so a cell inside the disc
        // adds 1/64 of a pixel. For size 128 that is 1024 × 1024 tests.
        const int n = 8;
        for (var y = 0; y < size * n; y++)
        {
            for (var x = 0; x < size * n; x++)
            {
                var dx = (x + 0.5) / n - cx;
                var dy = (y + 0.5) / n - cy;
                if (dx * dx + dy * dy <= r * r) area += 1.0 / (n * n);
            }
        }
        return (float)area;
    }

    [Fact]
    public void RectangleEdgesCarryTheirExactFractionalCoverage()
    {
        // The left edge leaves 0.75 of column 2 (2.25 to 3) and the right edge 0.5 of column 10
        // (10 to 10.5). Out of 255 that is about 191 and 128, and where the right and top edges
        // meet 0.375 gives about 96.
        var t = new Texture(20, 20);
        new TexturePainter(t).FillRect(RectF.FromEdges(2.25f, 3f, 10.5f, 12.75f), Color.White);

        Assert.Equal(0, t.GetPixel(1, 5).A);
        Assert.InRange(t.GetPixel(2, 5).A, 189, 193);   // 0.75 covered
        Assert.Equal(255, t.GetPixel(5, 5).A);
        Assert.InRange(t.GetPixel(10, 5).A, 126, 129);  // 0.5 covered
        Assert.InRange(t.GetPixel(5, 12).A, 189, 193);  // top edge 0.75
        Assert.InRange(t.GetPixel(10, 12).A, 94, 97);   // corner 0.5 × 0.75
        Assert.Equal(0, t.GetPixel(5, 13).A);
    }

    [Fact]
    public void SourceOverBlendsStraightAlphaCorrectly()
    {
        var t = new Texture(4, 1);
        t.SetPixel(0, 0, new Color32(0, 0, 255));
        var p = new TexturePainter(t);
        var halfRed = new Color(1f, 0f, 0f, 0.5f);

        // Pixel 0 mixes half red with half blue into 128, 0, 128. Pixel 1 has nothing beneath it,
        // so it keeps full red and takes only the alpha of 0.5.
        p.FillRect(new RectF(0, 0, 2, 1), halfRed);   // over opaque blue, and over nothing
        p.FillRect(new RectF(1, 0, 1, 1), halfRed);   // a second layer over the first

        Assert.Equal(new Color32(128, 0, 128, 255), t.GetPixel(0, 0));
        var twice = t.GetPixel(1, 0);
        Assert.Equal(255, twice.R); // fading over transparent never darkens the colour
        Assert.InRange(twice.A, 190, 192); // 1 − 0.5 × 0.5
        Assert.Equal(Color32.Transparent, t.GetPixel(3, 0));
    }

    [Theory]
    [InlineData(0.008f)]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.97f)]
    public void FaintEdgesNeverOverflowTheColour(float coverage)
    {
        // A sliver of a translucent colour over itself must leave it as it was.
        var t = new Texture(2, 1);
        var p = new TexturePainter(t);
        p.Clear(Color.White);
        // Paint and ground are both white, so the blend must come back to exactly 255. A weight
        // rounded slightly too high could carry a channel past the range of a byte.
        p.FillRect(new RectF(0f, 0f, coverage, 1f), Color.White.WithAlpha(0.92f));
        p.FillRect(new RectF(1f, 0f, coverage, 1f), Palette.Pink.WithAlpha(0.92f));

        Assert.Equal(new Color32(255, 255, 255), t.GetPixel(0, 0));
        var pink = Palette.Pink.ToColor32();
        // Over an opaque ground the paint counts by alpha times coverage: at a coverage of 0.5 the
        // pixel moves 0.46 of the way from white to pink.
        var expected = Color.Lerp(Color.White, Palette.Pink, 0.92f * coverage).ToColor32();
        var blended = t.GetPixel(1, 0);
        Assert.InRange(blended.G, Math.Min(expected.G, pink.G) - 2, expected.G + 2);
        // White has full red, so this exact check also relies on Palette.Pink having full red.
        Assert.Equal(255, blended.R);
    }

    [Fact]
    public void StrokeHasItsWidthAndUnionsOverlappingSegments()
    {
        var t = new Texture(64, 64);
        var p = new TexturePainter(t);
        // A zigzag whose segments overlap at the joints must not darken them twice.
        p.StrokePolyline([new(8, 32.5f), new(56, 32.5f), new(8, 32.5f)], 6f, new Color(0f, 0f, 0f, 0.5f));

        var column = 0f;
        // Dividing by the colour's alpha turns each pixel back into coverage, so the column sums
        // to the stroke's width. The stroke spans y 29.5 to 35.5: two half pixels and five full
        // ones.
        for (var y = 0; y < 64; y++) column += t.GetPixel(30, y).A / 255f / 0.5f;
        Assert.InRange(column, 5.9f, 6.1f);
        Assert.InRange(t.GetPixel(30, 32).A, 126, 129);
        Assert.Equal(0, t.GetPixel(30, 38).A);
    }

    [Fact]
    public void ClipKeepsDrawingInsideTheShapeAndRestoresOnPop()
    {
        var t = new Texture(40, 40);
        var p = new TexturePainter(t);
        p.PushClip(VectorPath.Circle(new Vector2(20, 20), 10));
        p.FillRect(p.Area, Color.White);
        p.PopClip();
        // Measured before the next fill, which would add its own 16 pixels to the sum.
        var clipped = CoveredArea(t);
        p.FillRect(new RectF(0, 0, 4, 4), Color.White);

        Assert.InRange(clipped, MathF.PI * 100 * 0.99f, MathF.PI * 100 * 1.01f);
        // This pixel lies about 26 from the circle's centre, well outside its radius of 10, so it
        // is painted only if the pop lifted the clip.
        Assert.Equal(255, t.GetPixel(1, 1).A);
    }

    [Fact]
    public void DropShadowIsSoftAndKeepsItsStrength()
    {
        var t = new Texture(100, 100);
        // The offset moves the 30 × 30 square to x 35 to 65 and y 25 to 55, so (50, 40) is its
        // middle and its ink should stay near 900.
        new TexturePainter(t).DropShadow(VectorPath.Rect(new RectF(30, 30, 30, 30)), new Vector2(5, -5), 8f, Color.Black);

        // Blurring spreads the shadow but keeps its total ink.
        Assert.InRange(CoveredArea(t), 900 * 0.97f, 900 * 1.01f);
        Assert.Equal(255, t.GetPixel(50, 40).A);
        var edge = t.GetPixel(35, 40).A; // on the moved rectangle's left edge
        Assert.InRange(edge, 100, 155);
        Assert.True(t.GetPixel(28, 40).A > 0, "the shadow fades out beyond the edge");
    }

    [Fact]
    public void GradientsReachTheirEndColours()
    {
        var t = new Texture(100, 10);
        var p = new TexturePainter(t);
        p.FillRect(p.Area, Paint.Linear(new Vector2(0, 0), Color.Black, new Vector2(100, 0), Color.White));

        // A pixel's middle sets its place in the gradient: pixel 50 lies at 50.5 of 100, about 129
        // of 255, and the end pixels stop just short of pure black and white.
        Assert.True(t.GetPixel(0, 5).R < 4);
        Assert.InRange(t.GetPixel(50, 5).R, 124, 132);
        Assert.True(t.GetPixel(99, 5).R > 251);

        // A function of the position, averaged over samples within each pixel.
        p.FillRect(p.Area, Paint.Custom((x, _) => x < 40.5f ? Color.Black : Color.White, samples: 2));
        Assert.Equal(0, t.GetPixel(39, 5).R);
        Assert.InRange(t.GetPixel(40, 5).R, 126, 129);
        Assert.Equal(255, t.GetPixel(41, 5).R);
    }

    [Fact]
    public void SpriteMakerDrawsTheSameWorldSizeAtAnyResolution()
    {
        // The drawing is given in units of a 50 × 40 canvas, whatever the resolution. At 300
        // pixels per unit the same disc is three times as wide and high, hence nine times the area
        // below.
        static Sprite Disc(float ppu) => SpriteMaker.Make("disc", 50, 40, p => p.FillCircle(new Vector2(25, 20), 15, Color.White),
            new Vector2(0.5f, 0f), ppu);

        var normal = Disc(100);
        var fine = Disc(300);

        Assert.Equal(new Vector2(0.5f, 0.4f), normal.WorldSize);
        Assert.Equal(normal.WorldSize, fine.WorldSize);
        Assert.Equal((150, 120), (fine.Texture.Width, fine.Texture.Height));
        var area = MathF.PI * 15 * 15;
        Assert.InRange(CoveredArea(normal.Texture), area * 0.99f, area * 1.01f);
        Assert.InRange(CoveredArea(fine.Texture), area * 9 * 0.99f, area * 9 * 1.01f);
    }
}
