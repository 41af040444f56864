/*
 * Paints the wall shelves in three stages that build on each other, so a higher variant keeps what
 * the lower ones show. Draw works from back to front: the frame if there is one, then each board
 * followed by the goods standing on it. Coordinates start at the lower left with y upwards, and
 * the helpers for goods take the height of the board's upper face as their base.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>Wall shelves above the basin: one shelf of bottles, then two with towels, then a framed unit with a plant and jars.</summary>
internal static class ShelvesArt
{
    public const float Width = 200f;
    public const float Height = 170f;

    public static void Draw(TexturePainter p, int variant)
    {
        if (variant >= 3) Frame(p);
        // A board reaches 6 above the y it is given, so goods are passed that y plus 6: 24 and 30
        // here, 82 and 88, 140 and 146 below.
        Shelf(p, 24f);
        Bottles(p, 30f, 0);
        if (variant >= 2)
        {
            Shelf(p, 82f);
            Towels(p, 88f);
        }
        if (variant >= 3)
        {
            Shelf(p, 140f);
            Jars(p, 146f);
        }
    }

    private static void Shelf(TexturePainter p, float y)
    {
        var board = RectF.FromEdges(14f, y - 4f, Width - 14f, y + 6f);
        p.DropShadow(VectorPath.Rect(board), new Vector2(0f, -6f), 5f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(board, 3f), Palette.Wood, 2.5f);
        foreach (var x in new[] { 34f, Width - 34f })
        {
            // A bracket hangs from the board's underside and narrows from 10 wide to 4 over its 14
            // units of height.
            p.Piece(VectorPath.Polygon([new(x - 5f, y - 4f), new(x + 5f, y - 4f), new(x + 2f, y - 18f), new(x - 2f, y - 18f)]), Palette.CoinGold, 1.5f);
        }
    }

    private static void Bottles(TexturePainter p, float y, int seed)
    {
        Color[] colors = [Palette.Pink, Palette.Lavender, Palette.Mint, Palette.Sunshine, Palette.Sky];
        var x = 36f;
        // A bottle starts before x = 160 and the next one follows after a gap of 10. With a hash
        // between 0 and 1 widths run from 14 to 22, so the last ends before 182, inside the
        // board's edge at 186. Hashing the index instead of drawing random numbers keeps the row
        // the same each time.
        for (var i = 0; x < Width - 40f; i++)
        {
            var w = 14f + Noise.Hash(i, seed, 81) * 8f;
            Motifs.Bottle(p, new Vector2(x + w / 2f, y), w, 30f + Noise.Hash(i, seed, 82) * 18f, colors[i % colors.Length], Palette.PanelWhite);
            x += w + 10f;
        }
    }

    private static void Towels(TexturePainter p, float y)
    {
        Color[] colors = [Palette.Pink.Lighter(0.3f), Palette.PanelWhite, Palette.Mint.Lighter(0.2f), Palette.Lavender.Lighter(0.3f)];
        for (var i = 0; i < colors.Length; i++)
        {
            // The centre is half the towel's height above the board, so it rests on it. Steps of
            // 34 leave 2 units between towels 32 wide.
            var at = new Vector2(50f + i * 34f, y + 15f);
            p.Piece(VectorPath.RoundedRect(RectF.Centered(at, 32f, 30f), 12f), colors[i], 2.5f);
            p.StrokeCircle(at + new Vector2(0f, 1f), 7f, 1.5f, colors[i].Darker(0.3f));
        }
    }

    private static void Jars(TexturePainter p, float y)
    {
        var pot = RectF.FromEdges(40f, y, 70f, y + 20f);
        // Leaves come before the pot, whose front then hides where they start, 2 units below its
        // rim.
        foreach (var angle in new[] { 60f, 90f, 120f, 40f, 140f }) Motifs.Leaf(p, new Vector2(55f, y + 18f), angle, 20f, 10f, Palette.Leaf);
        p.Piece(VectorPath.RoundedRect(pot, 4f), Palette.Pink, 2f);
        for (var i = 0; i < 3; i++)
        {
            var jar = RectF.FromEdges(94f + i * 28f, y, 116f + i * 28f, y + 22f + i * 3f);
            p.Piece(VectorPath.RoundedRect(jar, 5f), Palette.Porcelain.WithAlpha(0.9f), 2f);
            p.Piece(VectorPath.RoundedRect(RectF.FromEdges(jar.Left - 2f, jar.Top - 5f, jar.Right + 2f, jar.Top + 1f), 2f), Palette.CoinGold, 1.5f);
            p.FillRoundedRect(RectF.FromEdges(jar.Left + 3f, jar.Bottom + 3f, jar.Right - 3f, jar.Bottom + 11f), 2f, (i == 1 ? Palette.Mint : Palette.Pink).WithAlpha(0.8f));
        }
    }

    private static void Frame(TexturePainter p)
    {
        var frame = RectF.FromEdges(10f, 10f, Width - 10f, Height - 4f);
        p.DropShadow(VectorPath.RoundedRect(frame, 10f), new Vector2(4f, -5f), 7f, Palette.Shadow);
        p.FillRoundedRect(frame, 10f, Palette.Cream.WithAlpha(0.7f));
        // The narrow dark line goes over the wide wood one along the same edge, leaving wood
        // visible beside it.
        p.StrokeRoundedRect(frame, 10f, 6f, Palette.Wood);
        p.StrokeRoundedRect(frame, 10f, 2f, Palette.WoodDark);
    }
}
