/*
 * Draws the potted plant in three growing designs on a 190 by 270 drawing with y growing upwards.
 * Each design paints its shadow, then the greenery, then the pot, so the pot hides the point where
 * the stems start. That needs the root to lie below the pot's top: Fronds is given a root 46 above
 * Foot for a pot of 48, and Tall uses 60 for pots of 62 and 70. Foot also sets the sprite's pivot
 * through InteriorPiece.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The potted plant: a small fern, then a tall leafy plant, then a flowering one in a golden pot.</summary>
internal static class PlantArt
{
    public const float Width = 190f;
    public const float Height = 270f;
    public const float Foot = 12f;

    private const float Cx = Width / 2f;

    public static void Draw(TexturePainter p, int variant)
    {
        switch (variant)
        {
            case 1:
                Motifs.ContactShadow(p, new Vector2(Cx, Foot), 34f, 8f);
                // A spread of 200 degrees runs from 190 down to -10, so the outermost leaves droop
                // 10 degrees below level.
                Fronds(p, new Vector2(Cx, Foot + 46f), 7, 62f, 22f, 200f);
                Pot(p, 52f, 48f, Palette.Pink);
                break;
            case 2:
                Motifs.ContactShadow(p, new Vector2(Cx, Foot), 46f, 9f);
                Tall(p, 190f);
                Pot(p, 72f, 62f, Palette.Mint);
                break;
            default:
                Motifs.ContactShadow(p, new Vector2(Cx, Foot), 56f, 10f);
                Tall(p, 215f);
                Blossoms(p);
                Pot(p, 84f, 70f, Palette.CoinGold);
                break;
        }
    }

    private static void Pot(TexturePainter p, float width, float height, Color color)
    {
        var top = Foot + height;
        var pot = VectorPath.Polygon([new(Cx - width * 0.38f, Foot), new(Cx + width * 0.38f, Foot), new(Cx + width / 2f, top - 10f), new(Cx - width / 2f, top - 10f)]);
        p.Piece(pot, color);
        // The rim begins 4 below the top of the pot's walls and is 5 wider on each side, so it
        // covers their upper edge.
        p.Piece(VectorPath.RoundedRect(RectF.FromEdges(Cx - width / 2f - 5f, top - 14f, Cx + width / 2f + 5f, top), 5f), color.Lighter(0.15f));
        // Ends below the rim; the pot must be more than 26 tall for this rectangle to have any
        // height.
        p.Gloss(RectF.FromEdges(Cx - width * 0.34f, Foot + 8f, Cx - width * 0.2f, top - 18f), 4f, 0.4f);
    }

    private static void Fronds(TexturePainter p, Vector2 root, int count, float length, float width, float spread)
    {
        for (var i = 0; i < count; i++)
        {
            // A single leaf goes to the middle, as the division would be zero by zero. The cast
            // keeps the fractions that integer division would drop.
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var angle = 90f + spread / 2f - spread * t;
            // Full length in the middle and three quarters at both ends: 62 for the upright leaf,
            // 46.5 for the outermost ones.
            var reach = length * (0.75f + 0.25f * MathF.Sin(t * MathF.PI));
            Motifs.Leaf(p, root, angle, reach, width, i % 2 == 0 ? Palette.Leaf : Palette.LeafDark.Lighter(0.15f));
        }
    }

    private static void Tall(TexturePainter p, float height)
    {
        var root = new Vector2(Cx, Foot + 60f);
        (float X, float Y, float Angle)[] leaves =
        [
            (-10f, 0.95f, 100f), (14f, 0.85f, 72f), (-20f, 0.7f, 128f), (22f, 0.6f, 48f),
            (-16f, 0.45f, 150f), (18f, 0.35f, 28f), (0f, 0.55f, 92f),
        ];
        foreach (var (x, y, angle) in leaves)
        {
            // Only the stems grow with height; the leaves keep their size. With height 190 the top
            // stem rises 130 × 0.95 × 0.8 = 98.8 above the root, with 215 it rises 117.8.
            var stemTop = root + new Vector2(x, (height - 60f) * y * 0.8f);
            // The control points lie straight above the root and straight below the stem's top, so
            // the stem starts and ends upright and bends between.
            p.StrokeBezier(root, root + new Vector2(0f, 30f), stemTop - new Vector2(0f, 20f), stemTop, 3f, Palette.LeafDark);
            Motifs.Leaf(p, stemTop, angle, 52f, 30f, angle > 60f && angle < 120f ? Palette.Leaf : Palette.LeafDark.Lighter(0.2f));
        }
    }

    private static void Blossoms(TexturePainter p)
    {
        // Fixed points on the drawing, so a change to the height passed to Tall moves the leaves
        // but not the flowers.
        Vector2[] spots = [new(Cx - 40f, 196f), new(Cx + 36f, 180f), new(Cx - 6f, 236f), new(Cx + 48f, 122f), new(Cx - 52f, 138f)];
        foreach (var at in spots)
        {
            // Five petals 72 degrees apart; starting at 18 puts the second at 90, straight up.
            // Neighbours are about 9.4 apart with a radius of 7.5, so they overlap, and the yellow
            // centre must follow to cover where they meet.
            for (var i = 0; i < 5; i++) p.Piece(VectorPath.Circle(at + Angles.Direction(i * 72f + 18f) * 8f, 7.5f), Palette.Pink.Lighter(0.1f), 1.6f);
            p.FillCircle(at, 5f, Palette.Sunshine);
        }
    }
}
