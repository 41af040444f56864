/*
 * Provides the small shapes and light effects that the room's drawings are put together from,
 * sized in drawing units with y growing upwards. Most paint straight into the given painter, later
 * strokes over earlier ones; Heart and Chrome instead hand back a path and a paint for the caller
 * to use. Bulb builds on Glow, so a change to the halo also changes the lit bulbs. No state is
 * held here, so drawings on different threads can use these methods at the same time.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>Small drawings several pieces of the room share: leaves, bottles, bulbs, the salon's scissors.</summary>
internal static class Motifs
{
    /// <summary>
    /// Traces from the bottom tip up the left side to the notch and back down the right. With size
    /// 20 the tip lies 10 below the centre and the notch 4.5 above it. The right half repeats the
    /// left with x negated, so change the numbers in pairs or the heart turns lopsided.
    /// </summary>
    public static VectorPath Heart(Vector2 center, float size)
    {
        var s = size / 2f;
        return new VectorPath()
            .MoveTo(center + new Vector2(0f, -s))
            .CubicTo(center + new Vector2(-s * 0.2f, -s * 0.55f), center + new Vector2(-s * 1.1f, -s * 0.15f), center + new Vector2(-s * 0.95f, s * 0.35f))
            .CubicTo(center + new Vector2(-s * 0.8f, s * 0.95f), center + new Vector2(-s * 0.1f, s * 0.95f), center + new Vector2(0f, s * 0.45f))
            .CubicTo(center + new Vector2(s * 0.1f, s * 0.95f), center + new Vector2(s * 0.8f, s * 0.95f), center + new Vector2(s * 0.95f, s * 0.35f))
            .CubicTo(center + new Vector2(s * 1.1f, -s * 0.15f), center + new Vector2(s * 0.2f, -s * 0.55f), center + new Vector2(0f, -s))
            .Close();
    }

    /// <summary>Open scissors, the salon's emblem, <paramref name="size"/> units tall.</summary>
    public static void Scissors(TexturePainter p, Vector2 center, float size, Color color)
    {
        // The shape is laid out on a grid of 100 units, and offsets, radii and stroke widths are
        // all multiplied by s, so its proportions hold at other sizes.
        var s = size / 100f;
        foreach (var side in new[] { -1f, 1f })
        {
            var ring = center + new Vector2(side * 20f, -30f) * s;
            // The tip takes the opposite side from its ring, which makes the blades cross. They
            // meet about 6 grid units above the centre, under the screw drawn at 8.
            var tip = center + new Vector2(-side * 26f, 48f) * s;
            p.StrokeLine(ring + new Vector2(-side * 4f, 10f) * s, tip, 9f * s, color);
            p.StrokeCircle(ring, 13f * s, 7f * s, color);
        }
        p.FillCircle(center + new Vector2(0f, 8f) * s, 5f * s, color.Lighter(0.6f));
    }

    /// <summary>A leaf from <paramref name="stem"/> pointing at <paramref name="degrees"/>, with its midrib.</summary>
    public static void Leaf(TexturePainter p, Vector2 stem, float degrees, float length, float width, Color color)
    {
        var along = Angles.Direction(degrees);
        // The direction turned a quarter to the left, scaled to half the width. The curves only
        // approach their control points: at the middle the edge is 3/8 × (1.3 + 1.1) = 0.9 of this
        // away, so a leaf of width 30 is about 27 across.
        var side = new Vector2(-along.Y, along.X) * width / 2f;
        var tip = stem + along * length;
        var leaf = new VectorPath().MoveTo(stem)
            .CubicTo(stem + along * length * 0.25f + side * 1.3f, tip - along * length * 0.3f + side * 1.1f, tip)
            .CubicTo(tip - along * length * 0.3f - side * 1.1f, stem + along * length * 0.25f - side * 1.3f, stem)
            .Close();
        p.Piece(leaf, color, 2f);
        // Runs from 10% to 82% of the length, so the midrib stays within the leaf's pointed ends.
        p.StrokeLine(stem + along * length * 0.1f, tip - along * length * 0.18f, 1.6f, color.Darker(0.3f).WithAlpha(0.7f));
    }

    /// <summary>A product bottle standing on <paramref name="foot"/>: body, shoulder, cap and label.</summary>
    public static void Bottle(TexturePainter p, Vector2 foot, float width, float height, Color body, Color cap)
    {
        // The body takes 72% of the height and the cap the rest. For a height of 40 the body is
        // 28.8 tall, and the cap starts at 26.8, overlapping by 2 so that no gap shows at the
        // shoulder.
        var b = RectF.FromEdges(foot.X - width / 2f, foot.Y, foot.X + width / 2f, foot.Y + height * 0.72f);
        p.Piece(VectorPath.RoundedRect(b, width * 0.22f, width * 0.22f, width * 0.45f, width * 0.45f), body, 2f);
        var neck = RectF.FromEdges(foot.X - width * 0.2f, b.Top - 2f, foot.X + width * 0.2f, foot.Y + height);
        p.Piece(VectorPath.RoundedRect(neck, 2.5f), cap, 2f);
        var label = RectF.FromEdges(b.Left + width * 0.18f, b.Bottom + b.Height * 0.25f, b.Right - width * 0.18f, b.Bottom + b.Height * 0.6f);
        p.FillRoundedRect(label, 2f, Color.White.WithAlpha(0.85f));
        // Inset by 4 at both ends, so the body must be taller than 8, which means a bottle height
        // above about 11, or the rectangle turns inside out.
        p.Gloss(RectF.FromEdges(b.Left + 2f, b.Bottom + 4f, b.Left + width * 0.32f, b.Top - 4f), 2f, 0.5f);
    }

    /// <summary>A warm halo of light around <paramref name="center"/>.</summary>
    public static void Glow(TexturePainter p, Vector2 center, float radius, float strength = 0.45f) =>
        p.FillCircle(center, radius, Paint.Radial(center, radius, Palette.Sunshine.Lighter(0.4f).WithAlpha(strength), Palette.Sunshine.WithAlpha(0f)));

    /// <summary>A lit bulb: glow, glass and a bright core.</summary>
    public static void Bulb(TexturePainter p, Vector2 center, float radius)
    {
        // The halo goes first so the glass stays crisp on top. It reaches 3.2 radii, 24 units for
        // a bulb of 7.5, so bulbs near an edge need that much room.
        Glow(p, center, radius * 3.2f, 0.4f);
        // The gradient's centre is moved 0.3 of the radius to the left and up, which puts the
        // bright spot off centre and makes the bulb look round.
        p.FillCircle(center, radius, Paint.Radial(center - new Vector2(radius, -radius) * 0.3f, radius * 1.2f, Color.White, Palette.Sunshine));
        p.StrokeCircle(center, radius, 1.6f, Palette.CoinGold.Darker(0.2f));
    }

    /// <summary>The soft shadow a piece casts on the floor it stands on.</summary>
    public static void ContactShadow(TexturePainter p, Vector2 foot, float halfWidth, float depth = 10f) =>
        p.SoftEllipse(foot, new Vector2(halfWidth, depth), depth * 0.9f, Palette.Shadow.WithAlpha(0.42f));

    /// <summary>Chrome: a horizontal sheen across a rod or plate.</summary>
    public static Paint Chrome(RectF r) => Paint.Linear(new Vector2(r.Left, 0f), new Vector2(r.Right, 0f),
        new GradientStop(0f, Palette.ChromeDark), new GradientStop(0.35f, Color.White),
        new GradientStop(0.6f, Palette.Chrome), new GradientStop(1f, Palette.ChromeDark));
}
