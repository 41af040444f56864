/*
 * Draws the mirror's layers as separate sprites, which MirrorFaceBuilder stacks with back hair
 * first, then shoulders, dresses, head and face, and front hair on top. Each public method hands
 * an area and a drawing callback to PartSprite or DressShape; the callback adds the offset o to
 * head-centred coordinates to place them on its canvas. Private helpers return closed paths built
 * from that same o, Ink strokes and fills them, and the streak helpers then draw inside them.
 * Pieces meet only because all use the same head-centred coordinates, so moving an edge in one
 * sprite means checking its neighbours. No state is kept between calls.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The customer's reflection: her head and shoulders straight on, in the walking figure's drawing
/// units around the head's centre, drawn finer so the mirror can show her large. Hair is painted
/// light grey with streaks, to be tinted with her natural colour; the shoulders and dress fade out
/// at the bottom, where the mirror's glass takes over.
/// </summary>
internal static class MirrorArt
{
    /// <summary>
    /// MirrorFaceBuilder passes this same factor to FaceArt, so the eyes, nose and mouths match the
    /// density of the head drawn here. It changes pixels only: coordinates stay in drawing units.
    /// </summary>
    public const float Resolution = 2.5f;
    public const float PixelsPerUnit = FigureGeometry.PixelsPerUnit * Resolution;
    /// <summary>
    /// Shared by the shoulders and the dresses. The bottom edge at -136 lies just past FadeTo, so
    /// the fading paint is fully clear before the canvas ends and no hard cut shows.
    /// </summary>
    private static readonly RectF BustArea = RectF.FromEdges(-96f, -136f, 96f, -30f);
    /// <summary>
    /// Must hold the widest and lowest hair of both styles: the wavy mass reaches 75 units to each
    /// side and -115 at its ends, plus a 1.7 outline.
    /// </summary>
    private static readonly RectF HairArea = RectF.FromEdges(-80f, -124f, 80f, 66f);
    /// <summary>
    /// Shoulders, their outline and the dress fade over this same range, opaque down to -108 and
    /// clear at -134, so cloth and skin vanish together. Changing it for one alone would leave the
    /// other showing through.
    /// </summary>
    private const float FadeFrom = -108f;
    private const float FadeTo = -134f;
    // Nearly white, so the tint (the colour her hair shows) comes out close to true.
    private static readonly Color HairLight = Color.Hex("#FFFFFF");
    private static readonly Color HairMid = Color.Hex("#EAEAEA");
    private static readonly Color HairLine = Color.Hex("#A3A3A3");

    public static Sprite Head() => PartSprite.Make("MirrorHead", RectF.FromEdges(-50f, -52f, 50f, 56f), (p, o) =>
    {
        // The arc peaks at 4 + 46 = 50 for the top of the skull, and the two curves below it meet
        // at the chin, 45 units under the centre.
        var face = new VectorPath().MoveTo(o + new Vector2(-40f, 6f))
            .ArcTo(o + new Vector2(0f, 4f), new Vector2(40f, 46f), 180f, 0f)
            .CubicTo(o + new Vector2(40f, -22f), o + new Vector2(22f, -43f), o + new Vector2(0f, -45f))
            .CubicTo(o + new Vector2(-22f, -43f), o + new Vector2(-40f, -22f), o + new Vector2(-40f, 6f)).Close();
        var earL = VectorPath.Ellipse(o + new Vector2(-40f, -4f), new Vector2(6f, 9f));
        var earR = VectorPath.Ellipse(o + new Vector2(40f, -4f), new Vector2(6f, 9f));
        var lit = SkinPaint.Lit(o + new Vector2(16f, 30f), o + new Vector2(-20f, -44f));
        // The ears are centred on the face's side edges, so the face has to be filled last to
        // cover their inner halves. One paint for the three pieces keeps the shading continuous
        // from ear to cheek.
        Ink.Outlined(p, SkinPaint.Line, SkinPaint.LineWidth, (earL, lit), (earR, lit), (face, lit));
    }, PixelsPerUnit);

    /// <summary>Neck and shoulders, fading out below.</summary>
    public static Sprite Shoulders() => PartSprite.Make("MirrorShoulders", BustArea, (p, o) =>
    {
        // The top at -30 is above the chin at -45, so the head sprite hides it. The lower end at
        // -66 overlaps the shoulders, which start at -58, and leaves no gap at the join.
        var neck = VectorPath.Polygon([o + new Vector2(-12f, -30f), o + new Vector2(-14f, -66f), o + new Vector2(14f, -66f), o + new Vector2(12f, -30f)]);
        var shoulders = new VectorPath().MoveTo(o + new Vector2(-14f, -58f))
            .CubicTo(o + new Vector2(-24f, -68f), o + new Vector2(-52f, -70f), o + new Vector2(-66f, -82f))
            .CubicTo(o + new Vector2(-78f, -92f), o + new Vector2(-80f, -112f), o + new Vector2(-80f, -136f))
            .LineTo(o + new Vector2(80f, -136f))
            .CubicTo(o + new Vector2(80f, -112f), o + new Vector2(78f, -92f), o + new Vector2(66f, -82f))
            .CubicTo(o + new Vector2(52f, -70f), o + new Vector2(24f, -68f), o + new Vector2(14f, -58f)).Close();
        var lit = Paint.Linear(o + new Vector2(0f, FadeFrom), Color.White, o + new Vector2(0f, FadeTo), Color.White.WithAlpha(0f));
        // Ink.Outlined takes a plain colour for its line, and this outline has to fade, so its
        // steps are repeated by hand. Both strokes must come before both fills: the fills then
        // cover the inner half of each doubled stroke and the lines crossing the join of neck and
        // shoulders.
        p.Stroke(shoulders, SkinPaint.LineWidth * 2f, Paint.Linear(o + new Vector2(0f, FadeFrom), SkinPaint.Line, o + new Vector2(0f, FadeTo), SkinPaint.Line.WithAlpha(0f)));
        p.Stroke(neck, SkinPaint.LineWidth * 2f, SkinPaint.Line);
        p.Fill(shoulders, lit);
        p.Fill(neck, Color.White);
        // The shadow ellipse is 20 units to each side while the neck is at most 14, so without the
        // clip it would spill beside the neck. The clip must be popped before the collarbones,
        // which lie outside the neck.
        p.PushClip(neck);
        p.FillEllipse(o + new Vector2(0f, -34f), new Vector2(20f, 12f), SkinPaint.CastShadow);
        p.PopClip();
        p.StrokeBezier(o + new Vector2(-26f, -78f), o + new Vector2(-14f, -74f), o + new Vector2(-6f, -74f), o + new Vector2(-2f, -76f), 1.6f, SkinPaint.Shade);
        p.StrokeBezier(o + new Vector2(26f, -78f), o + new Vector2(14f, -74f), o + new Vector2(6f, -74f), o + new Vector2(2f, -76f), 1.6f, SkinPaint.Shade);
    }, PixelsPerUnit);

    /// <summary>The hair behind her head and neck: sleek when <paramref name="messy"/> is false, full and wavy when true.</summary>
    public static Sprite BackHair(bool messy) => PartSprite.Make(messy ? "MirrorHairBackMessy" : "MirrorHairBack", HairArea, (p, o) =>
    {
        var mass = messy ? WavyMass(o) : SleekMass(o);
        Ink.Outlined(p, HairLine, 1.7f, (mass, Paint.Vertical(mass.Bounds, HairMid, HairLight)));
        if (messy) WavyStreaks(p, mass, o, 12, -104f, 40f);
        else Streaks(p, mass, o, 14, -100f, 40f);
    }, PixelsPerUnit);

    /// <summary>Her crown, fringe and the locks framing her face (wavy when <paramref name="messy"/>): the mirror's hair patch.</summary>
    public static Sprite FrontHair(bool messy) => PartSprite.Make(messy ? "MirrorHairFrontMessy" : "MirrorHairFront", HairArea, (p, o) =>
    {
        // Runs from the left temple over the crown to the right temple, then back along the
        // fringe. The two quadratic curves meet at (4, 30), above the fringe on either side, which
        // makes the off-centre parting.
        var cap = new VectorPath().MoveTo(o + new Vector2(-46f, 2f))
            .CubicTo(o + new Vector2(-50f, 40f), o + new Vector2(-26f, 60f), o + new Vector2(2f, 60f))
            .CubicTo(o + new Vector2(30f, 60f), o + new Vector2(50f, 40f), o + new Vector2(46f, 2f))
            .CubicTo(o + new Vector2(40f, 16f), o + new Vector2(30f, 22f), o + new Vector2(22f, 22f))
            .QuadTo(o + new Vector2(10f, 18f), o + new Vector2(4f, 30f))
            .QuadTo(o + new Vector2(-14f, 16f), o + new Vector2(-30f, 18f))
            .CubicTo(o + new Vector2(-38f, 18f), o + new Vector2(-44f, 10f), o + new Vector2(-46f, 2f)).Close();
        var left = FaceLock(o, -1f, messy);
        var right = FaceLock(o, 1f, messy);
        // A single gradient spans the locks and the cap, from -100 to 60. Fitting it to each
        // piece's own bounds would give a step in shade where a lock leaves the cap.
        var paint = Paint.Vertical(RectF.FromEdges(0f, o.Y - 100f, 1f, o.Y + 60f), HairMid, HairLight);
        // The cap comes last so that its fill covers the rounded roots of both locks.
        Ink.Outlined(p, HairLine, 1.7f, (left, paint), (right, paint), (cap, paint));
        Streaks(p, cap, o, 10, 16f, 58f);
        // The highlight's left end lies closer to the cap's edge than half its own width, so it is
        // clipped to keep it off the outline.
        p.PushClip(cap);
        p.Stroke(new VectorPath().MoveTo(o + new Vector2(-30f, 48f)).QuadTo(o + new Vector2(-4f, 58f), o + new Vector2(20f, 50f)), 4f, Color.White.WithAlpha(0.7f));
        p.PopClip();
        foreach (var lockPath in new[] { left, right }) Streaks(p, lockPath, o, 3, -94f, 14f);
    }, PixelsPerUnit);

    /// <summary>
    /// Extension <paramref name="index"/> as the mirror shows it, in the walking figure's order:
    /// long and straight, long waves, a ponytail, a side braid, twin tails, curls, a top bun and a
    /// full mane. It falls over her shoulders and behind her head, grey to be tinted like her hair.
    /// </summary>
    public static Sprite Extension(int index) => PartSprite.Make("MirrorExtension" + index, ExtensionArea, (p, o) =>
    {
        var locks = ExtensionLocks(o, index);
        // One gradient for the whole extension, reaching up to 92, the top of the bun (70 + 22),
        // so beads and curls are shaded as parts of one length of hair.
        var paint = Paint.Vertical(RectF.FromEdges(0f, o.Y - 136f, 1f, o.Y + 92f), HairMid, HairLight);
        var pieces = new (VectorPath, Paint)[locks.Count];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = (locks[i], paint);
        // The list order is the fill order, so later pieces overlap earlier ones. With the
        // outlines stroked first, overlapping beads or curls merge into one silhouette.
        Ink.Outlined(p, HairLine, 1.7f, pieces);
        foreach (var piece in locks) Streaks(p, piece, o, 3, -136f, 40f);
    }, PixelsPerUnit);

    /// <summary>
    /// The top leaves room for the bun and its outline. The longest locks run past the bottom edge
    /// and are cropped there, so they seem to continue below the mirror.
    /// </summary>
    private static readonly RectF ExtensionArea = RectF.FromEdges(-100f, -136f, 100f, 96f);

    /// <summary>
    /// Returns the closed pieces of one style, already offset by o. An index outside 0 to 6 gets
    /// the full mane rather than an error.
    /// </summary>
    private static List<VectorPath> ExtensionLocks(Vector2 o, int index)
    {
        var locks = new List<VectorPath>();
        switch (index)
        {
            case 0: Pair(locks, o, 44f, 62f, 58f, -132f, 16f, 11f); break;
            case 1: foreach (var side in Sides) locks.Add(Wave(o, side, 46f, 9f, 15f)); break;
            // A single lock on the right only, since a ponytail has no mirrored twin.
            case 2: locks.Add(Ink.Lock(o + new Vector2(44f, 36f), o + new Vector2(78f, -20f), o + new Vector2(62f, -128f), 14f, 6f)); break;
            case 3:
                // Eight beads step down 15 units each, from -4 to -109, while each is 18 tall, so
                // neighbours overlap by 3. The centres swing between x 46 and 54, and the half
                // width shrinks from 12 to 8.5 towards the tip.
                for (var k = 0; k < 8; k++)
                {
                    var at = o + new Vector2(50f + (k % 2 == 0 ? -4f : 4f), -4f - k * 15f);
                    locks.Add(VectorPath.Ellipse(at, new Vector2(12f - k * 0.5f, 9f)));
                }
                break;
            case 4: Pair(locks, o, 48f, 86f, 74f, -120f, 14f, 6f, rootY: 40f); break;
            case 5:
                foreach (var side in Sides)
                {
                    // Odd curls sit 10 units further out, putting neighbouring centres about 24.2
                    // apart. The first two radii add up to 25.4 and overlap; the last two add up
                    // to 20.6, so the chain loosens towards the ends.
                    for (var k = 0; k < 6; k++) locks.Add(VectorPath.Circle(o + new Vector2(side * (50f + (k % 2) * 10f), 6f - k * 22f), 13f - k * 0.6f));
                }
                break;
            // The bun's lower edge at 48 reaches under the crown's top at 60, so it joins the head
            // without a gap.
            case 6: locks.Add(VectorPath.Circle(o + new Vector2(0f, 70f), 22f)); break;
            default: foreach (var side in Sides) locks.Add(Wave(o, side, 50f, 12f, 24f)); break;
        }
        return locks;
    }

    /// <summary>
    /// Multiplies x offsets before o is added, so shapes mirror about the head's centre and not
    /// about the canvas.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// Adds a left and a right lock with the bend halfway down between root and tip. For the long
    /// straight style that is (20 - 132) / 2 = -56, and bendX alone decides how far the lock bows
    /// outward.
    /// </summary>
    private static void Pair(List<VectorPath> locks, Vector2 o, float rootX, float bendX, float tipX, float tipY, float rootHalf, float tipHalf, float rootY = 20f)
    {
        foreach (var side in Sides)
        {
            locks.Add(Ink.Lock(o + new Vector2(side * rootX, rootY), o + new Vector2(side * bendX, (rootY + tipY) / 2f), o + new Vector2(side * tipX, tipY), rootHalf, tipHalf));
        }
    }

    /// <summary>A long lock waving down from beside her head to below the mirror's edge.</summary>
    private static VectorPath Wave(Vector2 o, float side, float x, float wave, float half)
    {
        const int Steps = 24;
        var centre = new Vector2[Steps + 1];
        var widths = new float[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            // The sine makes two full waves, and the last factor brings them in over the first 40%
            // so the root stays put. With x 46 and wave 9, t = 0.625 gives 46 + 8.75 + 9 = 63.75
            // across and 24 - 100 = -76 down. Since side scales the wave as well, the two locks
            // mirror each other.
            centre[i] = o + new Vector2(side * (x + 14f * t + wave * MathF.Sin(t * MathF.PI * 4f) * MathF.Min(1f, t * 2.5f)), 24f - 160f * t);
            widths[i] = half * (1f - 0.4f * t);
        }
        return Ink.Limb(centre, widths);
    }

    /// <summary>The top of dress <paramref name="dress"/> as the mirror shows it.</summary>
    public static DressShape Dress(int dress) => DressShape.Draw("MirrorDress" + dress, BustArea, DressFabrics.TileUnits, (d, o) =>
    {
        var fade = Paint.Linear(o + new Vector2(0f, FadeFrom), Color.White, o + new Vector2(0f, FadeTo), Color.White.WithAlpha(0f));
        VectorPath body;
        // Dress numbers other than 0 and 1 share the last body, but the collar and bow further
        // down test exact numbers. A new dress therefore needs both its own case here and its own
        // trim.
        switch (dress)
        {
            case 0:
                body = new VectorPath().MoveTo(o + new Vector2(-60f, -82f)).QuadTo(o + new Vector2(-30f, -84f), o + new Vector2(0f, -98f))
                    .QuadTo(o + new Vector2(30f, -84f), o + new Vector2(60f, -82f)).LineTo(o + new Vector2(66f, -136f)).LineTo(o + new Vector2(-66f, -136f)).Close();
                // Straps end inside the bodice's top edge, so the silhouettes join. They lie well
                // above -108, where the fade is still opaque, so plain white matches the body's
                // fill.
                d.Silhouette.Fill(Ink.Limb([o + new Vector2(-34f, -64f), o + new Vector2(-40f, -82f)], [3.6f, 3.6f]), Color.White);
                d.Silhouette.Fill(Ink.Limb([o + new Vector2(34f, -64f), o + new Vector2(40f, -82f)], [3.6f, 3.6f]), Color.White);
                break;
            case 1:
                body = new VectorPath().MoveTo(o + new Vector2(-44f, -66f)).QuadTo(o + new Vector2(0f, -100f), o + new Vector2(44f, -66f))
                    .CubicTo(o + new Vector2(56f, -70f), o + new Vector2(70f, -82f), o + new Vector2(78f, -96f)).LineTo(o + new Vector2(80f, -136f))
                    .LineTo(o + new Vector2(-80f, -136f)).LineTo(o + new Vector2(-78f, -96f))
                    .CubicTo(o + new Vector2(-70f, -82f), o + new Vector2(-56f, -70f), o + new Vector2(-44f, -66f)).Close();
                // Puffed sleeves reach x 94, only 2 units inside the sprite's area; anything wider
                // would be cropped.
                d.Silhouette.Fill(VectorPath.Ellipse(o + new Vector2(-76f, -80f), new Vector2(18f, 16f)), Color.White);
                d.Silhouette.Fill(VectorPath.Ellipse(o + new Vector2(76f, -80f), new Vector2(18f, 16f)), Color.White);
                break;
            default:
                body = new VectorPath().MoveTo(o + new Vector2(-16f, -56f)).QuadTo(o + new Vector2(0f, -66f), o + new Vector2(16f, -56f))
                    .CubicTo(o + new Vector2(30f, -64f), o + new Vector2(54f, -66f), o + new Vector2(68f, -80f))
                    .CubicTo(o + new Vector2(70f, -82f), o + new Vector2(82f, -110f), o + new Vector2(82f, -136f)).LineTo(o + new Vector2(-82f, -136f))
                    .CubicTo(o + new Vector2(-82f, -110f), o + new Vector2(-70f, -82f), o + new Vector2(-68f, -80f))
                    .CubicTo(o + new Vector2(-54f, -66f), o + new Vector2(-30f, -64f), o + new Vector2(-16f, -56f)).Close();
                break;
        }
        d.Silhouette.Fill(body, fade);
        d.Lines.Stroke(body, SkinPaint.LineWidth * 2f, fade);
        // Centred on the bottom edge, so only its upper half falls on the sprite, up to -116.
        d.Shadow(VectorPath.Ellipse(o + new Vector2(0f, -136f), new Vector2(60f, 20f)), 0.15f, 10f);
        if (dress == 2)
        {
            // The two collar halves meet at (0, -67) and follow the neckline out to x 16 on each
            // side, so a change to that neckline has to be repeated here.
            var left = new VectorPath().MoveTo(o + new Vector2(-16f, -56f)).QuadTo(o + new Vector2(-8f, -66f), o + new Vector2(0f, -67f))
                .CubicTo(o + new Vector2(0f, -80f), o + new Vector2(-20f, -82f), o + new Vector2(-28f, -70f)).QuadTo(o + new Vector2(-26f, -60f), o + new Vector2(-16f, -56f)).Close();
            var right = new VectorPath().MoveTo(o + new Vector2(16f, -56f)).QuadTo(o + new Vector2(8f, -66f), o + new Vector2(0f, -67f))
                .CubicTo(o + new Vector2(0f, -80f), o + new Vector2(20f, -82f), o + new Vector2(28f, -70f)).QuadTo(o + new Vector2(26f, -60f), o + new Vector2(16f, -56f)).Close();
            Ink.Outlined(d.Trim, Color.Hex("#B7A9C9"), 1.2f, (left, Color.White), (right, Color.White));
        }
        // The neckline's control point is at -100, but the curve itself only dips to -83, so the
        // bow sits 13 units below its lowest point.
        if (dress == 1) FrontDresses.Bow(d.Trim, o + new Vector2(0f, -96f), 7f, Palette.Pink);
    }, PixelsPerUnit);

    /// <summary>
    /// About 60 units to each side, against 46 for the ears, so hair shows past the face on both
    /// sides. The lower edge dips to -108 in the middle.
    /// </summary>
    private static VectorPath SleekMass(Vector2 o) => new VectorPath().MoveTo(o + new Vector2(0f, 56f))
        .CubicTo(o + new Vector2(44f, 56f), o + new Vector2(60f, 20f), o + new Vector2(60f, -20f))
        .CubicTo(o + new Vector2(60f, -60f), o + new Vector2(66f, -90f), o + new Vector2(54f, -104f))
        .QuadTo(o + new Vector2(0f, -112f), o + new Vector2(-54f, -104f))
        .CubicTo(o + new Vector2(-66f, -90f), o + new Vector2(-60f, -60f), o + new Vector2(-60f, -20f))
        .CubicTo(o + new Vector2(-60f, 20f), o + new Vector2(-44f, 56f), o + new Vector2(0f, 56f)).Close();

    /// <summary>Fuller than the sleek mass, its sides waving and its ends falling in curls.</summary>
    private static VectorPath WavyMass(Vector2 o)
    {
        const int Side = 24;
        const int Curls = 5;
        const float Top = 56f;
        const float Bottom = -106f;
        // Sized for exactly what the loops write: 25 points per side and two per curl, 60 in all.
        // An unfilled slot would stay at (0, 0) and pull the outline to the canvas origin.
        var points = new Vector2[2 * (Side + 1) + Curls * 2];
        var n = 0;
        for (var i = 0; i <= Side; i++) points[n++] = o + WavyEdge(i / (float)Side, Top, Bottom);
        // The ends, right to left: each curl dips below the line between its two tips.
        var half = WavyEdge(1f, Top, Bottom).X;
        for (var c = 0; c < Curls; c++)
        {
            var x0 = half - 2f * half * c / Curls;
            var x1 = half - 2f * half * (c + 1) / Curls;
            // Points stand at one third and two thirds of each curl's width. The half width at the
            // ends is 72, so the first curl spans 72 to 43.2 and gets points at 62.4 and 52.8.
            points[n++] = o + new Vector2((2f * x0 + x1) / 3f, Bottom - 9f);
            points[n++] = o + new Vector2((x0 + 2f * x1) / 3f, Bottom - 6f);
        }
        // Walks the left side upwards, so the outline continues from the last curl back to the
        // crown; going downwards would make it cross itself.
        for (var i = Side; i >= 0; i--)
        {
            var edge = WavyEdge(i / (float)Side, Top, Bottom);
            points[n++] = o + new Vector2(-edge.X, edge.Y);
        }
        return VectorPath.Polygon(points);
    }

    /// <summary>The right edge of the wavy mass at <paramref name="t"/> from the crown (0) to the ends (1).</summary>
    private static Vector2 WavyEdge(float t, float top, float bottom)
    {
        // Rises from 0 to 1 within the first 22% of the length, steeply at first, which rounds the
        // top. At t = 0 the width is 0, so both sides meet in one point.
        var crown = MathF.Sqrt(MathF.Min(1f, t * 4.5f));
        // Three waves, eased in over the first third. The widest point is at t = 0.75: 64 + 6 + 5
        // = 75, which has to stay inside HairArea's 80.
        var width = 64f * crown + 8f * t + 5f * MathF.Sin(t * MathF.PI * 6f) * MathF.Min(1f, t * 3f);
        return new Vector2(width, top + (bottom - top) * t);
    }

    /// <summary>A lock framing the face on <paramref name="side"/> (−1 left, 1 right), waving when messy.</summary>
    private static VectorPath FaceLock(Vector2 o, float side, bool messy)
    {
        if (!messy) return Ink.Lock(o + new Vector2(side * 46f, 10f), o + new Vector2(side * 60f, -40f), o + new Vector2(side * 52f, -96f), 8f, 5f);
        const int Steps = 20;
        Span<Vector2> centre = stackalloc Vector2[Steps + 1];
        Span<float> widths = stackalloc float[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            // One and three quarter waves, so the sine ends at -1 and draws the tip 6 units
            // inward: 48 + 14 - 6 = 56 from the centre at a height of -98.
            var wave = 6f * MathF.Sin(t * MathF.PI * 3.5f) * MathF.Min(1f, t * 2.5f);
            centre[i] = o + new Vector2(side * (48f + 14f * t + wave), 10f - 108f * t);
            widths[i] = 9f - 3f * t;
        }
        return Ink.Limb(centre, widths);
    }

    /// <summary>Lines that wave down the mass, as the messy hair's strands do.</summary>
    private static void WavyStreaks(TexturePainter p, VectorPath shape, Vector2 o, int count, float bottom, float top)
    {
        var bounds = shape.Bounds;
        p.PushClip(shape);
        for (var i = 0; i < count; i++)
        {
            // The bounds include the offset, so o.X is taken off to measure from the head's
            // centre. On the wavy mass, 150 wide, the first of 12 lines gets x = -75 + 6.25 =
            // -68.75.
            var x = bounds.Left + bounds.Width * (i + 0.5f) / count - o.X;
            var line = new VectorPath().MoveTo(o + new Vector2(x * 0.7f, top));
            const int Bends = 6;
            for (var b = 1; b <= Bends; b++)
            {
                var y = top + (bottom - top) * b / Bends;
                var mid = top + (bottom - top) * (b - 0.5f) / Bends;
                // The control point swings 5 units left and right in turn. The end point's share
                // of x grows from 0.7 at the top to 1.02 after the last bend, so the lines fan out
                // from the crown.
                line.QuadTo(o + new Vector2(x + (b % 2 == 0 ? 5f : -5f), mid), o + new Vector2(x * (0.7f + 0.32f * b / Bends), y));
            }
            p.Stroke(line, 1.3f, (i % 2 == 0 ? HairLine : Color.White).WithAlpha(0.35f));
        }
        p.PopClip();
    }

    /// <summary>Fine lines along the hair's fall, darker and lighter, inside <paramref name="shape"/>.</summary>
    private static void Streaks(TexturePainter p, VectorPath shape, Vector2 o, int count, float bottom, float top)
    {
        var bounds = shape.Bounds;
        // Lines are spaced by the bounds, not by the outline, so on a narrow or slanting lock
        // parts of them fall outside it; the clip keeps those off the surrounding art.
        p.PushClip(shape);
        for (var i = 0; i < count; i++)
        {
            var x = bounds.Left + bounds.Width * (i + 0.5f) / count - o.X;
            var bend = (x > 0f ? 1f : -1f) * 6f;
            // Bows away from the head's centre. For x = 50 between 40 and -136, the line starts at
            // (35, 40), bends towards (56, -48) and ends at (51, -136).
            var line = new VectorPath().MoveTo(o + new Vector2(x * 0.7f, top)).QuadTo(o + new Vector2(x + bend, (top + bottom) / 2f), o + new Vector2(x * 1.02f, bottom));
            p.Stroke(line, 1.3f, (i % 2 == 0 ? HairLine : Color.White).WithAlpha(0.35f));
        }
        p.PopClip();
    }
}
