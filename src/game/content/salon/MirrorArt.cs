/*
 * Draws the mirror as two layers: Draw paints the frame, glass, bulbs and console shelf, DrawShine
 * only the highlights. SalonArt gives both the same size, pivot and resolution, so they match when
 * placed at one point with a reflection between them. Both take their outlines from Glass through
 * Arch, so a change to that rectangle moves frame, glass and shine together, while the shelf and
 * the streaks' x positions are fixed numbers.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>
/// The big arched mirror with a ring of bulbs and a console shelf. The glass shows a soft
/// reflection gradient; its shine is a separate layer so the customer's reflection sits under it.
/// </summary>
internal static class MirrorArt
{
    public const float Width = 280f;
    public const float Height = 340f;

    /// <summary>
    /// Grown by the frame's 18 units this spans 26 to 254 across and 30 to 336 upwards, only 4
    /// short of Height, so a taller glass or wider frame soon gets cut off at the top.
    /// </summary>
    private static readonly RectF Glass = RectF.FromEdges(44f, 48f, 236f, 318f);

    /// <summary>Where the customer's face shows, in the drawing's units.</summary>
    public static readonly Vector2 FaceCenter = new(Width / 2f, 176f);

    private static VectorPath GlassShape => Arch(Glass);

    public static void Draw(TexturePainter p)
    {
        var frame = Glass.Inflate(18f);
        p.DropShadow(Arch(frame), new Vector2(5f, -6f), 10f, Palette.Shadow);
        p.Fill(Arch(frame), Paint.Linear(new Vector2(frame.Left, frame.Top), new Vector2(frame.Right, frame.Bottom),
            new GradientStop(0f, Palette.Sunshine.Lighter(0.35f)), new GradientStop(0.5f, Palette.CoinGold), new GradientStop(1f, Palette.CoinGold.Darker(0.2f))));
        p.Stroke(Arch(frame), Shading.OutlineWidth, Shading.OutlineOf(Palette.CoinGold));
        p.Stroke(Arch(Glass.Inflate(9f)), 2f, Palette.Sunshine.Lighter(0.5f).WithAlpha(0.8f));
        p.Fill(GlassShape, Paint.Linear(new Vector2(0f, Glass.Bottom), new Vector2(0f, Glass.Top),
            new GradientStop(0f, Color.Hex("#C9DDF2")), new GradientStop(0.45f, Color.Hex("#E3ECFA")),
            new GradientStop(0.75f, Color.Hex("#EDE6FB")), new GradientStop(1f, Color.Hex("#F7F3FF"))));
        // The light below is filled as a plain rectangle, so the clip keeps it out of the corners
        // beyond the arch. It must be popped before the outline, bulbs and shelf, which lie partly
        // or wholly outside the glass.
        p.PushClip(GlassShape);
        p.FillRect(Glass, Paint.Radial(new Vector2(Glass.Center.X, Glass.Top - 70f), new Vector2(150f, 170f),
            new GradientStop(0f, Color.White.WithAlpha(0.5f)), new GradientStop(1f, Color.White.WithAlpha(0f))));
        p.PopClip();
        p.Stroke(GlassShape, 3f, Palette.CoinGold.Darker(0.35f));
        Bulbs(p, frame);
        // Comes last so that the shelf and its bottles stand in front of the frame, whose lower
        // edge at y 30 is also the shelf's top.
        Console(p);
    }

    /// <summary>The glass's highlights, drawn over whatever the mirror reflects.</summary>
    public static void DrawShine(TexturePainter p)
    {
        p.PushClip(GlassShape);
        Streak(p, 70f, 34f, 0.32f);
        Streak(p, 122f, 14f, 0.22f);
        Streak(p, 210f, 22f, 0.16f);
        p.PopClip();
        p.Stroke(Arch(Glass.Inflate(-4f)), 3f, Color.White.WithAlpha(0.35f));
    }

    private static void Streak(TexturePainter p, float x, float width, float strength)
    {
        var slant = 90f;
        // The ends overshoot the glass by 10, and the streak starting at 210 leans to x 300, past
        // the glass's right edge at 236. The caller's clip trims them to the arch, so call this
        // only between PushClip and PopClip.
        p.FillPolygon([new(x, Glass.Bottom - 10f), new(x + width, Glass.Bottom - 10f), new(x + width + slant, Glass.Top + 10f), new(x + slant, Glass.Top + 10f)],
            Color.White.WithAlpha(strength));
    }

    /// <summary>
    /// Top corners with a radius of half the width join into a half circle. For the glass, 192
    /// wide, that is 96, so the sides run straight up to y 222. The rectangle must be taller than
    /// half its width plus the lower corners.
    /// </summary>
    private static VectorPath Arch(RectF r) => VectorPath.RoundedRect(r, 10f, 10f, r.Width / 2f, r.Width / 2f);

    private static void Bulbs(TexturePainter p, RectF frame)
    {
        // Half the frame's 18 units is 9, so the bulbs sit on the middle of the band. The centre
        // is that of the frame's half circle: y 336 - 114 = 222.
        var radius = frame.Width / 2f - 9f;
        var center = new Vector2(frame.Center.X, frame.Top - frame.Width / 2f);
        // Gives bulbs at 20, 55, 90, 125 and 160 degrees, evenly spread about the one at the very
        // top.
        for (var a = 20f; a <= 160f; a += 35f) Motifs.Bulb(p, center + Angles.Direction(a) * radius, 7.5f);
        // Starts at y 60 and stops before 212, giving 60, 110, 160 and 210 on both sides; the
        // arch's lowest bulbs follow at about 258.
        for (var y = frame.Bottom + 30f; y < center.Y - 10f; y += 50f)
        {
            Motifs.Bulb(p, new Vector2(frame.Left + 9f, y), 7.5f);
            Motifs.Bulb(p, new Vector2(frame.Right - 9f, y), 7.5f);
        }
    }

    private static void Console(TexturePainter p)
    {
        var shelf = RectF.FromEdges(4f, 14f, Width - 4f, 30f);
        p.DropShadow(VectorPath.Rect(shelf), new Vector2(0f, -6f), 6f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(shelf, 5f), Palette.PanelWhite);
        p.FillRoundedRect(RectF.FromEdges(8f, 25f, Width - 8f, 28f), 1f, Palette.Lavender.WithAlpha(0.35f));
        Motifs.Bottle(p, new Vector2(22f, 30f), 16f, 40f, Palette.Lavender, Palette.Plum.Lighter(0.3f));
        Motifs.Bottle(p, new Vector2(42f, 30f), 13f, 30f, Palette.Mint, Palette.PanelWhite);
        Motifs.Bottle(p, new Vector2(Width - 40f, 30f), 18f, 36f, Palette.Pink, Palette.PanelWhite);
        Motifs.Bottle(p, new Vector2(Width - 20f, 30f), 12f, 44f, Palette.Sunshine, Palette.Pink.Darker(0.1f));
    }
}
