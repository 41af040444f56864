/*
 * Paints the chair as two separate drawings, so that a figure can be placed between them. DrawBase
 * builds the lower part from the floor up, with each piece overlapping the one below so that no
 * gaps show, and calls Armrest once for each side. DrawBack paints the backrest on its own canvas,
 * with coordinates that start again from zero. The two share just the leather colour and the
 * chrome style; the size and height constants are what a caller needs to line them up.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>
/// The styling chair seen from behind, in two layers: the base, seat and armrests behind the
/// customer, and the backrest in front of her back.
/// </summary>
internal static class ChairArt
{
    public const float BaseWidth = 180f;
    public const float BaseHeight = 126f;
    /// <summary>
    /// Floor line within the base drawing. Heights in DrawBase and Armrest are added to it, so the
    /// cushion's top is at y = 12 + 82 = 94.
    /// </summary>
    public const float Foot = 12f;

    /// <summary>The top of the seat cushion, where the customer sits, above the feet.</summary>
    public const float SeatHeight = 82f;

    public const float BackWidth = 132f;
    public const float BackHeight = 86f;

    /// <summary>The backrest stands on the seat, slightly sunk into the cushion.</summary>
    public const float BackBottom = 74f;

    private static readonly Color Leather = Color.Hex("#FF7FA6");

    public static void DrawBase(TexturePainter p)
    {
        const float cx = BaseWidth / 2f;
        Motifs.ContactShadow(p, new Vector2(cx, Foot), 70f, 11f);
        var disc = VectorPath.Ellipse(new Vector2(cx, Foot + 6f), new Vector2(52f, 9f));
        p.Piece(disc, Motifs.Chrome(disc.Bounds), Palette.ChromeDark.Darker(0.4f), 2.5f);
        // Starts 2 units inside the pole's right edge, so the pole painted next hides the inner
        // end.
        var pedal = RectF.FromEdges(cx + 6f, Foot + 14f, cx + 34f, Foot + 20f);
        p.Piece(VectorPath.RoundedRect(pedal, 3f), Palette.ChromeDark, 2f);
        var pole = RectF.FromEdges(cx - 8f, Foot + 8f, cx + 8f, Foot + 56f);
        p.Piece(VectorPath.Rect(pole), Motifs.Chrome(pole), Palette.ChromeDark.Darker(0.4f), 2.5f);
        // Bridges pole and seat: it covers the pole's top 4 units, and the seat then covers the
        // plate's top 4.
        var plate = RectF.FromEdges(cx - 30f, Foot + 52f, cx + 30f, Foot + 60f);
        p.Piece(VectorPath.RoundedRect(plate, 3f), Motifs.Chrome(plate), Palette.ChromeDark.Darker(0.4f), 2f);
        var seat = RectF.FromEdges(cx - 72f, Foot + 56f, cx + 72f, Foot + SeatHeight);
        p.Piece(VectorPath.RoundedRect(seat, 13f), Leather);
        p.Gloss(RectF.FromEdges(seat.Left + 12f, seat.Top - 10f, seat.Right - 12f, seat.Top - 3f), 3f, 0.5f);
        // Sides of -1 and 1 put the armrests at x = 20 and 160. Their pads are 34 wide and reach
        // from 3 to 177, which just fits the base width of 180.
        foreach (var side in new[] { -1f, 1f }) Armrest(p, cx + side * 70f);
    }

    private static void Armrest(TexturePainter p, float x)
    {
        // The post begins 12 below the cushion's top and is painted after it, so the armrest
        // stands in front of the seat's edge. The pad then covers the post's top 3 units.
        var post = RectF.FromEdges(x - 5f, Foot + 70f, x + 5f, Foot + 98f);
        p.Piece(VectorPath.Rect(post), Motifs.Chrome(post), Palette.ChromeDark.Darker(0.4f), 2f);
        var pad = RectF.Centered(new Vector2(x, Foot + 103f), 34f, 16f);
        p.Piece(VectorPath.RoundedRect(pad, 8f), Leather.Darker(0.12f));
        p.Gloss(RectF.FromEdges(pad.Left + 5f, pad.Top - 6f, pad.Right - 5f, pad.Top - 2f), 2f, 0.45f);
    }

    public static void DrawBack(TexturePainter p)
    {
        var back = RectF.FromEdges(6f, 4f, BackWidth - 6f, BackHeight - 4f);
        var shape = VectorPath.RoundedRect(back, 14f, 14f, 40f, 40f);
        p.DropShadow(shape, new Vector2(0f, -3f), 5f, Palette.Shadow);
        p.Fill(shape, Paint.Vertical(back, Leather.Darker(0.14f), Leather.Lighter(0.1f)));
        // Stitched channels on the back of the chair.
        p.PushClip(shape);
        // Gives channels at x = 36, 66 and 96, which leaves 30 units at each side of the back.
        // Each is a dark line with a lighter one beside it, for a pressed-in look.
        for (var x = back.Left + 30f; x < back.Right - 20f; x += 30f)
        {
            p.FillRect(RectF.FromEdges(x - 2f, back.Bottom, x + 2f, back.Top), Leather.Darker(0.22f).WithAlpha(0.6f));
            p.FillRect(RectF.FromEdges(x + 2f, back.Bottom, x + 4f, back.Top), Leather.Lighter(0.35f).WithAlpha(0.5f));
        }
        p.Gloss(RectF.FromEdges(back.Left + 14f, back.Top - 28f, back.Right - 14f, back.Top - 6f), 18f, 0.35f);
        p.PopClip();
        // Stroked after the clip is removed, since the clip would cut off the outer half of the
        // outline.
        p.Stroke(shape, Shading.OutlineWidth, Shading.OutlineOf(Leather));
        var trim = RectF.FromEdges(back.Left + 8f, back.Bottom, back.Right - 8f, back.Bottom + 10f);
        p.Piece(VectorPath.RoundedRect(trim, 4f), Motifs.Chrome(trim), Palette.ChromeDark.Darker(0.4f), 2f);
    }
}
