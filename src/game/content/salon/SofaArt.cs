/*
 * Paints the waiting seat for each variant with one shared routine: Draw chooses width, colours
 * and extras, and Seat builds the piece from them around the centre line. Seat paints from back to
 * front, so later parts hide the ends of earlier ones, and changing the order would expose those
 * joints. Heights are counted up from Foot, where the legs meet the ground.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The waiting seat: a round armchair, then a two-seat sofa, then a tufted velvet sofa with gold legs.</summary>
internal static class SofaArt
{
    public const float Width = 210f;
    public const float Height = 150f;
    public const float Foot = 12f;

    private const float Cx = Width / 2f;

    public static void Draw(TexturePainter p, int variant)
    {
        switch (variant)
        {
            case 1: Seat(p, 120f, Palette.Lavender, Palette.WoodDark, tufted: false, cushions: 0); break;
            case 2: Seat(p, 176f, Palette.Mint, Palette.WoodDark, tufted: false, cushions: 2); break;
            // Takes variant 3 and any other number outside 1 and 2. At 196 wide it spans 7 to 203
            // of the 210 available.
            default: Seat(p, 196f, Color.Hex("#FF7FA6"), Palette.CoinGold, tufted: true, cushions: 2); break;
        }
    }

    private static void Seat(TexturePainter p, float width, Color fabric, Color legs, bool tufted, int cushions)
    {
        var left = Cx - width / 2f;
        var right = Cx + width / 2f;
        Motifs.ContactShadow(p, new Vector2(Cx, Foot), width / 2f, 10f);
        foreach (var x in new[] { left + 16f, right - 16f })
        {
            // Legs end 22 above the foot while the seat cushion starts at 20 and the arms at 18,
            // so their tops are covered.
            p.Piece(VectorPath.RoundedRect(RectF.FromEdges(x - 5f, Foot, x + 5f, Foot + 22f), 2f, 2f, 0f, 0f), legs, 2f);
        }
        var back = RectF.FromEdges(left + 14f, Foot + 44f, right - 14f, Foot + 126f);
        p.Piece(VectorPath.RoundedRect(back, 26f), fabric.Darker(0.06f));
        // Buttons must follow the backrest and precede the pillows, which lie over them.
        if (tufted) Tufts(p, back, fabric);
        for (var i = 0; i < cushions; i++)
        {
            // Pillows share the backrest's width less 15 at each end. For the mint sofa that is
            // (148 - 30) / 2 = 59 each. With no cushions the loop body, and so the division, never
            // runs.
            var w = (back.Width - 30f) / cushions;
            var c = new Vector2(back.Left + 15f + w * (i + 0.5f), back.Bottom + 44f);
            var pillow = i == 0 && tufted ? Motifs.Heart(c, 40f) : VectorPath.RoundedRect(RectF.Centered(c, 40f, 36f), 12f);
            p.Piece(pillow, i == 0 ? Palette.Sunshine : Palette.PanelWhite, 2.5f);
        }
        var cushion = RectF.FromEdges(left + 10f, Foot + 20f, right - 10f, Foot + 56f);
        p.Piece(VectorPath.RoundedRect(cushion, 14f), fabric);
        p.Gloss(RectF.FromEdges(cushion.Left + 16f, cushion.Top - 12f, cushion.Right - 16f, cushion.Top - 4f), 4f, 0.4f);
        // Arms come last and cover the outer 24 units of the seat cushion at both ends.
        foreach (var x in new[] { left, right - 34f })
        {
            var arm = RectF.FromEdges(x, Foot + 18f, x + 34f, Foot + 88f);
            p.Piece(VectorPath.RoundedRect(arm, 16f), fabric.Lighter(0.05f));
            p.Gloss(RectF.FromEdges(arm.Left + 6f, arm.Top - 18f, arm.Right - 6f, arm.Top - 5f), 7f, 0.4f);
        }
    }

    private static void Tufts(TexturePainter p, RectF back, Color fabric)
    {
        for (var row = 0; row < 2; row++)
        {
            // The lower row starts half a step (16) further right, which staggers the buttons. On
            // the velvet sofa the backrest runs from 21 to 189, giving four per row: 45 to 141
            // above, 61 to 157 below.
            for (var x = back.Left + 24f + row * 16f; x < back.Right - 16f; x += 32f)
            {
                var at = new Vector2(x, back.Top - 20f - row * 22f);
                p.FillCircle(at, 3f, fabric.Darker(0.35f));
                p.FillCircle(at + new Vector2(-1f, 1f), 1.2f, Color.White.WithAlpha(0.6f));
            }
        }
    }
}
