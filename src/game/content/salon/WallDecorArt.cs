/*
 * Paints three independent wall pieces, the sign, the clock and the poster, each by its own public
 * method into a drawing of the matching size constants. All count y upwards and layer from back to
 * front, starting with a shadow that falls down and to the right, for which the margins leave
 * room. Only the poster needs a clip, since its portrait is larger than the picture area, and only
 * it uses Face.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>Pieces that hang on every wall: the salon's sign over the counter and a framed style poster.</summary>
internal static class WallDecorArt
{
    public const float SignWidth = 220f;
    public const float SignHeight = 120f;
    public const float PosterWidth = 130f;
    public const float PosterHeight = 160f;
    public const float ClockSize = 96f;

    public static void DrawSign(TexturePainter p)
    {
        var plaque = RectF.FromEdges(12f, 14f, SignWidth - 12f, SignHeight - 10f);
        p.DropShadow(VectorPath.RoundedRect(plaque, 24f), new Vector2(4f, -6f), 8f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(plaque, 24f), Palette.Pink);
        p.StrokeRoundedRect(plaque.Inflate(-7f), 18f, 2.5f, Color.White.WithAlpha(0.85f));
        Motifs.Scissors(p, new Vector2(64f, plaque.Center.Y), 58f, Palette.PanelWhite);
        // A comb beside the scissors.
        var comb = RectF.FromEdges(104f, plaque.Center.Y + 6f, 188f, plaque.Center.Y + 20f);
        p.FillRoundedRect(comb, 6f, Palette.PanelWhite);
        // Teeth are 4 wide with gaps of 4, ten in all from x = 110 to 182. They reach 2 units up
        // into the comb's spine so that no seam shows.
        for (var x = comb.Left + 6f; x < comb.Right - 4f; x += 8f) p.FillRoundedRect(RectF.FromEdges(x, comb.Bottom - 22f, x + 4f, comb.Bottom + 2f), 2f, Palette.PanelWhite);
        p.Gloss(RectF.FromEdges(plaque.Left + 16f, plaque.Top - 20f, plaque.Right - 16f, plaque.Top - 6f), 8f, 0.35f);
        foreach (var x in new[] { 40f, SignWidth - 40f }) p.Piece(VectorPath.Circle(new Vector2(x, SignHeight - 18f), 4f), Palette.CoinGold, 1.5f);
    }

    /// <summary>A round clock showing ten past ten, the friendliest time a clock can show.</summary>
    public static void DrawClock(TexturePainter p)
    {
        // Raised 2 units from the middle: the rim, 44 in radius, then leaves 6 below for the
        // shadow and 2 above.
        var c = new Vector2(ClockSize / 2f, ClockSize / 2f + 2f);
        const float r = 38f;
        p.DropShadow(VectorPath.Circle(c, r + 6f), new Vector2(3f, -5f), 6f, Palette.Shadow);
        p.Piece(VectorPath.Circle(c, r + 6f), Palette.Mint);
        p.Fill(VectorPath.Circle(c, r), Paint.Radial(c + new Vector2(-8f, 10f), r * 1.3f, Color.White, Palette.Cream));
        p.StrokeCircle(c, r, 2f, Palette.Mint.Darker(0.4f));
        for (var i = 0; i < 12; i++)
        {
            // Angles run anticlockwise from the right, so 90 minus the clock angle starts at
            // twelve and goes clockwise. Every third mark, at 12, 3, 6 and 9, is longer and
            // thicker.
            var d = Angles.Direction(90f - i * 30f);
            var length = i % 3 == 0 ? 8f : 4f;
            p.StrokeLine(c + d * (r - 5f), c + d * (r - 5f - length), i % 3 == 0 ? 3f : 2f, Palette.Plum.Lighter(0.3f));
        }
        // The hour hand has moved past ten: 10 × 30 degrees plus 5 for the ten minutes makes 305.
        // The minute hand below stands at 10 × 6 = 60.
        p.StrokeLine(c, c + Angles.Direction(90f - 305f) * 18f, 4.5f, Palette.Plum);
        p.StrokeLine(c, c + Angles.Direction(90f - 60f) * 27f, 3f, Palette.Plum);
        // Painted after the hands to cover the ends where they meet.
        p.FillCircle(c, 4.5f, Palette.Pink);
        p.Gloss(RectF.FromEdges(c.X - 22f, c.Y + 8f, c.X + 10f, c.Y + 30f), 12f, 0.35f);
    }

    public static void DrawPoster(TexturePainter p)
    {
        var frame = RectF.FromEdges(8f, 10f, PosterWidth - 8f, PosterHeight - 6f);
        p.DropShadow(VectorPath.RoundedRect(frame, 8f), new Vector2(4f, -6f), 7f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(frame, 8f), Palette.PanelWhite);
        var picture = frame.Inflate(-12f);
        p.FillRoundedRect(picture, 4f, Paint.Vertical(picture, Palette.Lavender.Lighter(0.2f), Palette.Mint.Lighter(0.4f)));
        // The shoulders reach down to y = -16 while the picture starts at 22, so without the clip
        // they would spill over the frame. It needs the matching PopClip below.
        p.PushClip(VectorPath.RoundedRect(picture, 4f));
        var head = new Vector2(picture.Center.X, picture.Bottom + 62f);
        // Hair goes first because it lies behind the shoulders, neck and face that follow.
        p.Piece(VectorPath.Ellipse(head + new Vector2(0f, 4f), new Vector2(40f, 44f)), Palette.Pink, 2.5f);
        p.Piece(VectorPath.Ellipse(new Vector2(head.X, picture.Bottom - 8f), new Vector2(42f, 30f)), Palette.Sunshine, 2.5f);
        // The neck starts 8 below the top of the shoulders, forming a neckline, and ends 8 inside
        // the face circle, which hides its upper edge.
        p.Piece(VectorPath.Rect(RectF.FromEdges(head.X - 8f, picture.Bottom + 14f, head.X + 8f, head.Y - 14f)), Color.Hex("#FFD9C2"), 2f);
        p.Piece(VectorPath.Circle(head, 22f), Color.Hex("#FFD9C2"), 2.5f);
        // The fringe is the crescent between two arcs with shared ends. At the middle it spans
        // about 15.5 to 26 above the head's centre, so it covers the top of the face at 22.
        p.Fill(new VectorPath().MoveTo(head + new Vector2(-30f, 2f)).CubicTo(head + new Vector2(-26f, 34f), head + new Vector2(26f, 34f), head + new Vector2(30f, 2f))
            .CubicTo(head + new Vector2(14f, 20f), head + new Vector2(-14f, 20f), head + new Vector2(-30f, 2f)).Close(), Palette.Pink.Darker(0.1f));
        Face(p, head);
        p.PopClip();
        // Drawn after the clip is lifted, so the outline keeps its full width and covers the
        // clipped edge.
        p.StrokeRoundedRect(picture, 4f, 2f, Palette.Plum.Lighter(0.4f));
    }

    /// <summary>Closed happy eyes, rosy cheeks and a smile.</summary>
    private static void Face(TexturePainter p, Vector2 head)
    {
        var ink = Palette.Plum.Lighter(0.1f);
        // The sign mirrors one eye and one cheek to both sides of the face.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = head + new Vector2(side * 8f, -1f);
            p.StrokeBezier(eye + new Vector2(-4f, 0f), eye + new Vector2(-2f, 3f), eye + new Vector2(2f, 3f), eye + new Vector2(4f, 0f), 1.8f, ink);
            p.FillEllipse(head + new Vector2(side * 12f, -8f), new Vector2(4f, 2.5f), Palette.Pink.WithAlpha(0.55f));
        }
        // The inner control points are 4 lower than the ends, which turns the corners of the mouth
        // up; the eyes arch the other way.
        p.StrokeBezier(head + new Vector2(-5f, -10f), head + new Vector2(-2f, -14f), head + new Vector2(2f, -14f), head + new Vector2(5f, -10f), 1.8f, ink);
    }
}
