/*
 * Paints the entrance from back to front, on a canvas with y pointing up and the floor at Foot.
 * Draw does the frame and the door leaf itself, then calls Panel, Window, Knob and Mat for the
 * details, with the heart ornament painted between window and knob. The door colour is a local
 * value passed to Panel, so changing it there recolours leaf and panel together. Window is the one
 * step that sets a clip, and it removes it again before returning.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The entrance: a painted door with a porthole window in a white frame, and a mat in front.</summary>
internal static class DoorArt
{
    public const float Width = 190f;
    public const float Height = 380f;

    /// <summary>The floor line within the drawing; the mat lies below it.</summary>
    public const float Foot = 30f;

    public static void Draw(TexturePainter p)
    {
        var frame = RectF.FromEdges(8f, Foot, 182f, 368f);
        p.DropShadow(VectorPath.RoundedRect(frame, 0f, 0f, 12f, 12f), new Vector2(4f, -4f), 8f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(frame, 0f, 0f, 12f, 12f), Palette.PanelWhite);
        // Leaves 16 units of white frame at the left, right and top, and none at the floor.
        var leaf = RectF.FromEdges(24f, Foot, 166f, 352f);
        var paint = Color.Hex("#9B87F2");
        // The dark rectangle goes under a leaf drawn 2 units smaller, so a thin dark gap shows
        // between door and frame.
        p.Fill(VectorPath.Rect(leaf), paint.Darker(0.35f));
        p.Piece(VectorPath.RoundedRect(leaf.Inflate(-2f), 0f, 0f, 6f, 6f), paint, 2f);
        Panel(p, RectF.FromEdges(40f, Foot + 22f, 150f, 160f), paint);
        Window(p, new Vector2(95f, 268f), 40f);
        p.Piece(Motifs.Heart(new Vector2(95f, 196f), 30f), Palette.Pink, 2.5f);
        // The string runs up to y = 228, the lower edge of the glass (268 - 40). It crosses the
        // white ring, so it has to be painted after the window.
        p.StrokeLine(new Vector2(95f, 211f), new Vector2(95f, 228f), 1.5f, Palette.Plum.WithAlpha(0.6f));
        Knob(p, new Vector2(146f, 186f));
        Mat(p);
    }

    private static void Panel(TexturePainter p, RectF r, Color paint)
    {
        // A darker copy 2 units lower shows as a thin edge under the panel, which makes it look
        // raised.
        p.FillRoundedRect(r.Offset(0f, -2f), 8f, paint.Darker(0.25f));
        p.FillRoundedRect(r, 8f, Paint.Vertical(r, paint.Darker(0.05f), paint.Lighter(0.2f)));
        p.StrokeRoundedRect(r, 8f, 2f, paint.Darker(0.4f));
    }

    private static void Window(TexturePainter p, Vector2 center, float radius)
    {
        // The white disc is 9 larger than the glass on every side; what the glass leaves uncovered
        // becomes the porthole's ring.
        p.FillCircle(center, radius + 9f, Palette.PanelWhite);
        p.StrokeCircle(center, radius + 9f, 2.5f, Shading.OutlineOf(Palette.PanelWhite));
        var glass = VectorPath.Circle(center, radius);
        p.Fill(glass, Paint.Vertical(RectF.Centered(center, radius * 2f, radius * 2f), Palette.Sky, Palette.Sky.Lighter(0.6f)));
        // The corners of the two reflections reach beyond the circle, so the clip trims them to
        // the glass. It must be popped before the rim is stroked, or the rim would lose its outer
        // half.
        p.PushClip(glass);
        p.FillPolygon([center + new Vector2(-radius, -10f), center + new Vector2(-10f, -radius * 1.2f), center + new Vector2(6f, -radius), center + new Vector2(-radius * 0.9f, 22f)], Color.White.WithAlpha(0.55f));
        p.FillPolygon([center + new Vector2(12f, -radius), center + new Vector2(24f, -radius), center + new Vector2(-radius * 0.5f, radius), center + new Vector2(-radius * 0.7f, radius * 0.8f)], Color.White.WithAlpha(0.3f));
        p.PopClip();
        p.StrokeCircle(center, radius, 2.5f, Palette.Plum.Lighter(0.3f));
    }

    private static void Knob(TexturePainter p, Vector2 at)
    {
        // The plate is centred 8 below the knob, so the knob sits in its upper part.
        p.Piece(VectorPath.RoundedRect(RectF.Centered(at + new Vector2(0f, -8f), 12f, 40f), 6f), Palette.CoinGold, 2f);
        p.FillCircle(at, 8f, Paint.Radial(at + new Vector2(-2f, 3f), 9f, Palette.Sunshine.Lighter(0.6f), Palette.CoinGold));
        p.StrokeCircle(at, 8f, 2f, Palette.CoinGold.Darker(0.45f));
    }

    private static void Mat(TexturePainter p)
    {
        // The near edge is 146 wide and the far edge 126, which makes the mat seem to lie flat. It
        // ends 4 below the floor line, clear of the door.
        var mat = VectorPath.Polygon([new(22f, 3f), new(168f, 3f), new(158f, Foot - 4f), new(32f, Foot - 4f)]);
        p.DropShadow(mat, new Vector2(0f, -2f), 3f, Palette.Shadow);
        p.Piece(mat, Paint.Stripes(Palette.Pink, Palette.Pink.Lighter(0.25f), 12f, 0.5f, 0f), Palette.Pink.Darker(0.45f), 2f);
    }
}
