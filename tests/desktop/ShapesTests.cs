using Raylib_cs;
using Salon.Desktop.Rendering;
using Salon.Platform.Ui;

namespace Salon.Tests.Desktop;

/// <summary>
/// The parts of rounded rectangles drawn once instead of twice: the opaque middle drawn ahead,
/// and a translucent panel over its own shadow drawn as one colour, which must look exactly as
/// the two blended in turn.
/// </summary>
public class ShapesTests
{
    private static readonly Color ShadowTint = new((byte)61, (byte)44, (byte)92, (byte)255);

    // fill RGBA, shadow strength, background RGB
    [Theory]
    [InlineData(255, 255, 255, 242, 0.95f, 255, 244, 230)]   // a panel over the cream background
    [InlineData(255, 255, 255, 242, 0.95f, 0, 0, 0)]
    [InlineData(255, 143, 177, 128, 0.5f, 200, 120, 40)]
    [InlineData(61, 44, 92, 20, 0.08f, 255, 255, 255)]
    [InlineData(185, 166, 255, 250, 1f, 10, 200, 90)]
    [InlineData(0, 0, 0, 1, 0.004f, 255, 0, 128)]
    public void APanelOverItsShadowLooksTheSameDrawnAsOneColour(int r, int g, int b, int a, float strength, int bgR, int bgG, int bgB)
    {
        var fill = new Color((byte)r, (byte)g, (byte)b, (byte)a);
        var shadowAlpha = (byte)Math.Clamp(strength * 0.22f * 255f, 0f, 255f);
        var background = new[] { bgR, bgG, bgB };
        var fillChannels = new[] { r, g, b };
        var tint = new[] { ShadowTint.R, ShadowTint.G, ShadowTint.B };
        var once = Shapes.OverShadow(fill, strength);
        var onceChannels = new[] { once.R, once.G, once.B };
        for (var c = 0; c < 3; c++)
        {
            var shaded = Blend(tint[c], shadowAlpha, background[c]);
            var twice = Blend(fillChannels[c], a, shaded);
            var single = Blend(onceChannels[c], once.A, background[c]);
            Assert.InRange(single - twice, -1.01, 1.01);
        }
    }

    // rectangle, radius → the opaque middle
    [Theory]
    [InlineData(0f, 0f, 110f, 125f, 14f, 14f, 14f, 82f, 97f)]
    [InlineData(10f, 20f, 40f, 40f, 30f, 30f, 40f, 0f, 0f)]     // a circle: the radius is cut to half the side, nothing left straight
    [InlineData(5f, 5f, 100f, 20f, 0f, 5f, 5f, 100f, 20f)]      // square corners: the whole rectangle
    [InlineData(5f, 5f, 100f, 20f, 0.3f, 5f, 5f, 100f, 20f)]
    public void TheOpaqueMiddleKeepsClearOfTheCorners(float x, float y, float w, float h, float radius, float ix, float iy, float iw, float ih)
    {
        Assert.Equal(new UiRect(ix, iy, iw, ih), Shapes.Inner(new UiRect(x, y, w, h), radius));
    }

    [Theory]
    [InlineData(20f, 490f, 1240f, 180f, 20f)]
    [InlineData(0f, 0f, 30f, 30f, 14f)]
    [InlineData(100f, 100f, 300f, 60f, 0f)]
    public void WhatIsDrawnAsOneColourLiesInsideTheFillsMiddle(float x, float y, float w, float h, float radius)
    {
        var rect = new UiRect(x, y, w, h);
        var once = Shapes.OverOwnShadow(rect, radius);
        var inner = Shapes.Inner(rect, radius);
        if (once.Width <= 0f || once.Height <= 0f) return;
        Assert.Equal(once, once.Intersect(inner));
        // The shadow lies a little lower: its flat part starts below the fill's top.
        Assert.True(once.Y > inner.Y);
    }

    // rectangle and radius: the parts drawn ahead lie inside it, apart, clear of its curved
    // corners and of a rim along its edges, and cover at least this share of it
    [Theory]
    [InlineData(0f, 0f, 110f, 125f, 14f, 0.8)]
    [InlineData(20f, 490f, 1240f, 180f, 20f, 0.9)]
    [InlineData(0f, 0f, 60f, 60f, 30f, 0.0)]       // a circle has nothing straight
    [InlineData(0f, 0f, 40f, 30f, 6f, 0.4)]        // small corners: only the middle
    [InlineData(0f, 0f, 200f, 40f, 20f, 0.6)]      // a pill: its straight middle
    [InlineData(3f, 4f, 50f, 20f, 0f, 1.0)]        // square corners: all of it
    public void OpaquePartsKeepClearOfCornersAndRim(float x, float y, float w, float h, float radius, double coverAtLeast)
    {
        var rect = new UiRect(x, y, w, h);
        Span<UiRect> parts = stackalloc UiRect[Shapes.MaxOpaqueParts];
        var count = Shapes.OpaqueParts(rect, radius, parts);
        var corner = Math.Min(radius, Math.Min(w, h) / 2f);
        var area = 0.0;
        for (var i = 0; i < count; i++)
        {
            var p = parts[i];
            if (p.Width <= 0f || p.Height <= 0f) continue;
            area += p.Width * p.Height;
            Assert.Equal(p, p.Intersect(rect));
            for (var j = 0; j < i; j++)
            {
                var overlap = p.Intersect(parts[j]);
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"parts {i} and {j} overlap");
            }
            if (corner < 0.5f) continue;
            // Sample the part's corners: none may lie in a rounded corner's square or within the rim.
            foreach (var (px, py) in new[] { (p.X, p.Y), (p.Right, p.Y), (p.X, p.Bottom), (p.Right, p.Bottom) })
            {
                var inCornerX = px < x + corner || px > x + w - corner;
                var inCornerY = py < y + corner || py > y + h - corner;
                Assert.False(inCornerX && inCornerY, $"({px}, {py}) lies in a curved corner");
                Assert.InRange(px, x + Math.Min(corner, 4f), x + w - Math.Min(corner, 4f));
                Assert.InRange(py, y + Math.Min(corner, 4f), y + h - Math.Min(corner, 4f));
            }
        }
        Assert.InRange(area / (w * h), coverAtLeast, 1.0);
    }

    // rectangle, radius, line width: the outline's pieces lie apart, inside the rectangle grown by
    // half the line, its corners squares, its bands the line's width, and together they leave the
    // middle open exactly where the line's inner edge runs
    [Theory]
    [InlineData(48f, 522f, 114f, 125f, 14f, 3f)]    // a colour card
    [InlineData(10f, 10f, 43f, 43f, 40f, 3f)]       // a round swatch: no straight part left
    [InlineData(0f, 0f, 200f, 40f, 20f, 2.5f)]      // a pill
    [InlineData(0f, 0f, 300f, 200f, 24f, 16f)]      // a thick frame
    [InlineData(5f, 5f, 100f, 30f, 0f, 3f)]         // square corners
    [InlineData(5f, 5f, 100f, 30f, 1f, 3f)]         // a radius under half the line: square too
    public void TheOutlinesPiecesTileItsLine(float x, float y, float w, float h, float radius, float width)
    {
        Span<UiRect> pieces = stackalloc UiRect[Shapes.MaxOutlinePieces];
        var count = Shapes.OutlinePieces(new UiRect(x, y, w, h), radius, width, pieces, out var share);
        Assert.Equal(Shapes.MaxOutlinePieces, count);
        var outer = new UiRect(x - width / 2f, y - width / 2f, w + width, h + width);
        var area = 0.0;
        for (var i = 0; i < count; i++)
        {
            var p = pieces[i];
            Assert.True(p.Width >= 0f && p.Height >= 0f);
            Assert.Equal(p, p.Intersect(outer));
            area += p.Width * p.Height;
            for (var j = 0; j < i; j++)
            {
                var overlap = p.Intersect(pieces[j]);
                Assert.True(overlap.Width <= 0.001f || overlap.Height <= 0.001f, $"pieces {i} and {j} overlap");
            }
        }
        var reach = pieces[0].Width;
        for (var i = 0; i < 4; i++) Assert.Equal(reach, pieces[i].Height, 3);
        Assert.Equal(width, pieces[4].Height, 3);
        Assert.Equal(width, pieces[6].Width, 3);
        // The corners' ring runs from its outer radius in by the line's width.
        var curve = reach - width;
        Assert.Equal(curve > 0f ? width / reach : 0f, share, 3);
        // With the open middle, a cross between the bands and the corners, they fill the whole: no gaps.
        double W = outer.Width, H = outer.Height;
        var cross = (W - 2 * width) * (H - 2 * reach) + (W - 2 * reach) * (H - 2 * width) - (W - 2 * reach) * (H - 2 * reach);
        Assert.Equal(W * H, area + cross, 1);
    }

    private static double Blend(int source, int alpha, double destination) => source * (alpha / 255.0) + destination * (1 - alpha / 255.0);
}
