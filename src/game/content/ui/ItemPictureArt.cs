/*
 * Paints the collection pictures in a 128-unit square where y grows upward. DrawStyle and
 * DrawNatural both end in DrawLock and differ in the paint they give it; StylePaint chooses that
 * paint from the hair style. DrawDyeJar builds a jar around the colour it is given. Locks and jars
 * stand on the disc from Backdrop, while the drop has no backdrop, so a tint reaches nothing but
 * the drop.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

using global::Salon.Game.Progress;

/// <summary>
/// The pictures of the collection items: a lock of hair showing each colouring pattern, and a
/// jar of each dye. The pattern pictures dye a natural brown lock in pink.
/// </summary>
public static class ItemPictureArt
{
    public const float Size = 128f;
    private static readonly Color Natural = Color.Hex("#7A4A32");
    private static readonly Color Dye = Color.Hex("#EC5FA2");
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);

    public static void DrawStyle(TexturePainter p, HairStyle style) => DrawLock(p, StylePaint(style));

    /// <summary>An undyed lock: the customer leaves the pattern to the salon.</summary>
    public static void DrawNatural(TexturePainter p) => DrawLock(p, Natural);

    /// <summary>
    /// Shades of the one dye colour give the label, its edge strip, the rim, the surface and the
    /// swirl, so any colour works without further settings.
    /// </summary>
    public static void DrawDyeJar(TexturePainter p, Color dye)
    {
        Backdrop(p);
        var body = new RectF(34f, 22f, 60f, 62f);
        p.SoftEllipse(new Vector2(Centre.X, 22f), new Vector2(34f, 6f), 4f, Palette.Shadow);
        // Both gradient ends have y 0, so the shading runs across the jar, from x 34 to 94, and
        // not up it.
        p.Fill(VectorPath.RoundedRect(body, 10f, 10f, 4f, 4f), Paint.Linear(new Vector2(body.Left, 0f), Palette.Porcelain.Darker(0.08f), new Vector2(body.Right, 0f), Palette.Porcelain));
        var label = new RectF(body.Left, 36f, body.Width, 30f);
        p.FillRect(label, dye);
        // Lies inside the label, over its top 4 units, from y 62 to 66.
        p.FillRect(new RectF(label.Left, label.Top - 4f, label.Width, 4f), dye.Darker(0.2f));
        p.Fill(HubGlyphs.Heart(label.Center, 16f), Color.White.WithAlpha(0.9f));
        p.FillEllipse(new Vector2(Centre.X, body.Top), new Vector2(30f, 8f), dye.Darker(0.15f));
        // Smaller and 1 unit higher than the dark ellipse beneath, so that one remains visible as
        // the jar's rim.
        p.FillEllipse(new Vector2(Centre.X, body.Top + 1f), new Vector2(25f, 5.5f), dye.Lighter(0.15f));
        // A swirl of dye rising out of the open jar.
        p.Fill(new VectorPath().MoveTo(Centre.X - 16f, body.Top + 2f).CubicTo(new Vector2(Centre.X - 18f, 104f), new Vector2(Centre.X + 14f, 96f), new Vector2(Centre.X + 2f, 110f))
            .CubicTo(new Vector2(Centre.X + 22f, 100f), new Vector2(Centre.X + 20f, 90f), new Vector2(Centre.X + 16f, body.Top + 2f)).Close(), dye);
        p.FillEllipse(new Vector2(Centre.X - 4f, 98f), new Vector2(5f, 3f), Color.White.WithAlpha(0.45f));
        p.StrokeLine(new Vector2(body.Left + 8f, body.Bottom + 8f), new Vector2(body.Left + 8f, label.Bottom - 4f), 4f, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A white drop, shaded in light greys so a tint gives it depth.</summary>
    public static void DrawDrop(TexturePainter p)
    {
        // Runs from the tip at y 118 clockwise round the bottom at y 8 and back. The left half
        // mirrors the right about the centre, so edit the control points in pairs.
        var drop = new VectorPath().MoveTo(Centre.X, 118f)
            .CubicTo(new Vector2(Centre.X + 10f, 96f), new Vector2(Centre.X + 40f, 70f), new Vector2(Centre.X + 40f, 46f))
            .CubicTo(new Vector2(Centre.X + 40f, 22f), new Vector2(Centre.X + 20f, 8f), new Vector2(Centre.X, 8f))
            .CubicTo(new Vector2(Centre.X - 20f, 8f), new Vector2(Centre.X - 40f, 22f), new Vector2(Centre.X - 40f, 46f))
            .CubicTo(new Vector2(Centre.X - 40f, 70f), new Vector2(Centre.X - 10f, 96f), new Vector2(Centre.X, 118f)).Close();
        p.Fill(drop, Paint.Radial(new Vector2(Centre.X - 12f, 58f), 70f, Color.White, Color.Hex("#B8B8C4")));
        p.Stroke(drop, 3f, Color.Hex("#9C9CAA"));
        p.FillEllipse(new Vector2(Centre.X - 16f, 54f), new Vector2(7f, 13f), Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Paints shadow, fill, streaks and outline from one path. Clipping holds the streaks inside
    /// the lock; each PushClip needs its PopClip, or later drawing stays clipped too.
    /// </summary>
    private static void DrawLock(TexturePainter p, Paint fill)
    {
        Backdrop(p);
        var hairLock = LockPath();
        p.DropShadow(hairLock, new Vector2(2f, -3f), 3f, Palette.Shadow);
        p.Fill(hairLock, fill);
        p.PushClip(hairLock);
        for (var i = -3; i <= 3; i++)
        {
            var x = Centre.X + i * 7f;
            // Even strands are light and odd ones dark. In C# -3 % 2 is -1, not 0, so the test
            // against zero also works left of the centre.
            var streak = i % 2 == 0 ? Color.White.WithAlpha(0.22f) : Palette.Plum.WithAlpha(0.18f);
            p.StrokeBezier(new Vector2(x + 6f, 118f), new Vector2(x - 14f, 80f), new Vector2(x + 18f, 44f), new Vector2(x - 4f, 8f), 2f, streak);
        }
        p.StrokeBezier(new Vector2(Centre.X - 2f, 116f), new Vector2(Centre.X - 22f, 84f), new Vector2(Centre.X - 4f, 56f), new Vector2(Centre.X - 16f, 26f), 7f, Color.White.WithAlpha(0.28f));
        p.PopClip();
        // Stroked after the clip is lifted, since the clip would cut away the outer half of the
        // line.
        p.Stroke(hairLock, 2.5f, Palette.Plum.WithAlpha(0.55f));
    }

    /// <summary>
    /// Spans y 118 at the top to y 8 at the lower end; StylePaint repeats these two heights for its
    /// gradients.
    /// </summary>
    private static VectorPath LockPath() => new VectorPath()
        .MoveTo(Centre.X + 2f, 118f)
        .CubicTo(new Vector2(Centre.X + 30f, 108f), new Vector2(Centre.X + 34f, 78f), new Vector2(Centre.X + 24f, 52f))
        .CubicTo(new Vector2(Centre.X + 16f, 30f), new Vector2(Centre.X + 10f, 18f), new Vector2(Centre.X - 8f, 8f))
        .CubicTo(new Vector2(Centre.X - 2f, 22f), new Vector2(Centre.X - 26f, 28f), new Vector2(Centre.X - 26f, 52f))
        .CubicTo(new Vector2(Centre.X - 28f, 82f), new Vector2(Centre.X - 20f, 108f), new Vector2(Centre.X + 2f, 118f))
        .Close();

    private static void Backdrop(TexturePainter p)
    {
        p.FillCircle(Centre, Size / 2f - 2f, Palette.Lavender.Lighter(0.45f));
        // Radius 57 over 62 leaves a lavender rim 5 units wide.
        p.FillCircle(Centre, Size / 2f - 7f, Palette.Cream);
    }

    private static Paint StylePaint(HairStyle style)
    {
        // Gradient offset 0 is the top of the lock and 1 its lower end, 110 units below. Ombre
        // thus stays natural down to y 71.8 (118 - 0.42 * 110), blends until y 52 and is pure dye
        // beneath. HalfNHalf instead blends across 2 units around the centre line, so the split
        // looks sharp but not jagged. A style without a case of its own gets solid dye.
        var top = new Vector2(0f, 118f);
        var bottom = new Vector2(0f, 8f);
        return style switch
        {
            HairStyle.Ombre => Paint.Linear(top, bottom, new GradientStop(0f, Natural), new GradientStop(0.42f, Natural), new GradientStop(0.6f, Dye), new GradientStop(1f, Dye)),
            HairStyle.Sombre => Paint.Linear(top, bottom, new GradientStop(0f, Natural), new GradientStop(1f, Dye.Lighter(0.1f))),
            HairStyle.Balayage => Paint.Stripes(Dye, Natural, 13f, 0.38f, 12f),
            HairStyle.OneTwo => Paint.Stripes(Dye, Natural, 26f, 0.5f, 8f),
            HairStyle.HalfNHalf => Paint.Linear(new Vector2(Centre.X - 1f, 0f), new Vector2(Centre.X + 1f, 0f), new GradientStop(0f, Natural), new GradientStop(1f, Dye)),
            _ => Dye,
        };
    }
}
