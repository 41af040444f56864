/*
 * Paints one of three ceiling lights, hung from the top edge of a canvas whose y axis points up.
 * Draw chooses by variant: Pendant stands alone, while the two chandeliers share Arms, where a
 * flag widens the glow, adds two arms and calls Crystals at the end. Positions are measured from
 * the centre line Cx, and in the chandeliers from a hub point, so a chandelier's arms and crystals
 * move with its hub. Glows are painted before the metal so that they stay behind it.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The ceiling light: a pendant, then a three-arm chandelier, then a crystal chandelier. Hangs from the top of the drawing.</summary>
internal static class ChandelierArt
{
    public const float Width = 200f;
    public const float Height = 150f;

    private const float Cx = Width / 2f;

    public static void Draw(TexturePainter p, int variant)
    {
        switch (variant)
        {
            case 1: Pendant(p); break;
            case 2: Arms(p, crystals: false); break;
            // Any value other than 1 or 2 ends up here, including 0 and negative ones.
            default: Arms(p, crystals: true); break;
        }
    }

    private static void Pendant(TexturePainter p)
    {
        p.StrokeLine(new Vector2(Cx, Height), new Vector2(Cx, 80f), 2.5f, Palette.Plum.Lighter(0.2f));
        Motifs.Glow(p, new Vector2(Cx, 56f), 60f, 0.45f);
        // A half ellipse from the left rim over the top to the right rim; Close adds the flat
        // lower edge. The bulb's centre is 4 below that edge, so it peeps out.
        var dome = new VectorPath().MoveTo(new Vector2(Cx - 38f, 56f)).ArcTo(new Vector2(Cx, 56f), new Vector2(38f, 30f), 180f, 0f).Close();
        p.Piece(dome, Palette.Lavender);
        p.Gloss(RectF.FromEdges(Cx - 24f, 66f, Cx - 8f, 80f), 6f, 0.5f);
        Motifs.Bulb(p, new Vector2(Cx, 52f), 8f);
    }

    private static void Arms(TexturePainter p, bool crystals)
    {
        p.StrokeLine(new Vector2(Cx, Height), new Vector2(Cx, 96f), 3f, Palette.CoinGold.Darker(0.3f));
        var hub = new Vector2(Cx, 70f);
        Motifs.Glow(p, hub, crystals ? 100f : 80f, 0.35f);
        // The offset 0 is special below: that light gets no arm and sits 14 higher than the
        // others, as it rises straight from the hub.
        float[] offsets = crystals ? [-78f, -40f, 0f, 40f, 78f] : [-60f, 0f, 60f];
        foreach (var dx in offsets)
        {
            var cup = hub + new Vector2(dx, dx == 0f ? 22f : 8f);
            if (dx != 0f)
            {
                // Both control points lie 34 below their ends, so the arm dips from the hub and
                // comes up into the cup from underneath.
                var arm = new VectorPath().MoveTo(hub).CubicTo(hub + new Vector2(dx * 0.3f, -34f), cup + new Vector2(0f, -34f), cup);
                p.Stroke(arm, 6f, Palette.CoinGold.Darker(0.4f));
                p.Stroke(arm, 3.5f, Palette.CoinGold);
            }
            p.Piece(VectorPath.RoundedRect(RectF.Centered(cup, 16f, 8f), 3f), Palette.CoinGold, 2f);
            p.Piece(VectorPath.Rect(RectF.FromEdges(cup.X - 4f, cup.Y + 4f, cup.X + 4f, cup.Y + 16f)), Palette.PanelWhite, 1.5f);
            Motifs.Bulb(p, cup + new Vector2(0f, 22f), 6f);
        }
        // Painted after the arms to cover the point where they meet. It spans y = 60 to 100, which
        // also hides the stem's end at 96.
        var body = VectorPath.Ellipse(hub + new Vector2(0f, 10f), new Vector2(12f, 20f));
        p.Piece(body, Paint.Radial(hub + new Vector2(-4f, 16f), 22f, Palette.Sunshine.Lighter(0.5f), Palette.CoinGold), Palette.CoinGold.Darker(0.45f));
        if (crystals) Crystals(p, hub);
    }

    private static void Crystals(TexturePainter p, Vector2 hub)
    {
        var ring = VectorPath.Ellipse(hub + new Vector2(0f, -6f), new Vector2(64f, 10f));
        p.Stroke(ring, 3f, Palette.CoinGold);
        for (var i = 0; i < 9; i++)
        {
            // Nine angles from 200 to 340 degrees in steps of 17.5, which is the lower, front half
            // of the ring; i = 4 is the lowest point at 270.
            var a = 200f + i * (140f / 8f);
            // Uses the ring's own radii, 64 and 10, so that the strings start on it. Change both
            // places together.
            var top = hub + new Vector2(0f, -6f) + new Vector2(MathF.Cos(a * MathF.PI / 180f) * 64f, MathF.Sin(a * MathF.PI / 180f) * 10f);
            var length = 10f + (i % 2) * 8f;
            p.StrokeLine(top, top - new Vector2(0f, length), 1.2f, Color.White.WithAlpha(0.9f));
            // The gem's centre is 7 below the string's end, and its top corner 7 above the centre,
            // so the two touch. Strings alternate between lengths of 10 and 18.
            var drop = top - new Vector2(0f, length + 7f);
            var gem = VectorPath.Polygon([drop + new Vector2(0f, 7f), drop + new Vector2(5f, 0f), drop + new Vector2(0f, -8f), drop + new Vector2(-5f, 0f)]);
            p.Piece(gem, Paint.Linear(drop - new Vector2(5f, 0f), Color.White, drop + new Vector2(5f, 0f), Palette.Sky.Lighter(0.2f)), Palette.Lavender.Darker(0.2f), 1.2f);
        }
    }
}
