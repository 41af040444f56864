/*
 * Draws the pictograms for round buttons and a heart path that ItemPictureArt also uses. Each
 * glyph is laid out on a 60-unit grid around its centre and scaled by size / 60, so offsets and
 * stroke widths grow together. The accent colour marks seams and holes within the white shapes.
 * The Sofa, Scissors, Frame and Gear signatures fit RoundButtonArt.Glyph, which is how HubArt
 * passes them on.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The white pictograms on the hub's round buttons, each drawn into a box around a centre.</summary>
public static class HubGlyphs
{
    /// <summary>A sofa: the salon's furniture and decoration upgrades.</summary>
    public static void Sofa(TexturePainter p, Vector2 c, float size, Color accent)
    {
        // RoundButtonArt asks for size 58, which gives a scale of about 0.97.
        var s = size / 60f;
        var back = RectF.Centered(c + new Vector2(0f, 8f) * s, 40f * s, 26f * s);
        p.FillRoundedRect(back, 8f * s, Color.White);
        var seat = RectF.Centered(c + new Vector2(0f, -7f) * s, 44f * s, 14f * s);
        p.FillRoundedRect(seat, 5f * s, Color.White);
        p.StrokeLine(c + new Vector2(0f, 18f) * s, c + new Vector2(0f, 0f) * s, 2.5f * s, accent.Lighter(0.3f));
        // Seat and back are both white and overlap, so this line along the seat's top edge is what
        // separates them.
        p.StrokeLine(new Vector2(seat.Left + 6f * s, seat.Top), new Vector2(seat.Right - 6f * s, seat.Top), 2.5f * s, accent.Lighter(0.3f));
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = RectF.Centered(c + new Vector2(side * 24f, -2f) * s, 12f * s, 26f * s);
            // The accent shape, 1.5 units larger on every side, leaves an outline that keeps the
            // white arm apart from the white seat.
            p.FillRoundedRect(arm.Inflate(1.5f * s), 6f * s, accent);
            p.FillRoundedRect(arm, 5.5f * s, Color.White);
            p.FillRoundedRect(RectF.Centered(c + new Vector2(side * 18f, -19f) * s, 5f * s, 8f * s), 2f * s, Color.White);
        }
    }

    /// <summary>Open scissors: the tools.</summary>
    public static void Scissors(TexturePainter p, Vector2 c, float size, Color accent)
    {
        var s = size / 60f;
        var pivot = c + new Vector2(0f, 2f) * s;
        Blade(p, pivot, c + new Vector2(-10f, 26f) * s, s);
        Blade(p, pivot, c + new Vector2(10f, 26f) * s, s);
        Ring(p, pivot, c + new Vector2(-12f, -16f) * s, s, accent);
        Ring(p, pivot, c + new Vector2(12f, -16f) * s, s, accent);
        // Comes last because the handle lines also meet at the pivot and would paint over it.
        p.FillCircle(pivot, 3.5f * s, accent);
    }

    /// <summary>A framed picture with a heart: the collection.</summary>
    public static void Frame(TexturePainter p, Vector2 c, float size, Color accent)
    {
        var s = size / 60f;
        var frame = RectF.Centered(c, 46f * s, 46f * s);
        p.FillRoundedRect(frame, 8f * s, Color.White);
        // A negative inflate shrinks the box: 46 units less 7 on each side leaves a panel of 32.
        p.FillRoundedRect(frame.Inflate(-7f * s), 4f * s, accent.Lighter(0.55f));
        p.Fill(Heart(c + new Vector2(0f, -1f) * s, 22f * s), accent);
    }

    /// <summary>A cog: the settings.</summary>
    public static void Gear(TexturePainter p, Vector2 c, float size, Color accent)
    {
        var s = size / 60f;
        const int teeth = 8;
        var path = new VectorPath();
        for (var i = 0; i < teeth * 4; i++)
        {
            // The float divisor matters: in integer division every i below 32 would give 0, and
            // all the points would share one angle.
            var a = (i / (teeth * 4f)) * MathF.Tau + MathF.PI / 8f;
            // Four points make a tooth: remainders 1 and 2 lie on the outer radius, 3 and 0 on the
            // inner. For i = 1 and 2 that is radius 25 at 33.75 and 45 degrees, then back to 18 at
            // 56.25.
            var r = (i % 4 == 1 || i % 4 == 2 ? 25f : 18f) * s;
            path.LineTo(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        p.Fill(path.Close(), Color.White);
        p.FillCircle(c, 8f * s, accent);
    }

    /// <summary>A heart standing on its point, <paramref name="size"/> wide.</summary>
    public static VectorPath Heart(Vector2 c, float size)
    {
        // Works in half widths: the point lies 0.95 h below the centre and the notch 0.45 h above
        // it. The last two curves mirror the first two, so a change on one side needs its twin.
        var h = size / 2f;
        return new VectorPath()
            .MoveTo(c + new Vector2(0f, -h * 0.95f))
            .CubicTo(c + new Vector2(-h * 0.6f, -h * 0.45f), c + new Vector2(-h * 1.1f, h * 0.05f), c + new Vector2(-h * 0.9f, h * 0.5f))
            .CubicTo(c + new Vector2(-h * 0.65f, h * 1.0f), c + new Vector2(-h * 0.1f, h * 0.95f), c + new Vector2(0f, h * 0.45f))
            .CubicTo(c + new Vector2(h * 0.1f, h * 0.95f), c + new Vector2(h * 0.65f, h * 1.0f), c + new Vector2(h * 0.9f, h * 0.5f))
            .CubicTo(c + new Vector2(h * 1.1f, h * 0.05f), c + new Vector2(h * 0.6f, -h * 0.45f), c + new Vector2(0f, -h * 0.95f))
            .Close();
    }

    /// <summary>
    /// The tip must differ from the pivot, as a zero vector has no direction to normalise. The
    /// blade starts 10 units behind the pivot, where a circle rounds off its blunt end.
    /// </summary>
    private static void Blade(TexturePainter p, Vector2 pivot, Vector2 tip, float s)
    {
        var along = Vector2.Normalize(tip - pivot);
        var side = new Vector2(-along.Y, along.X) * 4.5f * s;
        var back = pivot - along * 10f * s;
        p.FillPolygon([back + side, tip, back - side], Color.White);
        p.FillCircle(back, 4.5f * s, Color.White);
    }

    private static void Ring(TexturePainter p, Vector2 pivot, Vector2 centre, float s, Color accent)
    {
        p.StrokeLine(pivot, centre, 6f * s, Color.White);
        p.FillCircle(centre, 10f * s, Color.White);
        // The hole is painted in the accent colour, not cut out, leaving a white ring 4.5 units
        // wide.
        p.FillCircle(centre, 5.5f * s, accent);
    }
}
