/*
 * Paints a gloved hand as a sprite and keeps it for reuse. Hand turns the requested number into a
 * valid look and returns the cached sprite, or has one painted by Draw with that look's colours.
 * Draw layers the parts from back to front, so each new part hides the joints of those beneath it.
 * Y grows upward, which puts the fingertips at the low end and the cuff at the high end.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>
/// A gloved hand seen from above, fingers spread and pointing down the hair, in the look of one
/// of the six washing gloves (numbered from 1). Drawn as the right hand; the left is its mirror.
/// </summary>
public static class WashingHandsArt
{
    public const float Width = 78f;
    public const float Height = 96f;
    /// <summary>
    /// Must equal the number of rows in Looks: Hand accepts numbers up to this and indexes the
    /// table with them.
    /// </summary>
    public const int GloveCount = 6;
    private const float PixelsPerUnit = 220f;

    /// <summary>
    /// Row order is the glove number minus one. The cuff colour also paints the dots where Dots is
    /// true.
    /// </summary>
    private static readonly (Color Glove, Color Cuff, bool Dots)[] Looks =
    [
        (Palette.Pink, Palette.PanelWhite, false),
        (Palette.Lavender, Palette.Sunshine, false),
        (Palette.Mint, Palette.Pink, false),
        (Palette.Sunshine, Palette.Lavender, true),
        (Palette.Sky, Palette.Mint, true),
        (Color.Hex("#FF9E7A"), Palette.PanelWhite, true),
    ];

    private static readonly Dictionary<int, Sprite> Cache = new();

    /// <summary>The hand in glove <paramref name="glove"/> (1 to 6; anything else wears the first).</summary>
    public static Sprite Hand(int glove)
    {
        // Out-of-range numbers share the first glove's cache entry: 0 and 7 both become 1, while 6
        // reads Looks[5].
        var look = glove is >= 1 and <= GloveCount ? glove : 1;
        if (!Cache.TryGetValue(look, out var sprite))
        {
            sprite = SpriteMaker.Make("WashingGlove" + look, Width, Height, p => Draw(p, Looks[look - 1]), new Vector2(0.5f, 0.55f), PixelsPerUnit);
            Cache[look] = sprite;
        }
        return sprite;
    }

    private static void Draw(TexturePainter p, (Color Glove, Color Cuff, bool Dots) look)
    {
        var outline = Shading.OutlineOf(look.Glove);
        // Fingers hang from the palm; the thumb reaches in from the left.
        RectF[] fingers =
        [
            RectF.FromEdges(14f, 8f, 27f, 50f), RectF.FromEdges(28f, 2f, 41f, 48f),
            RectF.FromEdges(42f, 4f, 55f, 48f), RectF.FromEdges(56f, 12f, 68f, 50f),
        ];
        var thumb = new VectorPath().MoveTo(new Vector2(16f, 52f)).CubicTo(new Vector2(4f, 46f), new Vector2(2f, 34f), new Vector2(6f, 28f))
            .CubicTo(new Vector2(10f, 24f), new Vector2(16f, 28f), new Vector2(20f, 38f)).Close();
        var palm = VectorPath.RoundedRect(RectF.FromEdges(12f, 36f, 70f, 78f), 18f);
        p.DropShadow(palm, new Vector2(0f, -3f), 5f, Palette.Shadow);
        foreach (var f in fingers) p.Piece(VectorPath.RoundedRect(f, 6.5f), look.Glove, 2.5f);
        p.Piece(thumb, look.Glove, 2.5f);
        // The fingers reach up to y 48 or 50 and the palm starts at 36, so this fill hides their
        // roots and the outlines there.
        p.Fill(palm, Paint.Vertical(RectF.FromEdges(12f, 36f, 70f, 78f), look.Glove.Darker(0.08f), look.Glove.Lighter(0.2f)));
        p.Stroke(palm, 2.5f, outline);
        foreach (var f in fingers) p.FillRoundedRect(RectF.FromEdges(f.Left + 3f, f.Bottom + 4f, f.Left + 7f, f.Bottom + 18f), 2f, Color.White.WithAlpha(0.45f));
        // Dots go on before the cuff and the gloss; the highest reaches y 71.5, just short of the
        // cuff at 74.
        if (look.Dots) Dots(p, look.Cuff);
        var cuff = RectF.FromEdges(14f, 74f, 68f, 94f);
        p.Piece(VectorPath.RoundedRect(cuff, 8f), look.Cuff, 2.5f);
        p.StrokeLine(new Vector2(20f, 84f), new Vector2(62f, 84f), 2f, Shading.OutlineOf(look.Cuff).WithAlpha(0.5f));
        p.Gloss(RectF.FromEdges(22f, 56f, 40f, 72f), 8f, 0.5f);
    }

    private static void Dots(TexturePainter p, Color colour)
    {
        Vector2[] at = [new(30f, 64f), new(50f, 58f), new(60f, 68f), new(40f, 46f), new(22f, 48f)];
        foreach (var c in at) p.FillCircle(c, 3.5f, colour);
    }
}
