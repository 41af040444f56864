/*
 * Paints the floor lamp in one of three designs picked by number, on a 180 by 270 drawing whose y
 * grows upwards. Each design works from back to front: contact shadow, stand, glow, then shade,
 * because later shapes cover earlier ones. InteriorPiece turns Foot / Height into the sprite's
 * pivot, so the lamp touches its room position where the shadow is centred. Nothing is kept
 * between calls, which suits SalonArt drawing pieces on worker threads.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The floor lamp: a plain cone lamp, then an arc lamp, then a tripod lamp with a pleated shade.</summary>
internal static class LampArt
{
    public const float Width = 180f;
    public const float Height = 270f;
    /// <summary>
    /// Leaves 12 units under the lamp for the lower half of its shadow. Raising it lifts the base
    /// and the pivot but not the shades, whose heights are fixed numbers, so the stands get
    /// shorter.
    /// </summary>
    public const float Foot = 12f;

    private const float Cx = Width / 2f;

    public static void Draw(TexturePainter p, int variant)
    {
        switch (variant)
        {
            case 1: Cone(p); break;
            case 2: Arc(p); break;
            default: Tripod(p); break;
        }
    }

    private static void Cone(TexturePainter p)
    {
        Motifs.ContactShadow(p, new Vector2(Cx, Foot), 34f, 8f);
        var baseDisc = VectorPath.Ellipse(new Vector2(Cx, Foot + 5f), new Vector2(28f, 7f));
        p.Piece(baseDisc, Palette.Plum.Lighter(0.35f));
        p.StrokeLine(new Vector2(Cx, Foot + 8f), new Vector2(Cx, 200f), 5f, Palette.Plum.Lighter(0.3f));
        // Painted before the shade, so the shade covers the upper middle of the halo and the light
        // seems to spill out below it.
        Motifs.Glow(p, new Vector2(Cx, 196f), 70f, 0.35f);
        var shade = VectorPath.Polygon([new(Cx - 44f, 196f), new(Cx + 44f, 196f), new(Cx + 26f, 250f), new(Cx - 26f, 250f)]);
        p.Piece(shade, Palette.Sunshine);
        // The shade narrows by 18 over its 54 units of height, so 6 units up its half width is 42:
        // a band this wide stays inside the slanted sides.
        p.FillRect(RectF.FromEdges(Cx - 42f, 196f, Cx + 42f, 202f), Palette.Sunshine.Darker(0.15f));
    }

    private static void Arc(TexturePainter p)
    {
        var baseAt = new Vector2(Cx + 50f, Foot);
        Motifs.ContactShadow(p, baseAt, 30f, 8f);
        // The last control point lies almost straight above the end, so the pole comes down into
        // the dome. It ends at y 214, which is the dome's top: 212 - 30 + 32.
        var pole = new VectorPath().MoveTo(baseAt + new Vector2(0f, 10f))
            .CubicTo(baseAt + new Vector2(0f, 200f), new Vector2(Cx - 60f, 268f), new Vector2(Cx - 50f, 214f));
        // The same path stroked 8 wide and then 5 wide leaves a dark rim of 1.5 on both sides.
        p.Stroke(pole, 8f, Palette.ChromeDark.Darker(0.35f));
        p.Stroke(pole, 5f, Palette.Chrome);
        p.Piece(VectorPath.RoundedRect(RectF.Centered(baseAt + new Vector2(0f, 8f), 52f, 16f), 8f), Color.Hex("#F4F1F8"));
        var hang = new Vector2(Cx - 50f, 212f);
        Motifs.Glow(p, hang - new Vector2(0f, 30f), 64f, 0.4f);
        var dome = new VectorPath().MoveTo(hang + new Vector2(-34f, -30f)).ArcTo(hang + new Vector2(0f, -30f), new Vector2(34f, 32f), 180f, 0f).Close();
        p.Piece(dome, Palette.Mint);
        Motifs.Bulb(p, hang - new Vector2(0f, 32f), 7f);
    }

    private static void Tripod(TexturePainter p)
    {
        Motifs.ContactShadow(p, new Vector2(Cx, Foot), 48f, 9f);
        var top = new Vector2(Cx, 170f);
        // A leg gets its rim and its wood before the next one starts, so the legs stay distinct
        // where they meet at the top; the one at 6 ends up in front.
        foreach (var dx in new[] { -40f, 40f, 6f })
        {
            p.StrokeLine(top, new Vector2(Cx + dx, Foot + 2f), 7f, Palette.WoodDark.Darker(0.3f));
            p.StrokeLine(top, new Vector2(Cx + dx, Foot + 2f), 4f, Palette.Wood);
        }
        Motifs.Glow(p, new Vector2(Cx, 180f), 86f, 0.45f);
        var shade = RectF.FromEdges(Cx - 48f, 170f, Cx + 48f, 248f);
        var drum = VectorPath.Polygon([new(shade.Left, shade.Bottom), new(shade.Right, shade.Bottom), new(shade.Right - 10f, shade.Top), new(shade.Left + 10f, shade.Top)]);
        p.Fill(drum, Paint.Stripes(Palette.Cream, Palette.Cream.Darker(0.08f), 10f, 0.5f));
        // A translucent tint over the striped fill, so the pleats still show through it.
        p.Fill(drum, Paint.Vertical(shade, Palette.Sunshine.WithAlpha(0.35f), Color.White.WithAlpha(0f)));
        p.Stroke(drum, Shading.OutlineWidth, Shading.OutlineOf(Palette.Cream));
        p.Piece(VectorPath.RoundedRect(RectF.FromEdges(shade.Left - 3f, shade.Bottom - 3f, shade.Right + 3f, shade.Bottom + 5f), 3f), Palette.CoinGold, 2f);
        // The drum is 10 narrower on each side at the top, so an inset of 7 overhangs it by 3, the
        // same as the lower band does.
        p.Piece(VectorPath.RoundedRect(RectF.FromEdges(shade.Left + 7f, shade.Top - 4f, shade.Right - 7f, shade.Top + 3f), 3f), Palette.CoinGold, 2f);
    }
}
