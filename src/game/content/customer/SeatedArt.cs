/*
 * Paints the seated customer's head, her body and the backs of her dresses as separate drawings
 * that share one origin, the head's centre, so they line up when laid over one another. Head and
 * Body go through PartSprite.Make and are painted once per name and density; Dress passes
 * DrawDress to DressShape.Draw with the same area as the body. Side gives the half-width of the
 * back at a height, and the skin, bodices, ribbon, belt and sash take their width from it, so a
 * change there moves them together. Heights below the head's centre are negative.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The customer seated in the chair, seen from behind, in the hair models' own units (a hundredth
/// of a world unit, the head's centre at the origin, the head 1.6 wide): the back of her head with
/// its ears, her neck, shoulders, upper arms and back, and the back of each dress.
/// </summary>
internal static class SeatedArt
{
    public const float HeadRx = 80f;
    public const float HeadRy = 92f;

    /// <summary>The top of the seat, where her hips rest: 2.6 world units below the head's centre at scale 1.</summary>
    public const float SeatY = -262f;

    /// <summary>
    /// Side needs SeatY &lt; WaistY &lt; ArmpitY: the gaps of 36 and 38 are its divisors, so equal
    /// heights would divide by zero.
    /// </summary>
    private const float WaistY = -226f;
    private const float ArmpitY = -188f;
    private const float PixelsPerUnit = 200f;
    /// <summary>
    /// Shared by the body and the dresses so that both hang from the same joint. The area is 238
    /// high and the head's centre lies 268 above its lower edge, so the pivot falls above the
    /// canvas, at about 1.13. The 6 units under SeatY leave room for the outline.
    /// </summary>
    private static readonly RectF BodyArea = RectF.FromEdges(-190f, SeatY - 6f, 190f, -30f);
    /// <summary>
    /// Outlines the white trim: sleeve bands, ribbon, collar and sash.
    /// </summary>
    private static readonly Color Seam = Color.Hex("#B7A9C9");

    public static Sprite Head() => PartSprite.Make("SeatedHead", RectF.FromEdges(-104f, -104f, 104f, 100f), (p, o) =>
    {
        var skull = VectorPath.Ellipse(o, new Vector2(HeadRx, HeadRy));
        // The ears are centred on the skull's side edges. Their 80 is HeadRx written out, as are
        // the ear curves' offsets, so a new head width has to be carried into them by hand.
        var earL = VectorPath.Ellipse(o + new Vector2(-80f, -10f), new Vector2(12f, 19f));
        var earR = VectorPath.Ellipse(o + new Vector2(80f, -10f), new Vector2(12f, 19f));
        var lit = SkinPaint.Lit(o + new Vector2(30f, 60f), o + new Vector2(-40f, -80f));
        Ink.Outlined(p, SkinPaint.Line, 3.2f, (earL, lit), (earR, lit), (skull, lit));
        p.StrokeBezier(o + new Vector2(-82f, -2f), o + new Vector2(-86f, -12f), o + new Vector2(-84f, -22f), o + new Vector2(-78f, -24f), 2.4f, SkinPaint.DeepShade);
        p.StrokeBezier(o + new Vector2(82f, -2f), o + new Vector2(86f, -12f), o + new Vector2(84f, -22f), o + new Vector2(78f, -24f), 2.4f, SkinPaint.DeepShade);
    }, PixelsPerUnit);

    /// <summary>Neck, shoulders, upper arms and back, under the dress.</summary>
    public static Sprite Body() => PartSprite.Make("SeatedBody", BodyArea, (p, o) =>
    {
        var lit = SkinPaint.Lit(o + new Vector2(40f, -110f), o + new Vector2(-60f, SeatY));
        var armL = Ink.Limb([o + new Vector2(-122f, -156f), o + new Vector2(-140f, -218f), o + new Vector2(-138f, SeatY)], [25f, 21f, 19f]);
        var armR = Ink.Limb([o + new Vector2(122f, -156f), o + new Vector2(140f, -218f), o + new Vector2(138f, SeatY)], [25f, 21f, 19f]);
        // The arms are painted in a call of their own before the back, so the back covers their
        // inner edges.
        Ink.Outlined(p, SkinPaint.Line, 3.2f, (armL, lit), (armR, lit));
        var neck = new VectorPath().MoveTo(o + new Vector2(-30f, -40f)).LineTo(o + new Vector2(-34f, -124f))
            .LineTo(o + new Vector2(34f, -124f)).LineTo(o + new Vector2(30f, -40f)).Close();
        var back = new VectorPath().MoveTo(o + new Vector2(-33f, -100f))
            .CubicTo(o + new Vector2(-52f, -118f), o + new Vector2(-92f, -122f), o + new Vector2(-118f, -136f))
            .CubicTo(o + new Vector2(-136f, -146f), o + new Vector2(-142f, -166f), o + new Vector2(-136f, -190f));
        // The outline is one loop: down the left side, across the seat, up the right side and back
        // over the shoulder. The heights passed to AddSide set the direction, and swapping a pair
        // would make the path cross itself.
        AddSide(back, o, -1f, ArmpitY, SeatY);
        back.LineTo(o + new Vector2(Side(SeatY), SeatY));
        AddSide(back, o, 1f, SeatY, ArmpitY);
        back.CubicTo(o + new Vector2(142f, -166f), o + new Vector2(136f, -146f), o + new Vector2(118f, -136f))
            .CubicTo(o + new Vector2(92f, -122f), o + new Vector2(52f, -118f), o + new Vector2(33f, -100f)).Close();
        Ink.Outlined(p, SkinPaint.Line, 3.2f, (back, lit), (neck, lit));
        // The shadow ellipse is 80 wide and the neck only 60 at that height, so the clip keeps the
        // shadow off whatever lies beside the neck.
        p.PushClip(neck);
        p.FillEllipse(o + new Vector2(0f, -40f), new Vector2(40f, 30f), SkinPaint.CastShadow);
        p.PopClip();
        // The spine's soft hollow and the shoulder blades.
        p.SoftEllipse(o + new Vector2(0f, -190f), new Vector2(6f, 50f), 8f, SkinPaint.Shade);
        p.StrokeBezier(o + new Vector2(-70f, -170f), o + new Vector2(-60f, -200f), o + new Vector2(-50f, -215f), o + new Vector2(-28f, -220f), 2.4f, SkinPaint.Shade);
        p.StrokeBezier(o + new Vector2(70f, -170f), o + new Vector2(60f, -200f), o + new Vector2(50f, -215f), o + new Vector2(28f, -220f), 2.4f, SkinPaint.Shade);
    }, PixelsPerUnit);

    /// <summary>Half the back's width at height <paramref name="y"/>: full below the arms, in at the waist, out again at the hips.</summary>
    private static float Side(float y)
    {
        // The half-width is 132 at the armpit, 114 at the waist and 128 at the seat. Neighbouring
        // branches agree where they meet, so the outline has no step. Halfway from waist to
        // armpit, at -207, Smooth(0.5) is 0.5 and the result is 114 + 9 = 123.
        if (y >= ArmpitY) return 132f;
        if (y >= WaistY) return 114f + 18f * Smooth((y - WaistY) / (ArmpitY - WaistY));
        return 114f + 14f * Smooth((WaistY - y) / (WaistY - SeatY));
    }

    private static float Smooth(float t)
    {
        // Clamping holds the hip width for heights below the seat. The curve is flat at 0 and 1,
        // which lets the outline turn at the waist without a corner.
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Follows one side of the back from <paramref name="fromY"/> to <paramref name="toY"/>.</summary>
    private static void AddSide(VectorPath path, Vector2 o, float side, float fromY, float toY)
    {
        const int steps = 16;
        for (var i = 0; i <= steps; i++)
        {
            // Seventeen points, both ends included, joined by straight lines. The path must
            // already have a current point, since the first LineTo draws from it.
            var y = fromY + (toY - fromY) * i / steps;
            path.LineTo(o + new Vector2(side * Side(y), y));
        }
    }

    /// <summary>A dress back from a top edge at <paramref name="topY"/> (dipping <paramref name="dip"/> at the middle) down past the hips.</summary>
    private static VectorPath Bodice(Vector2 o, float topY, float dip)
    {
        // The dress stands 4 units outside the skin on both sides, so no skin shows along its
        // edge. The dip moves only the curve's control point, and the edge sinks by half of it: a
        // dip of 12 lowers the middle by 6.
        var path = new VectorPath().MoveTo(o + new Vector2(-Side(topY) - 4f, topY))
            .QuadTo(o + new Vector2(0f, topY - dip), o + new Vector2(Side(topY) + 4f, topY));
        AddSide(path, o + new Vector2(4f, 0f), 1f, topY, SeatY);
        AddSide(path, o + new Vector2(-4f, 0f), -1f, SeatY, topY);
        return path.Close();
    }

    /// <summary>The back of dress <paramref name="dress"/>, matching the front the walking figure wears.</summary>
    public static DressShape Dress(int dress) => DressShape.Draw(
        "SeatedDress" + dress, BodyArea, DressFabrics.TileUnits * 1.7f, (d, o) => DrawDress(d, o, dress), PixelsPerUnit);

    private static void DrawDress(DressLayers d, Vector2 o, int dress)
    {
        switch (dress)
        {
            case 0:
                // The straps end at -190, just where the dipped bodice edge passes at x = 70, so a
                // deeper dip or a lower top edge could open a gap between them.
                d.Fabric(Ink.Limb([o + new Vector2(-62f, -118f), o + new Vector2(-70f, -190f)], [7f, 7f]), 2.4f);
                d.Fabric(Ink.Limb([o + new Vector2(62f, -118f), o + new Vector2(70f, -190f)], [7f, 7f]), 2.4f);
                d.Fabric(Bodice(o, -186f, 12f), 3f);
                Sash(d, o, WaistY);
                break;
            case 1:
                var yoke = new VectorPath().MoveTo(o + new Vector2(-60f, -122f)).QuadTo(o + new Vector2(0f, -150f), o + new Vector2(60f, -122f))
                    .CubicTo(o + new Vector2(100f, -128f), o + new Vector2(132f, -140f), o + new Vector2(136f, -196f))
                    .LineTo(o + new Vector2(-136f, -196f))
                    .CubicTo(o + new Vector2(-132f, -140f), o + new Vector2(-100f, -128f), o + new Vector2(-60f, -122f)).Close();
                // The yoke reaches down to -196 and the bodice starts at -192, so the two overlap
                // and leave no strip of skin between them.
                d.Fabric(yoke, 3f);
                d.Fabric(Bodice(o, -192f, 0f), 3f);
                foreach (var side in new[] { -1f, 1f })
                {
                    var puff = VectorPath.Ellipse(o + new Vector2(side * 138f, -158f), new Vector2(36f, 32f));
                    d.Fabric(puff, 3f);
                    d.Shadow(VectorPath.Ellipse(o + new Vector2(side * 138f, -184f), new Vector2(34f, 8f)), 0.2f, 6f);
                    var band = new VectorPath().MoveTo(o + new Vector2(side * 138f - 30f, -176f))
                        .QuadTo(o + new Vector2(side * 138f, -196f), o + new Vector2(side * 138f + 30f, -176f));
                    d.Trim.Stroke(band, 9f, Seam);
                    d.Trim.Stroke(band, 6f, Color.White);
                }
                // Side expects heights relative to the joint, so the rectangle is built there and
                // moved by o afterwards. At -206 it gives about 124, and the extra 4 matches the
                // bodice's edge.
                var ribbon = VectorPath.Rect(RectF.FromEdges(-Side(-206f) - 4f, -214f, Side(-206f) + 4f, -198f).Offset(o.X, o.Y));
                Ink.Outlined(d.Trim, Seam, 2f, (ribbon, Color.White));
                FrontDresses.Bow(d.Trim, o + new Vector2(0f, -206f), 18f, Palette.Pink);
                break;
            default:
                var shoulders = new VectorPath().MoveTo(o + new Vector2(-34f, -104f)).QuadTo(o + new Vector2(0f, -116f), o + new Vector2(34f, -104f))
                    .CubicTo(o + new Vector2(60f, -118f), o + new Vector2(104f, -120f), o + new Vector2(128f, -136f))
                    .CubicTo(o + new Vector2(156f, -150f), o + new Vector2(166f, -190f), o + new Vector2(162f, -200f))
                    .LineTo(o + new Vector2(-162f, -200f))
                    .CubicTo(o + new Vector2(-166f, -190f), o + new Vector2(-156f, -150f), o + new Vector2(-128f, -136f))
                    .CubicTo(o + new Vector2(-104f, -120f), o + new Vector2(-60f, -118f), o + new Vector2(-34f, -104f)).Close();
                // This piece spreads to 162 on each side to take in the upper arms, and it ends 8
                // units below the bodice's top edge so the two overlap.
                d.Fabric(shoulders, 3f);
                d.Fabric(Bodice(o, -192f, 0f), 3f);
                d.Seam(new VectorPath().MoveTo(o + new Vector2(0f, -120f)).LineTo(o + new Vector2(0f, WaistY)), 2.6f, 0.55f);
                d.Seam(new VectorPath().MoveTo(o + new Vector2(-138f, -200f)).LineTo(o + new Vector2(-130f, -146f)), 1.8f, 0.45f);
                d.Seam(new VectorPath().MoveTo(o + new Vector2(138f, -200f)).LineTo(o + new Vector2(130f, -146f)), 1.8f, 0.45f);
                var collar = new VectorPath().MoveTo(o + new Vector2(-40f, -100f)).QuadTo(o + new Vector2(0f, -112f), o + new Vector2(40f, -100f))
                    .LineTo(o + new Vector2(46f, -120f)).QuadTo(o + new Vector2(0f, -138f), o + new Vector2(-46f, -120f)).Close();
                Ink.Outlined(d.Trim, Seam, 2.2f, (collar, Color.White));
                var belt = VectorPath.Rect(RectF.FromEdges(-Side(WaistY) - 3f, WaistY - 7f, Side(WaistY) + 3f, WaistY + 7f).Offset(o.X, o.Y));
                Ink.Outlined(d.Trim, Palette.Plum.WithAlpha(0.6f), 1.6f, (belt, Color.Hex("#F7F2FB")));
                break;
        }
        // Round over the shoulders, shaded down the sides and into the small of the back.
        d.Shadow(VectorPath.Ellipse(o + new Vector2(-150f, -230f), new Vector2(30f, 100f)), 0.22f, 16f);
        // The right side is shaded more weakly than the left (0.16 against 0.22), in keeping with
        // skin lit from the upper right.
        d.Shadow(VectorPath.Ellipse(o + new Vector2(150f, -230f), new Vector2(30f, 100f)), 0.16f, 16f);
        d.Shadow(VectorPath.Ellipse(o + new Vector2(0f, -210f), new Vector2(10f, 50f)), 0.12f, 10f);
        d.Shadow(VectorPath.Ellipse(o + new Vector2(40f, -160f), new Vector2(60f, 30f)), -0.14f, 14f);
    }

    private static void Sash(DressLayers d, Vector2 o, float y)
    {
        // The sash is centred on y, 24 high, and reaches 1 unit further out than the bodice, so it
        // wraps over the dress's edge. The bow comes last to lie on top.
        var sash = VectorPath.Rect(RectF.FromEdges(-Side(y) - 5f, y - 12f, Side(y) + 5f, y + 12f).Offset(o.X, o.Y));
        Ink.Outlined(d.Trim, Seam, 2f, (sash, Color.White));
        FrontDresses.Bow(d.Trim, o + new Vector2(0f, y), 22f, Color.White);
    }
}
