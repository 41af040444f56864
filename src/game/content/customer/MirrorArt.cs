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
    public const float Resolution = 2.5f;
    private const float PixelsPerUnit = FigureGeometry.PixelsPerUnit * Resolution;
    private static readonly RectF BustArea = RectF.FromEdges(-96f, -136f, 96f, -30f);
    private static readonly RectF HairArea = RectF.FromEdges(-80f, -124f, 80f, 66f);
    private const float FadeFrom = -108f;
    private const float FadeTo = -134f;
    private static readonly Color HairLight = Color.Hex("#F2F2F2");
    private static readonly Color HairMid = Color.Hex("#D4D4D4");
    private static readonly Color HairLine = Color.Hex("#A3A3A3");

    public static Sprite Head() => PartSprite.Make("MirrorHead", RectF.FromEdges(-50f, -52f, 50f, 56f), (p, o) =>
    {
        var face = new VectorPath().MoveTo(o + new Vector2(-40f, 6f))
            .ArcTo(o + new Vector2(0f, 4f), new Vector2(40f, 46f), 180f, 0f)
            .CubicTo(o + new Vector2(40f, -22f), o + new Vector2(22f, -43f), o + new Vector2(0f, -45f))
            .CubicTo(o + new Vector2(-22f, -43f), o + new Vector2(-40f, -22f), o + new Vector2(-40f, 6f)).Close();
        var earL = VectorPath.Ellipse(o + new Vector2(-40f, -4f), new Vector2(6f, 9f));
        var earR = VectorPath.Ellipse(o + new Vector2(40f, -4f), new Vector2(6f, 9f));
        var lit = SkinPaint.Lit(o + new Vector2(16f, 30f), o + new Vector2(-20f, -44f));
        Ink.Outlined(p, SkinPaint.Line, SkinPaint.LineWidth, (earL, lit), (earR, lit), (face, lit));
    }, PixelsPerUnit);

    /// <summary>Neck and shoulders, fading out below.</summary>
    public static Sprite Shoulders() => PartSprite.Make("MirrorShoulders", BustArea, (p, o) =>
    {
        var neck = VectorPath.Polygon([o + new Vector2(-12f, -30f), o + new Vector2(-14f, -66f), o + new Vector2(14f, -66f), o + new Vector2(12f, -30f)]);
        var shoulders = new VectorPath().MoveTo(o + new Vector2(-14f, -58f))
            .CubicTo(o + new Vector2(-24f, -68f), o + new Vector2(-52f, -70f), o + new Vector2(-66f, -82f))
            .CubicTo(o + new Vector2(-78f, -92f), o + new Vector2(-80f, -112f), o + new Vector2(-80f, -136f))
            .LineTo(o + new Vector2(80f, -136f))
            .CubicTo(o + new Vector2(80f, -112f), o + new Vector2(78f, -92f), o + new Vector2(66f, -82f))
            .CubicTo(o + new Vector2(52f, -70f), o + new Vector2(24f, -68f), o + new Vector2(14f, -58f)).Close();
        var lit = Paint.Linear(o + new Vector2(0f, FadeFrom), Color.White, o + new Vector2(0f, FadeTo), Color.White.WithAlpha(0f));
        p.Stroke(shoulders, SkinPaint.LineWidth * 2f, Paint.Linear(o + new Vector2(0f, FadeFrom), SkinPaint.Line, o + new Vector2(0f, FadeTo), SkinPaint.Line.WithAlpha(0f)));
        p.Stroke(neck, SkinPaint.LineWidth * 2f, SkinPaint.Line);
        p.Fill(shoulders, lit);
        p.Fill(neck, Color.White);
        p.PushClip(neck);
        p.FillEllipse(o + new Vector2(0f, -34f), new Vector2(20f, 12f), SkinPaint.CastShadow);
        p.PopClip();
        p.StrokeBezier(o + new Vector2(-26f, -78f), o + new Vector2(-14f, -74f), o + new Vector2(-6f, -74f), o + new Vector2(-2f, -76f), 1.6f, SkinPaint.Shade);
        p.StrokeBezier(o + new Vector2(26f, -78f), o + new Vector2(14f, -74f), o + new Vector2(6f, -74f), o + new Vector2(2f, -76f), 1.6f, SkinPaint.Shade);
    }, PixelsPerUnit);

    /// <summary>The hair behind her head and neck.</summary>
    public static Sprite BackHair() => PartSprite.Make("MirrorHairBack", HairArea, (p, o) =>
    {
        var mass = new VectorPath().MoveTo(o + new Vector2(0f, 56f))
            .CubicTo(o + new Vector2(44f, 56f), o + new Vector2(60f, 20f), o + new Vector2(60f, -20f))
            .CubicTo(o + new Vector2(60f, -60f), o + new Vector2(66f, -90f), o + new Vector2(54f, -104f))
            .QuadTo(o + new Vector2(0f, -112f), o + new Vector2(-54f, -104f))
            .CubicTo(o + new Vector2(-66f, -90f), o + new Vector2(-60f, -60f), o + new Vector2(-60f, -20f))
            .CubicTo(o + new Vector2(-60f, 20f), o + new Vector2(-44f, 56f), o + new Vector2(0f, 56f)).Close();
        Ink.Outlined(p, HairLine, 1.7f, (mass, Paint.Vertical(mass.Bounds, HairMid, HairLight)));
        Streaks(p, mass, o, 14, -100f, 40f);
    }, PixelsPerUnit);

    /// <summary>Her crown, fringe and the locks framing her face: the mirror's hair patch.</summary>
    public static Sprite FrontHair() => PartSprite.Make("MirrorHairFront", HairArea, (p, o) =>
    {
        var cap = new VectorPath().MoveTo(o + new Vector2(-46f, 2f))
            .CubicTo(o + new Vector2(-50f, 40f), o + new Vector2(-26f, 60f), o + new Vector2(2f, 60f))
            .CubicTo(o + new Vector2(30f, 60f), o + new Vector2(50f, 40f), o + new Vector2(46f, 2f))
            .CubicTo(o + new Vector2(40f, 16f), o + new Vector2(30f, 22f), o + new Vector2(22f, 22f))
            .QuadTo(o + new Vector2(10f, 18f), o + new Vector2(4f, 30f))
            .QuadTo(o + new Vector2(-14f, 16f), o + new Vector2(-30f, 18f))
            .CubicTo(o + new Vector2(-38f, 18f), o + new Vector2(-44f, 10f), o + new Vector2(-46f, 2f)).Close();
        var left = Ink.Lock(o + new Vector2(-46f, 10f), o + new Vector2(-60f, -40f), o + new Vector2(-52f, -96f), 8f, 5f);
        var right = Ink.Lock(o + new Vector2(46f, 10f), o + new Vector2(60f, -40f), o + new Vector2(52f, -96f), 8f, 5f);
        var paint = Paint.Vertical(RectF.FromEdges(0f, o.Y - 100f, 1f, o.Y + 60f), HairMid, HairLight);
        Ink.Outlined(p, HairLine, 1.7f, (left, paint), (right, paint), (cap, paint));
        Streaks(p, cap, o, 10, 16f, 58f);
        p.PushClip(cap);
        p.Stroke(new VectorPath().MoveTo(o + new Vector2(-30f, 48f)).QuadTo(o + new Vector2(-4f, 58f), o + new Vector2(20f, 50f)), 4f, Color.White.WithAlpha(0.7f));
        p.PopClip();
        foreach (var lockPath in new[] { left, right }) Streaks(p, lockPath, o, 3, -94f, 14f);
    }, PixelsPerUnit);

    /// <summary>The top of dress <paramref name="dress"/> as the mirror shows it.</summary>
    public static DressShape Dress(int dress) => DressShape.Draw("MirrorDress" + dress, BustArea, DressFabrics.TileUnits, (d, o) =>
    {
        var fade = Paint.Linear(o + new Vector2(0f, FadeFrom), Color.White, o + new Vector2(0f, FadeTo), Color.White.WithAlpha(0f));
        VectorPath body;
        switch (dress)
        {
            case 0:
                body = new VectorPath().MoveTo(o + new Vector2(-60f, -82f)).QuadTo(o + new Vector2(-30f, -84f), o + new Vector2(0f, -98f))
                    .QuadTo(o + new Vector2(30f, -84f), o + new Vector2(60f, -82f)).LineTo(o + new Vector2(66f, -136f)).LineTo(o + new Vector2(-66f, -136f)).Close();
                d.Silhouette.Fill(Ink.Limb([o + new Vector2(-34f, -64f), o + new Vector2(-40f, -82f)], [3.6f, 3.6f]), Color.White);
                d.Silhouette.Fill(Ink.Limb([o + new Vector2(34f, -64f), o + new Vector2(40f, -82f)], [3.6f, 3.6f]), Color.White);
                break;
            case 1:
                body = new VectorPath().MoveTo(o + new Vector2(-44f, -66f)).QuadTo(o + new Vector2(0f, -100f), o + new Vector2(44f, -66f))
                    .CubicTo(o + new Vector2(56f, -70f), o + new Vector2(70f, -82f), o + new Vector2(78f, -96f)).LineTo(o + new Vector2(80f, -136f))
                    .LineTo(o + new Vector2(-80f, -136f)).LineTo(o + new Vector2(-78f, -96f))
                    .CubicTo(o + new Vector2(-70f, -82f), o + new Vector2(-56f, -70f), o + new Vector2(-44f, -66f)).Close();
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
        d.Shadow(VectorPath.Ellipse(o + new Vector2(0f, -136f), new Vector2(60f, 20f)), 0.15f, 10f);
        if (dress == 2)
        {
            var left = new VectorPath().MoveTo(o + new Vector2(-16f, -56f)).QuadTo(o + new Vector2(-8f, -66f), o + new Vector2(0f, -67f))
                .CubicTo(o + new Vector2(0f, -80f), o + new Vector2(-20f, -82f), o + new Vector2(-28f, -70f)).QuadTo(o + new Vector2(-26f, -60f), o + new Vector2(-16f, -56f)).Close();
            var right = new VectorPath().MoveTo(o + new Vector2(16f, -56f)).QuadTo(o + new Vector2(8f, -66f), o + new Vector2(0f, -67f))
                .CubicTo(o + new Vector2(0f, -80f), o + new Vector2(20f, -82f), o + new Vector2(28f, -70f)).QuadTo(o + new Vector2(26f, -60f), o + new Vector2(16f, -56f)).Close();
            Ink.Outlined(d.Trim, Color.Hex("#B7A9C9"), 1.2f, (left, Color.White), (right, Color.White));
        }
        if (dress == 1) FrontDresses.Bow(d.Trim, o + new Vector2(0f, -96f), 7f, Palette.Pink);
    }, PixelsPerUnit);

    /// <summary>Fine lines along the hair's fall, darker and lighter, inside <paramref name="shape"/>.</summary>
    private static void Streaks(TexturePainter p, VectorPath shape, Vector2 o, int count, float bottom, float top)
    {
        var bounds = shape.Bounds;
        p.PushClip(shape);
        for (var i = 0; i < count; i++)
        {
            var x = bounds.Left + bounds.Width * (i + 0.5f) / count - o.X;
            var bend = (x > 0f ? 1f : -1f) * 6f;
            var line = new VectorPath().MoveTo(o + new Vector2(x * 0.7f, top)).QuadTo(o + new Vector2(x + bend, (top + bottom) / 2f), o + new Vector2(x * 1.02f, bottom));
            p.Stroke(line, 1.3f, (i % 2 == 0 ? HairLine : Color.White).WithAlpha(0.35f));
        }
        p.PopClip();
    }
}
