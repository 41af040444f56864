/*
 * Draws the dresses in code as layered shapes, with y = 0 at the waist and y pointing up. Cut and
 * Back choose a dress by number and go through Shape, which gives every piece the same area and
 * fabric tile size. Each dress method lays down its fabric first, then shadows and seams, and puts
 * sashes, collars and other details on the separate trim layer. A front flag drops the details
 * that belong to the front, while the outline stays the same for both faces, so an outline must
 * never depend on that flag.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The three dresses of the walking customer, three-quarters from the front, drawn around the
/// waist: a sundress with a sash, a babydoll with puff sleeves, a shift dress with a round collar.
/// Each also has its back, the same outline without what only the front shows (bows, collar,
/// buttons, pocket), for a figure that turns round.
/// </summary>
internal static class FrontDresses
{
    public const int Count = 3;
    /// <summary>
    /// Must contain every dress and sleeve. The babydoll's hem comes nearest the bottom, with
    /// control points down to -78 against -80; the sundress hem spans -46 to 48 across.
    /// </summary>
    private static readonly RectF Area = RectF.FromEdges(-56f, -80f, 58f, 62f);
    private static readonly Color Sash = Color.Hex("#FFFFFF");
    private static readonly Color TrimLine = Color.Hex("#B7A9C9");

    /// <summary>
    /// The second shape is the near sleeve, kept apart from the body; the sundress has straps and
    /// so passes null. Numbers other than 0 and 1 give the shift dress, and Back falls through the
    /// same way, so front and back agree.
    /// </summary>
    public static DressCut Cut(int dress) => dress switch
    {
        0 => new DressCut(Shape("Sundress", (d, o) => Sundress(d, o, true)), null),
        1 => new DressCut(Shape("Babydoll", (d, o) => Babydoll(d, o, true)), Shape("BabydollSleeve", (d, o) => PuffSleeve(d, o, o + new Vector2(28f, 39f)))),
        _ => new DressCut(Shape("Shift", (d, o) => Shift(d, o, true)), Shape("ShiftSleeve", ShiftSleeve)),
    };

    /// <summary>The back of dress <paramref name="dress"/>: it covers the front piece exactly, drawn over it while she faces away.</summary>
    public static DressShape Back(int dress) => dress switch
    {
        0 => Shape("SundressBack", (d, o) => Sundress(d, o, false)),
        1 => Shape("BabydollBack", (d, o) => Babydoll(d, o, false)),
        _ => Shape("ShiftBack", (d, o) => Shift(d, o, false)),
    };

    /// <summary>
    /// One area for all pieces means that a body, its back and its sleeve line up without offsets
    /// of their own.
    /// </summary>
    private static DressShape Shape(string name, Action<DressLayers, Vector2> draw) =>
        DressShape.Draw("Dress" + name, Area, DressFabrics.TileUnits, draw);

    private static void Sundress(DressLayers d, Vector2 o, bool front)
    {
        // Runs clockwise from the top left: neckline, right side, hem, then up the left side to
        // where it started.
        var body = new VectorPath().MoveTo(o + V(-22f, 34f))
            .QuadTo(o + V(-12f, 40f), o + V(-1f, 31f)).QuadTo(o + V(11f, 40f), o + V(24f, 34f))
            .CubicTo(o + V(24f, 22f), o + V(21f, 8f), o + V(20f, 0f))
            .CubicTo(o + V(30f, -20f), o + V(44f, -48f), o + V(48f, -66f))
            .CubicTo(o + V(30f, -74f), o + V(-28f, -74f), o + V(-46f, -66f))
            .CubicTo(o + V(-42f, -48f), o + V(-28f, -20f), o + V(-19f, 0f))
            .CubicTo(o + V(-20f, 8f), o + V(-22f, 22f), o + V(-22f, 34f)).Close();
        // The straps go down before the body, whose top edge then covers their lower ends at y =
        // 33.
        d.Fabric(Ink.Limb([o + V(-15f, 33f), o + V(-14f, 49f)], [2.3f, 2.3f]), 1.6f);
        d.Fabric(Ink.Limb([o + V(17f, 33f), o + V(15f, 49f)], [2.3f, 2.3f]), 1.6f);
        d.Fabric(body);
        SkirtFolds(d, o, [-30f, -9f, 13f, 33f], -66f, 2f);
        d.Shadow(VectorPath.Ellipse(o + V(-48f, -30f), V(16f, 60f)), 0.22f, 8f);
        d.Shadow(VectorPath.Ellipse(o + V(0f, -8f), V(30f, 6f)), 0.2f, 4f);
        // A negative strength lightens instead of darkening, here as a highlight on the chest.
        d.Shadow(VectorPath.Ellipse(o + V(14f, 24f), V(7f, 8f)), -0.18f, 5f);
        // A sash with a bow at the side.
        var sash = new VectorPath().MoveTo(o + V(-20.5f, -4f)).QuadTo(o + V(0f, -6f), o + V(20.5f, -4f))
            .LineTo(o + V(21f, 6f)).QuadTo(o + V(0f, 4f), o + V(-21f, 6f)).Close();
        // The gradient depends on height alone, so its rectangle needs only the right y range; its
        // x range of 0 to 1 is arbitrary. The sash goes all the way round and is drawn on the back
        // too, while the bow is not.
        Ink.Outlined(d.Trim, TrimLine, 1.2f, (sash, Paint.Vertical(RectF.FromEdges(0f, o.Y - 6f, 1f, o.Y + 6f), Color.Hex("#F1ECF6"), Sash)));
        if (front) Bow(d.Trim, o + V(-11f, 1f), 7f, Sash);
    }

    private static void Babydoll(DressLayers d, Vector2 o, bool front)
    {
        var body = new VectorPath().MoveTo(o + V(-19f, 44f))
            .QuadTo(o + V(1f, 26f), o + V(21f, 44f)).LineTo(o + V(26f, 41f))
            .CubicTo(o + V(26f, 32f), o + V(24f, 26f), o + V(22f, 21f))
            .CubicTo(o + V(31f, 0f), o + V(42f, -40f), o + V(46f, -63f));
        // Continues the open path, so the start must equal the point the right side has just
        // reached. The last scallop ends about 0.7 below the given end, and the left side carries
        // on from there.
        Scallops(body, o + V(46f, -63f), o + V(-44f, -63f), 7, 5f);
        body.CubicTo(o + V(-40f, -40f), o + V(-30f, 0f), o + V(-20f, 21f))
            .CubicTo(o + V(-22f, 26f), o + V(-24f, 32f), o + V(-24f, 40f)).Close();
        d.Fabric(body);
        // The far sleeve is part of the body and painted over it; the near one is a shape of its
        // own, made by Cut with the same method at (28, 39).
        PuffSleeve(d, o, o + V(-27f, 39f));
        SkirtFolds(d, o, [-28f, -8f, 12f, 31f], -63f, 18f);
        d.Shadow(VectorPath.Ellipse(o + V(-46f, -24f), V(14f, 54f)), 0.2f, 8f);
        d.Shadow(VectorPath.Ellipse(o + V(0f, 14f), V(30f, 6f)), 0.2f, 4f);
        d.Shadow(VectorPath.Ellipse(o + V(12f, 34f), V(8f, 6f)), -0.18f, 4f);
        if (front)
        {
            var ribbon = new VectorPath().MoveTo(o + V(-21f, 18f)).QuadTo(o + V(0f, 16f), o + V(22f, 18f))
                .LineTo(o + V(22.5f, 24f)).QuadTo(o + V(0f, 22f), o + V(-21.5f, 24f)).Close();
            Ink.Outlined(d.Trim, TrimLine, 1.1f, (ribbon, Color.White));
            Bow(d.Trim, o + V(1f, 21f), 6f, Palette.Pink);
        }
        // One dot under each scallop: 7 and 90 repeat the hem's count and its width from 46 to
        // -44, so change them together. The first dot falls at 46 - 0.5 * 90 / 7 = 39.6 and the
        // last at -37.6.
        for (var i = 0; i < 7; i++)
        {
            var x = 46f - (i + 0.5f) * 90f / 7f;
            d.Trim.FillCircle(o + V(x, -66.5f), 2.1f, Color.White);
        }
    }

    private static void Shift(DressLayers d, Vector2 o, bool front)
    {
        var body = new VectorPath().MoveTo(o + V(-9f, 54f))
            .QuadTo(o + V(1f, 44f), o + V(11f, 54f)).LineTo(o + V(24f, 49f))
            .CubicTo(o + V(30f, 47f), o + V(31f, 40f), o + V(30f, 33f))
            .CubicTo(o + V(27f, 20f), o + V(22f, 8f), o + V(22f, 0f))
            .LineTo(o + V(38f, -64f)).CubicTo(o + V(20f, -69f), o + V(-18f, -69f), o + V(-36f, -64f))
            .LineTo(o + V(-20f, 0f)).CubicTo(o + V(-20f, 8f), o + V(-25f, 20f), o + V(-27f, 33f))
            .CubicTo(o + V(-28f, 40f), o + V(-27f, 47f), o + V(-21f, 49f)).Close();
        var farSleeve = VectorPath.Polygon([o + V(-22f, 49f), o + V(-31f, 44f), o + V(-35f, 29f), o + V(-24f, 26f)]);
        // Painted before the body, unlike the babydoll's, so the body covers the sleeve's inner
        // edge.
        d.Fabric(farSleeve);
        d.Fabric(body);
        SkirtFolds(d, o, [-22f, 2f, 24f], -64f, -10f);
        d.Shadow(VectorPath.Ellipse(o + V(-36f, -20f), V(12f, 60f)), 0.2f, 8f);
        d.Shadow(VectorPath.Ellipse(o + V(14f, 30f), V(7f, 9f)), -0.16f, 5f);
        // Shared by both faces, which is why it is made before the branch for the back.
        var belt = VectorPath.Polygon([o + V(-20.5f, -3f), o + V(22.5f, -3f), o + V(22.3f, 3f), o + V(-20.3f, 3f)]);
        // The back ends here with its seam and belt; everything after the return (pocket, collar,
        // buttons) belongs to the front.
        if (!front)
        {
            // A seam down the middle of the back, where the front has its buttons.
            d.Seam(new VectorPath().MoveTo(o + V(1f, 46f)).LineTo(o + V(1f, -64f)), 1.2f, 0.5f);
            Ink.Outlined(d.Trim, Palette.Plum.WithAlpha(0.6f), 0.8f, (belt, Color.Hex("#F7F2FB")));
            return;
        }
        // The pocket is three stitched sides, down, across and up, left open at the top.
        d.Seam(new VectorPath().MoveTo(o + V(8f, -28f)).LineTo(o + V(8f, -40f)).LineTo(o + V(22f, -40f)).LineTo(o + V(21f, -28f)), 1.2f, 0.5f);
        // Round collar, buttons and a slim belt.
        var left = new VectorPath().MoveTo(o + V(-9f, 54f)).QuadTo(o + V(-4f, 47f), o + V(1f, 46.5f))
            .CubicTo(o + V(0f, 40f), o + V(-10f, 38f), o + V(-16f, 44f)).QuadTo(o + V(-15f, 51f), o + V(-9f, 54f)).Close();
        var right = new VectorPath().MoveTo(o + V(11f, 54f)).QuadTo(o + V(6f, 47f), o + V(1f, 46.5f))
            .CubicTo(o + V(2f, 40f), o + V(12f, 38f), o + V(18f, 44f)).QuadTo(o + V(17f, 51f), o + V(11f, 54f)).Close();
        Ink.Outlined(d.Trim, TrimLine, 1.2f, (left, Color.White), (right, Color.White));
        Ink.Outlined(d.Trim, Palette.Plum.WithAlpha(0.6f), 0.8f, (belt, Color.Hex("#F7F2FB")));
        // Spaced 12 apart between the collar's meeting point at 46.5 and the belt's top edge at 3.
        foreach (var y in new[] { 36f, 24f, 12f }) Button(d.Trim, o + V(1.5f, y));
    }

    /// <summary>
    /// Its points are measured from the waist like the body's, so it needs no centre, unlike
    /// PuffSleeve.
    /// </summary>
    private static void ShiftSleeve(DressLayers d, Vector2 o)
    {
        var sleeve = VectorPath.Polygon([o + V(22f, 50f), o + V(32f, 45f), o + V(36f, 28f), o + V(23f, 25f), o + V(20f, 40f)]);
        d.Fabric(sleeve);
        d.Shadow(VectorPath.Ellipse(o + V(22f, 36f), V(4f, 14f)), 0.2f, 3f);
        // The lower edge follows the sleeve's own from (36, 28) to about (23, 25); moving one
        // means moving the other.
        var cuff = VectorPath.Polygon([o + V(22.8f, 25f), o + V(36f, 28f), o + V(35.4f, 31f), o + V(22.4f, 28f)]);
        Ink.Outlined(d.Trim, TrimLine, 1f, (cuff, Color.White));
    }

    /// <summary>
    /// Everything is placed relative to the centre, so one drawing serves both arms; o is not used
    /// for placing.
    /// </summary>
    private static void PuffSleeve(DressLayers d, Vector2 o, Vector2 centre)
    {
        var puff = new VectorPath().MoveTo(centre + V(-9f, -6f))
            .CubicTo(centre + V(-13f, 4f), centre + V(-7f, 12f), centre + V(0f, 11f))
            .CubicTo(centre + V(8f, 12f), centre + V(13f, 4f), centre + V(9f, -6f))
            .QuadTo(centre + V(0f, -9f), centre + V(-9f, -6f)).Close();
        d.Fabric(puff);
        d.Shadow(VectorPath.Ellipse(centre + V(0f, -6f), V(10f, 3f)), 0.22f, 3f);
        d.Shadow(VectorPath.Ellipse(centre + V(3f, 6f), V(4f, 3f)), -0.2f, 3f);
        d.Seam(new VectorPath().MoveTo(centre + V(-3f, 9f)).QuadTo(centre + V(-4f, 2f), centre + V(-2f, -5f)), 1f, 0.4f);
        d.Seam(new VectorPath().MoveTo(centre + V(4f, 9f)).QuadTo(centre + V(5f, 2f), centre + V(3f, -5f)), 1f, 0.4f);
        // The band overlaps the puff's gathered lower edge and hides where the fabric ends.
        var band = new VectorPath().MoveTo(centre + V(-9.5f, -5f)).QuadTo(centre + V(0f, -8f), centre + V(9.5f, -5f))
            .LineTo(centre + V(9f, -8.5f)).QuadTo(centre + V(0f, -11.5f), centre + V(-9f, -8.5f)).Close();
        Ink.Outlined(d.Trim, TrimLine, 1f, (band, Color.White));
    }

    /// <summary>Soft folds falling from <paramref name="topY"/> to the hem: shaded hollows with lit ridges between.</summary>
    private static void SkirtFolds(DressLayers d, Vector2 o, float[] xs, float hemY, float topY)
    {
        // Each x is a fold's place before the skirt flares; the factors 1.04 to 1.16 push it
        // further out the lower it is drawn. For x = 33 on the sundress (hem -66, top 2) the
        // shadow is centred at 35.6 with a half height of 34, and the seam runs from 38.3 below
        // the hem to 34.3 at -48. The top must lie above the hem, or the radii turn negative.
        foreach (var x in xs)
        {
            var mid = (hemY + topY) / 2f;
            d.Shadow(VectorPath.Ellipse(o + V(x * 1.08f, mid - 6f), V(3.6f, (topY - hemY) / 2f)), 0.2f, 4f);
            d.Shadow(VectorPath.Ellipse(o + V(x * 1.08f + 8f, mid - 4f), V(3f, (topY - hemY) / 2.4f)), -0.12f, 4f);
            d.Seam(new VectorPath().MoveTo(o + V(x * 1.16f, hemY - 3f)).QuadTo(o + V(x * 1.1f, hemY + 10f), o + V(x * 1.04f, hemY + 18f)), 1.1f, 0.35f);
        }
    }

    /// <summary>A hem of <paramref name="count"/> scallops from <paramref name="from"/> to <paramref name="to"/> (right to left).</summary>
    private static void Scallops(VectorPath path, Vector2 from, Vector2 to, int count, float depth)
    {
        for (var i = 0; i < count; i++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 for
            // every scallop and collapse the hem onto its start.
            var a = Vector2.Lerp(from, to, i / (float)count);
            var b = Vector2.Lerp(from, to, (i + 1) / (float)count);
            // A parabola that lets the hem hang lower in the middle: with 7 scallops the centre
            // one sags the full 5 units and the outermost about 1.3.
            var sag = (1f - MathF.Pow(((i + 0.5f) / count - 0.5f) * 2f, 2f)) * 5f;
            // The scallop starts wherever the path already is, the previous one's lowered end, so
            // only the end point needs the sag; a and b serve to find the middle.
            path.QuadTo((a + b) / 2f + new Vector2(0f, -depth * 2f - sag), b + new Vector2(0f, -sag * 0.5f));
        }
    }

    /// <summary>
    /// Sizes are multiples of size, with the tails reaching 1.5 times below the centre: 10.5 units
    /// for the sundress's bow of 7. The outline is derived from the fill, so even a white bow gets
    /// a visible edge.
    /// </summary>
    internal static void Bow(TexturePainter p, Vector2 c, float size, Color colour)
    {
        var line = colour.Darker(0.4f);
        var left = new VectorPath().MoveTo(c).CubicTo(c + new Vector2(-size * 0.6f, size * 0.9f), c + new Vector2(-size * 1.3f, size * 0.6f), c + new Vector2(-size * 1.2f, 0f))
            .CubicTo(c + new Vector2(-size * 1.3f, -size * 0.6f), c + new Vector2(-size * 0.6f, -size * 0.9f), c).Close();
        var right = new VectorPath().MoveTo(c).CubicTo(c + new Vector2(size * 0.6f, size * 0.9f), c + new Vector2(size * 1.3f, size * 0.6f), c + new Vector2(size * 1.2f, 0f))
            .CubicTo(c + new Vector2(size * 1.3f, -size * 0.6f), c + new Vector2(size * 0.6f, -size * 0.9f), c).Close();
        var tailL = VectorPath.Polygon([c, c + new Vector2(-size * 0.7f, -size * 1.4f), c + new Vector2(-size * 0.25f, -size * 1.2f)]);
        var tailR = VectorPath.Polygon([c, c + new Vector2(size * 0.6f, -size * 1.5f), c + new Vector2(size * 0.2f, -size * 1.25f)]);
        var knot = VectorPath.Ellipse(c, new Vector2(size * 0.3f, size * 0.36f));
        // The order is the stacking: tails at the bottom, loops over them, and the knot last to
        // cover the point where they all meet.
        Ink.Outlined(p, line, 1f, (tailL, colour), (tailR, colour), (left, colour), (right, colour), (knot, colour.Lighter(0.15f)));
    }

    private static void Button(TexturePainter p, Vector2 c)
    {
        // The wider disc shows as a rim 0.6 units wide around the white one.
        p.FillCircle(c, 2.3f, Palette.Plum.WithAlpha(0.55f));
        p.FillCircle(c, 1.7f, Color.White);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
