/*
 * Paints a hair accessory by number and tells where on the head it sits. Sprite names the picture
 * and gives PartSprite.Make a callback to Draw, which picks one painter by index. Each painter
 * lays its shapes from back to front, so their order decides what covers what. Offsets count from
 * o, the head's centre, with y upwards. Eight accessories gather around one point at the side,
 * while the bands (3 and 6) arch over the head, a split that Draw and Spot must both keep.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The ten hair accessories (acces1 to acces10) as they sit on the walking customer's hair, each a
/// sprite around the head's centre: a bow, a star clip, a daisy, a pearl band, a butterfly, a heart,
/// a ribbon band, cherries, a jewelled barrette and a rose.
/// </summary>
public static class AccessoryArt
{
    /// <summary>
    /// Indices run from 0 to Count - 1. Draw has cases for 0 to 8 and leaves 9 to its default, so
    /// raising this without adding a case would give a second rose.
    /// </summary>
    public const int Count = 10;
    private static readonly RectF Area = RectF.FromEdges(-60f, -10f, 60f, 80f);

    /// <summary>
    /// The sprite's name counts from 1 while the index counts from 0: index 0 makes "Accessory1"
    /// and index 9 "Accessory10".
    /// </summary>
    public static Sprite Sprite(int index) => Sprite(index, FigureGeometry.PixelsPerUnit);

    /// <summary>Drawn finer, for a figure that shows it larger than the walking one.</summary>
    public static Sprite Sprite(int index, float pixelsPerUnit) =>
        PartSprite.Make("Accessory" + (index + 1), Area, (p, o) => Draw(p, o, index), pixelsPerUnit);

    /// <summary>Where accessory <paramref name="index"/> sits from the head's centre, in world units: the bands over the top, the rest at the side.</summary>
    public static Vector3 Spot(int index) => index is 3 or 6 ? new Vector3(-0.02f, 0.56f, 0f) : new Vector3(0.29f, 0.42f, 0f);

    private static void Draw(TexturePainter p, Vector2 o, int index)
    {
        // Nearly Spot's (0.29, 0.42) at a hundred units to one, so moving this point calls for
        // moving Spot with it.
        var side = o + new Vector2(29f, 40f);
        switch (index)
        {
            case 0: FrontDresses.Bow(p, side + new Vector2(-2f, 6f), 11f, Palette.Pink); break;
            case 1: Outlined(p, DressFabrics.Star(side, 10f, 8f), Palette.Sunshine); Shine(p, side + new Vector2(-2f, 3f)); break;
            case 2: Daisy(p, side, 9f); break;
            case 3: PearlBand(p, o); break;
            case 4: Butterfly(p, side, Palette.Lavender); break;
            case 5: Outlined(p, DressFabrics.Heart(side, 10f), Color.Hex("#FF5C8A")); Shine(p, side + new Vector2(-3f, 3f)); break;
            case 6: RibbonBand(p, o); break;
            case 7: Cherries(p, side + new Vector2(0f, -4f)); break;
            case 8: Barrette(p, side + new Vector2(2f, -6f)); break;
            default: Rose(p, side); break;
        }
    }

    /// <summary>
    /// One colour gives every tone: a darker line and a gradient from a lighter tint to the plain
    /// fill. The gradient's ends come from the shape's own bounds, so it fits a shape of any size
    /// or place.
    /// </summary>
    private static void Outlined(TexturePainter p, VectorPath shape, Color fill) =>
        Ink.Outlined(p, fill.Darker(0.45f), 1.6f, (shape, Paint.Linear(shape.Bounds.At(0.3f, 1f), fill.Lighter(0.25f), shape.Bounds.At(0.7f, 0f), fill)));

    private static void Shine(TexturePainter p, Vector2 at) => p.FillEllipse(at, new Vector2(2.6f, 1.8f), Color.White.WithAlpha(0.8f));

    /// <summary>
    /// Petal centres lie 0.72 r out and petals are 0.42 r in radius, so the flower reaches 1.14 r:
    /// about 10.3 units for r = 9.
    /// </summary>
    internal static void Daisy(TexturePainter p, Vector2 c, float r)
    {
        var line = Palette.Plum.WithAlpha(0.45f);
        // All the petal outlines go down before any white. Neighbouring petals overlap, so
        // outlining and filling them one by one would leave lines across the petals already
        // filled.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var petal = VectorPath.Ellipse(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.72f, new Vector2(r * 0.42f, r * 0.42f));
            p.Stroke(petal, 2.4f, line);
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            p.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.72f, r * 0.42f, Color.White);
        }
        // The petals begin 0.3 r from the centre, so this disc of 0.42 r hides their inner ends
        // and has to come after them.
        p.FillCircle(c, r * 0.42f, Palette.Sunshine);
        p.FillCircle(c + new Vector2(-r * 0.12f, r * 0.12f), r * 0.15f, Color.White.WithAlpha(0.6f));
    }

    private static void PearlBand(TexturePainter p, Vector2 o)
    {
        // Thirteen pearls, since both ends count. They step from 160 degrees down to 22, and the
        // middle one (i = 6) lands at 91 degrees, almost on top of the arch at y = 20 + 36 = 56,
        // the height Spot gives as 0.56.
        for (var i = 0; i <= 12; i++)
        {
            var a = (160f - i * 11.5f) * MathF.PI / 180f;
            var at = o + new Vector2(MathF.Cos(a) * 45f - 2f, MathF.Sin(a) * 36f + 20f);
            // A darker disc under a smaller one leaves a rim 0.9 wide. Pearls stand at most about
            // 9 units apart and are 9.2 across, so each slightly overlaps the one before and the
            // band shows no gaps.
            p.FillCircle(at, 4.6f, Color.Hex("#C9BFD6"));
            p.FillCircle(at, 3.7f, Paint.Radial(at + new Vector2(-1.2f, 1.2f), 4f, Color.White, Color.Hex("#EDE6F2")));
        }
    }

    private static void Butterfly(TexturePainter p, Vector2 c, Color wing)
    {
        var line = wing.Darker(0.5f);
        // The upper wings are 7 units from the centre and 7 in half-width, so they just meet in
        // the middle, where the body, last in the list, lies over the join.
        var upperL = VectorPath.Ellipse(c + new Vector2(-7f, 5f), new Vector2(7f, 8f));
        var upperR = VectorPath.Ellipse(c + new Vector2(7f, 5f), new Vector2(7f, 8f));
        var lowerL = VectorPath.Ellipse(c + new Vector2(-5f, -5f), new Vector2(5f, 5.5f));
        var lowerR = VectorPath.Ellipse(c + new Vector2(5f, -5f), new Vector2(5f, 5.5f));
        var body = VectorPath.Ellipse(c, new Vector2(1.8f, 9f));
        Ink.Outlined(p, line, 1.4f, (upperL, wing), (upperR, wing), (lowerL, Palette.Pink), (lowerR, Palette.Pink), (body, Palette.Plum));
        p.FillCircle(c + new Vector2(-7f, 6f), 2.4f, Color.White.WithAlpha(0.75f));
        p.FillCircle(c + new Vector2(7f, 6f), 2.4f, Color.White.WithAlpha(0.75f));
    }

    private static void RibbonBand(TexturePainter p, Vector2 o)
    {
        // The arc runs over the top from 177 to 3 degrees, around the same centre (-2, 20) as the
        // pearl band.
        var band = new VectorPath().MoveTo(o + new Vector2(-44f, 22f)).ArcTo(o + new Vector2(-2f, 20f), new Vector2(46f, 36f), 177f, 3f);
        // The same path is stroked twice: 8.4 wide in the dark tone, then 6 wide in the light one,
        // which leaves an edge of 1.2 on each side.
        p.Stroke(band, 8.4f, Palette.Lavender.Darker(0.45f));
        p.Stroke(band, 6f, Paint.Linear(o + new Vector2(0f, 56f), Palette.Lavender.Lighter(0.3f), o + new Vector2(0f, 30f), Palette.Lavender));
        // This point lies on the arc: at x = 30 the ellipse is about 46 high. If the band's radii
        // change, the bow has to move too.
        FrontDresses.Bow(p, o + new Vector2(30f, 46f), 8f, Palette.Lavender);
    }

    private static void Cherries(TexturePainter p, Vector2 c)
    {
        // Both stems end at (4, 14), beside the leaf, and start inside their cherries, which are
        // painted later and cover the stems' lower ends.
        p.StrokeBezier(c + new Vector2(-5f, -2f), c + new Vector2(-4f, 8f), c + new Vector2(2f, 12f), c + new Vector2(4f, 14f), 1.8f, Palette.LeafDark);
        p.StrokeBezier(c + new Vector2(7f, 0f), c + new Vector2(6f, 8f), c + new Vector2(5f, 12f), c + new Vector2(4f, 14f), 1.8f, Palette.LeafDark);
        p.FillEllipse(c + new Vector2(9f, 15f), new Vector2(6f, 2.8f), Palette.Leaf);
        foreach (var b in new[] { new Vector2(-5f, -4f), new Vector2(8f, -2f) })
        {
            Ink.Outlined(p, Color.Hex("#9E2238"), 1.2f, (VectorPath.Circle(c + b, 5.5f), Color.Hex("#E8445A")));
            p.FillCircle(c + b + new Vector2(-1.8f, 1.8f), 1.6f, Color.White.WithAlpha(0.75f));
        }
    }

    private static void Barrette(TexturePainter p, Vector2 c)
    {
        var bar = new VectorPath().MoveTo(c + new Vector2(-13f, 8f)).LineTo(c + new Vector2(12f, -4f))
            .LineTo(c + new Vector2(14f, 0.5f)).LineTo(c + new Vector2(-11f, 12.5f)).Close();
        Ink.Outlined(p, Palette.CoinGold.Darker(0.45f), 1.4f, (bar, Paint.Linear(c + new Vector2(0f, 10f), Palette.Sunshine.Lighter(0.3f), c + new Vector2(0f, -4f), Palette.CoinGold)));
        Color[] gems = [Palette.Pink, Palette.Mint, Palette.Lavender];
        // The count must match the gems array. Each step goes 8 right and 3.8 down, a slope of
        // -0.475 against the bar's -0.48, which keeps the stones along its middle: (-7, 7.5), (1,
        // 3.7), (9, -0.1).
        for (var i = 0; i < 3; i++)
        {
            var at = c + new Vector2(-7f + i * 8f, 7.5f - i * 3.8f);
            p.FillCircle(at, 2.8f, gems[i].Darker(0.3f));
            p.FillCircle(at, 2f, gems[i]);
            p.FillCircle(at + new Vector2(-0.7f, 0.7f), 0.7f, Color.White);
        }
    }

    private static void Rose(TexturePainter p, Vector2 c)
    {
        var red = Color.Hex("#E8445A");
        // Both leaves start and close at the flower's centre, so the red circle, listed after
        // them, covers their roots and only the tips show.
        var leafL = new VectorPath().MoveTo(c).QuadTo(c + new Vector2(-10f, -2f), c + new Vector2(-15f, -9f)).QuadTo(c + new Vector2(-6f, -10f), c).Close();
        var leafR = new VectorPath().MoveTo(c).QuadTo(c + new Vector2(10f, -4f), c + new Vector2(14f, -11f)).QuadTo(c + new Vector2(5f, -11f), c).Close();
        Ink.Outlined(p, Palette.LeafDark, 1.2f, (leafL, Palette.Leaf), (leafR, Palette.Leaf), (VectorPath.Circle(c, 9f), red));
        // Two open arcs suggest curled petals: a wide one of radius 6 turning from 160 to -120
        // degrees, and a small one of 3.2 turning the other way, from 40 to 300.
        p.Stroke(new VectorPath().MoveTo(c + new Vector2(-6f, 2f)).ArcTo(c, new Vector2(6f, 6f), 160f, -120f), 1.6f, red.Darker(0.4f));
        p.Stroke(new VectorPath().MoveTo(c + new Vector2(3f, 3f)).ArcTo(c + new Vector2(0f, 0.5f), new Vector2(3.2f, 3.2f), 40f, 300f), 1.4f, red.Darker(0.35f));
        p.FillEllipse(c + new Vector2(-3f, 4f), new Vector2(2.4f, 1.4f), Color.White.WithAlpha(0.45f));
    }
}
