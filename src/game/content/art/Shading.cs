using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>
/// The house style in one place: flat colours lit softly from above, outlined in a darker shade
/// of themselves, with a glossy highlight on shiny things.
/// </summary>
public static class Shading
{
    public const float OutlineWidth = 3f;

    public static Color OutlineOf(Color fill) => fill.Darker(0.55f).WithAlpha(MathF.Max(fill.A, 0.85f));

    /// <summary>Top-lit: a little lighter at the top of <paramref name="bounds"/>, a little darker at the bottom.</summary>
    public static Paint Soft(RectF bounds, Color color) =>
        Paint.Vertical(bounds, color.Darker(0.08f), color.Lighter(0.16f));

    /// <summary>A filled and outlined piece in <paramref name="color"/>.</summary>
    public static void Piece(this TexturePainter p, VectorPath path, Color color, float outline = OutlineWidth)
    {
        p.Fill(path, Soft(path.Bounds, color));
        if (outline > 0f) p.Stroke(path, outline, OutlineOf(color));
    }

    /// <summary>A filled and outlined piece with its own paint (gradients, stripes) and outline colour.</summary>
    public static void Piece(this TexturePainter p, VectorPath path, Paint fill, Color outlineColor, float outline = OutlineWidth)
    {
        p.Fill(path, fill);
        if (outline > 0f) p.Stroke(path, outline, outlineColor);
    }

    /// <summary>A white highlight fading downwards over the upper part of <paramref name="r"/>.</summary>
    public static void Gloss(this TexturePainter p, RectF r, float radius, float strength = 0.45f) =>
        p.FillRoundedRect(r, radius, Paint.Vertical(r, Color.White.WithAlpha(0f), Color.White.WithAlpha(strength)));
}
