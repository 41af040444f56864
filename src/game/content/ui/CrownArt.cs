/*
 * Paints the crown from one seven-point polygon, used for shadow, gradient and outline, then lays
 * the band and the jewels over it.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The gold crown of the VIP customer.</summary>
public static class CrownArt
{
    public const float Width = 76f;
    public const float Height = 56f;

    public static void Draw(TexturePainter p)
    {
        var gold = Palette.CoinGold;
        // Starts at the lower left and runs round by the right; the points at y 42, 48 and 42 are
        // the peaks, those at y 26 the dips.
        Vector2[] outline =
        [
            new(8f, 8f), new(68f, 8f), new(72f, 42f), new(54f, 26f), new(38f, 48f), new(22f, 26f), new(4f, 42f),
        ];
        var shape = VectorPath.Polygon(outline);
        p.DropShadow(shape, new Vector2(0f, -3f), 2f, Palette.Shadow);
        p.Fill(shape, Paint.Linear(new Vector2(0f, 8f), gold.Darker(0.1f), new Vector2(0f, 48f), Palette.Sunshine.Lighter(0.2f)));
        p.Stroke(shape, 2.5f, gold.Darker(0.35f));
        // Covers y 4 to 14, hiding the polygon's bottom edge at y 8.
        p.FillRoundedRect(new RectF(6f, 4f, 64f, 10f), 4f, gold.Darker(0.2f));
        p.FillCircle(new Vector2(4f, 44f), 4.5f, Palette.Pink);
        p.FillCircle(new Vector2(38f, 50f), 5f, Palette.Lavender);
        p.FillCircle(new Vector2(72f, 44f), 4.5f, Palette.Pink);
        p.FillCircle(new Vector2(38f, 22f), 5f, Palette.Mint);
    }
}
