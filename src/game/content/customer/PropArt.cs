/*
 * Draws the props worn on top of a customer's head and returns each as a shared sprite. Sprite
 * asks PartSprite.Make, which paints a given name and pixel density once and afterwards hands back
 * the stored sprite; Draw picks the painter for the index. The painters work in head units with y
 * upwards, and later strokes cover earlier ones, so the order within each painter matters.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The surprise hair props, worn on top of the head: a tiara, a flower crown, bunny ears, cat ears,
/// a unicorn horn and a halo of stars. Sprites around the head's centre.
/// </summary>
public static class PropArt
{
    /// <summary>
    /// Draw covers 0 to 5, the last through its default case. A further prop needs a case there as
    /// well as a higher count, or its index would show the star halo again.
    /// </summary>
    public const int Count = 6;
    /// <summary>
    /// The canvas is 128 units wide and 120 high, with the head's centre in the middle of its lower
    /// edge (pivot 0.5, 0), so a prop has to stay above that centre.
    /// </summary>
    private static readonly RectF Area = RectF.FromEdges(-64f, 0f, 64f, 120f);

    public static Sprite Sprite(int index) => Sprite(index, FigureGeometry.PixelsPerUnit);

    /// <summary>Drawn finer, for a figure that shows it larger than the walking one.</summary>
    public static Sprite Sprite(int index, float pixelsPerUnit) =>
        PartSprite.Make("HairProp" + (index + 1), Area, (p, o) => Draw(p, o, index), pixelsPerUnit);

    private static void Draw(TexturePainter p, Vector2 o, int index)
    {
        // A point near the crown, 50 above the head's centre. The flower crown takes the centre
        // itself, because its vine runs around the head.
        var top = o + new Vector2(-2f, 50f);
        switch (index)
        {
            case 0: Tiara(p, top); break;
            case 1: FlowerCrown(p, o); break;
            case 2: Ears(p, top, Color.White, Palette.Pink, 30f, 11f); break;
            case 3: CatEars(p, top, Palette.Lavender, Palette.Pink.Lighter(0.3f)); break;
            case 4: Horn(p, top); break;
            default: StarHalo(p, top); break;
        }
    }

    private static void Tiara(TexturePainter p, Vector2 top)
    {
        var crown = new VectorPath().MoveTo(top + new Vector2(-26f, -4f))
            .LineTo(top + new Vector2(-22f, 10f)).LineTo(top + new Vector2(-12f, 4f)).LineTo(top + new Vector2(0f, 20f))
            .LineTo(top + new Vector2(12f, 4f)).LineTo(top + new Vector2(22f, 10f)).LineTo(top + new Vector2(26f, -4f))
            .QuadTo(top + new Vector2(0f, 0f), top + new Vector2(-26f, -4f)).Close();
        Ink.Outlined(p, Palette.CoinGold.Darker(0.45f), 1.8f, (crown, Paint.Linear(top + new Vector2(0f, 20f), Palette.Sunshine.Lighter(0.35f), top + new Vector2(0f, -4f), Palette.CoinGold)));
        Gem(p, top + new Vector2(0f, 7f), 3.4f, Palette.Pink);
        Gem(p, top + new Vector2(-15f, 2.5f), 2.2f, Palette.Mint);
        Gem(p, top + new Vector2(15f, 2.5f), 2.2f, Palette.Lavender);
        // The beads sit on the three peaks of the crown path, 20 high in the middle and 10 at the
        // sides, so these numbers must follow the path's.
        foreach (var x in new[] { -22f, 0f, 22f }) p.FillCircle(top + new Vector2(x, x == 0f ? 20f : 10f), 2.2f, Color.White);
    }

    private static void FlowerCrown(TexturePainter p, Vector2 o)
    {
        var vine = new VectorPath().MoveTo(o + new Vector2(-44f, 28f)).ArcTo(o + new Vector2(-2f, 26f), new Vector2(46f, 30f), 178f, 2f);
        p.Stroke(vine, 3.4f, Palette.LeafDark);
        Color[] colours = [Palette.Pink, Palette.Sunshine, Palette.Lavender, Color.White, Palette.Pink, Palette.Mint, Palette.Sunshine];
        for (var i = 0; i < colours.Length; i++)
        {
            // Seven flowers, 25 degrees apart, run from 165 down to 15 degrees on the vine's own
            // ellipse; the fourth, at 90 degrees, lands at (-2, 56). An eighth colour would fall
            // at -10 degrees, past the vine's end, unless the step shrinks.
            var a = (165f - i * 25f) * MathF.PI / 180f;
            var at = o + new Vector2(MathF.Cos(a) * 46f - 2f, MathF.Sin(a) * 30f + 26f);
            p.FillEllipse(at + new Vector2(-5f, -2f), new Vector2(4f, 2f), Palette.Leaf);
            Blossom(p, at, 6f, colours[i]);
        }
    }

    private static void Blossom(TexturePainter p, Vector2 c, float r, Color petal)
    {
        // The dark discs all go down before the first petal; in a single loop each rim would cover
        // part of the petal painted before it.
        for (var k = 0; k < 5; k++)
        {
            var a = (90f + k * 72f) * MathF.PI / 180f;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.6f;
            p.FillCircle(at, r * 0.55f, petal.Darker(0.35f));
        }
        for (var k = 0; k < 5; k++)
        {
            var a = (90f + k * 72f) * MathF.PI / 180f;
            p.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.6f, r * 0.45f, petal);
        }
        p.FillCircle(c, r * 0.32f, Palette.CoinGold);
    }

    private static void Ears(TexturePainter p, Vector2 top, Color fur, Color inner, float height, float width)
    {
        var line = fur == Color.White ? Color.Hex("#B9A9C6") : fur.Darker(0.45f);
        var band = new VectorPath().MoveTo(top + new Vector2(-44f, -26f)).ArcTo(top + new Vector2(0f, -28f), new Vector2(44f, 30f), 178f, 2f);
        // Stroking 6 wide in the line colour and then 4 wide in fur leaves 1 unit of outline along
        // each edge of the band.
        p.Stroke(band, 6f, line);
        p.Stroke(band, 4f, fur);
        foreach (var side in new[] { -1f, 1f })
        {
            var root = top + new Vector2(side * 15f, -3f);
            var tip = root + new Vector2(side * 6f, height);
            var ear = Ink.Lock(root, root + new Vector2(side * (width * 0.9f), height * 0.6f), tip, width, 3f, 16);
            var innerEar = Ink.Lock(root + new Vector2(0f, 3f), root + new Vector2(side * (width * 0.7f), height * 0.55f), tip - new Vector2(side * 1.5f, 4f), width * 0.45f, 1.4f, 16);
            Ink.Outlined(p, line, 1.8f, (ear, fur));
            p.Fill(innerEar, inner);
        }
    }

    private static void CatEars(TexturePainter p, Vector2 top, Color fur, Color inner)
    {
        var line = fur.Darker(0.45f);
        var band = new VectorPath().MoveTo(top + new Vector2(-44f, -26f)).ArcTo(top + new Vector2(0f, -28f), new Vector2(44f, 30f), 178f, 2f);
        p.Stroke(band, 6f, line);
        p.Stroke(band, 4f, fur);
        foreach (var side in new[] { -1f, 1f })
        {
            // The outer foot b lies 8 lower than the inner foot a, following the fall of the band.
            // Each x offset carries side, so the second ear mirrors the first and the inner ear
            // shrinks inwards on both.
            var a = top + new Vector2(side * 8f, -2f);
            var b = top + new Vector2(side * 32f, -10f);
            var tip = top + new Vector2(side * 26f, 22f);
            var ear = new VectorPath().MoveTo(a).QuadTo(top + new Vector2(side * 14f, 16f), tip).QuadTo(top + new Vector2(side * 32f, 8f), b).Close();
            Ink.Outlined(p, line, 1.8f, (ear, fur));
            var innerEar = new VectorPath().MoveTo(a + new Vector2(side * 6f, 1f)).QuadTo(top + new Vector2(side * 17f, 12f), tip + new Vector2(-side * 1f, -6f))
                .QuadTo(top + new Vector2(side * 27f, 4f), b + new Vector2(-side * 4f, 3f)).Close();
            p.Fill(innerEar, inner);
        }
    }

    private static void Horn(TexturePainter p, Vector2 top)
    {
        var horn = VectorPath.Polygon([top + new Vector2(-8f, -2f), top + new Vector2(9f, -2f), top + new Vector2(3f, 38f)]);
        Ink.Outlined(p, Palette.CoinGold.Darker(0.45f), 1.8f, (horn, Paint.Linear(top + new Vector2(-8f, 0f), Palette.Sunshine.Lighter(0.45f), top + new Vector2(9f, 0f), Palette.CoinGold)));
        // The stripes are 20 wide and the horn 17 at its foot, so the clip trims them to its
        // edges. It must be popped before the blossoms, which lie mostly outside the horn.
        p.PushClip(horn);
        for (var i = 0; i < 5; i++)
        {
            var y = top.Y + 3f + i * 7f;
            p.StrokeLine(new Vector2(top.X - 10f, y - 3f), new Vector2(top.X + 10f, y + 3f), 1.6f, Palette.CoinGold.Darker(0.3f));
        }
        p.PopClip();
        Blossom(p, top + new Vector2(-14f, -2f), 6f, Palette.Pink);
        Blossom(p, top + new Vector2(15f, -3f), 5.4f, Palette.Lavender);
    }

    private static void StarHalo(TexturePainter p, Vector2 top)
    {
        var ring = VectorPath.Ellipse(top + new Vector2(0f, 14f), new Vector2(34f, 9f));
        p.Stroke(ring, 4f, Palette.CoinGold.Darker(0.3f));
        p.Stroke(ring, 2.4f, Palette.Sunshine.Lighter(0.3f));
        for (var i = 0; i < 5; i++)
        {
            // The angles 200 to 340 degrees have negative sines, so the stars follow the lower
            // half of the ring, lifted 6 above it: the middle one sits at 11, where the ring is at
            // 5.
            var a = (200f + i * 35f) * MathF.PI / 180f;
            var at = top + new Vector2(MathF.Cos(a) * 34f, MathF.Sin(a) * 9f + 14f + 6f);
            var star = DressFabrics.Star(at, i % 2 == 0 ? 7f : 5f, i * 9f);
            Ink.Outlined(p, Palette.CoinGold.Darker(0.45f), 1.2f, (star, Palette.Sunshine));
        }
    }

    private static void Gem(TexturePainter p, Vector2 c, float r, Color colour)
    {
        // The rim is 0.9 wide whatever the gem's size, while the highlight scales with r.
        p.FillCircle(c, r + 0.9f, colour.Darker(0.4f));
        p.FillCircle(c, r, colour);
        p.FillCircle(c + new Vector2(-r * 0.3f, r * 0.3f), r * 0.35f, Color.White);
    }
}
