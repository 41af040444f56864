/*
 * Builds unlockable-tool icons as sprites drawn in code, on a square canvas whose y axis points
 * up. Each public method takes a tool index and hands UiSprite.Make a name ending in that index,
 * the canvas size and a callback that paints the picture. The callback picks its colour through
 * Colour, then layers shapes from back to front, so the order of the paint calls decides which
 * part hides which. The coordinates in the Draw methods are plain numbers laid out for a 200-unit
 * square and do not follow Size if it changes.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Ui;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Rewards;

/// <summary>
/// The icons of the tools the player can unlock: washing gloves, aprons and shower heads, one
/// colourway per tool of each kind, on a clear background.
/// </summary>
public static class ToolIconArt
{
    public const float Size = 200f;

    /// <summary>
    /// The order matters, because a tool's index picks its entry. Inserting a colour in the middle
    /// recolours the later tools, and adding one changes where the cycle wraps.
    /// </summary>
    private static readonly Color[] Colourways =
    [
        Palette.Pink, Palette.Lavender, Palette.Mint, Palette.Sunshine, Color.Hex("#8FC8FF"), Color.Hex("#FF9F6B"), Color.Hex("#C48FE3"),
    ];

    public static Sprite Glove(int index) => UiSprite.Make("GloveIcon" + index, Size, Size, p => DrawGlove(p, Colour(index)));

    public static Sprite Apron(int index) => UiSprite.Make("ApronIcon" + index, Size, Size, p => DrawApron(p, Colour(index), index));

    public static Sprite Sprinkler(int index) => UiSprite.Make("SprinklerIcon" + index, Size, Size, p => DrawSprinkler(p, Colour(index)));

    /// <summary>
    /// Wraps the index round the seven colours, so index 7 gets the first one again. Abs keeps a
    /// negative index in range: -1 gives entry 1.
    /// </summary>
    private static Color Colour(int index) => Colourways[Math.Abs(index) % Colourways.Length];

    private static void DrawGlove(TexturePainter p, Color colour)
    {
        var outline = colour.Darker(0.35f);
        var palm = VectorPath.RoundedRect(new RectF(58f, 34f, 86f, 92f), 30f);
        var cuff = VectorPath.RoundedRect(new RectF(62f, 14f, 78f, 32f), 10f);
        p.DropShadow(palm, new Vector2(0f, -5f), 8f, Palette.Shadow);
        // The middle two fingers are longest: the height is 59 for i = 1 and 2, and 49 for i = 0
        // and 3. They start at y = 100, below the palm's top edge at 126, so the palm painted
        // later hides their lower ends.
        for (var i = 0; i < 4; i++)
        {
            var finger = VectorPath.RoundedRect(new RectF(60f + i * 21f, 100f, 20f, 64f - Math.Abs(i - 1.5f) * 10f), 10f);
            p.FillAndStroke(finger, colour, outline, 4f);
        }
        p.FillAndStroke(VectorPath.Ellipse(new Vector2(52f, 92f), new Vector2(15f, 34f), 35f), colour, outline, 4f);
        p.FillAndStroke(palm, colour, outline, 4f);
        // Painted last of the three parts because the cuff reaches up to y = 46 and must cover the
        // palm's lower edge at 34.
        p.FillAndStroke(cuff, colour.Lighter(0.35f), outline, 4f);
        p.FillEllipse(new Vector2(82f, 90f), new Vector2(9f, 22f), Color.White.WithAlpha(0.45f));
    }

    private static void DrawApron(TexturePainter p, Color colour, int index)
    {
        var outline = colour.Darker(0.35f);
        // The outline mirrors about x = 100, so a point moved on one side needs its partner moved
        // too, such as 132 and 68.
        var body = new VectorPath().MoveTo(72f, 170f).LineTo(128f, 170f).LineTo(132f, 128f)
            .QuadTo(new Vector2(170f, 118f), new Vector2(160f, 20f)).LineTo(40f, 20f)
            .QuadTo(new Vector2(30f, 118f), new Vector2(68f, 128f)).Close();
        p.DropShadow(body, new Vector2(0f, -5f), 8f, Palette.Shadow);
        p.FillAndStroke(body, colour, outline, 4f);
        p.StrokeBezier(new Vector2(74f, 170f), new Vector2(70f, 190f), new Vector2(130f, 190f), new Vector2(126f, 170f), 5f, outline);
        p.FillAndStroke(VectorPath.RoundedRect(new RectF(72f, 50f, 56f, 40f), 10f), colour.Lighter(0.3f), outline, 3f);
        // Each apron wears its own little motif on the pocket.
        var motif = new Vector2(100f, 70f);
        // Even indexes get a star, the others a disc. As there are seven colours, tools 0 and 7
        // share a colour but differ in motif.
        if (index % 2 == 0) p.Fill(CoinArt.Star(motif, 13f, 6f), Color.White);
        else p.FillCircle(motif, 10f, Color.White);
        p.FillEllipse(new Vector2(62f, 110f), new Vector2(8f, 26f), Color.White.WithAlpha(0.35f));
    }

    private static void DrawSprinkler(TexturePainter p, Color colour)
    {
        var outline = colour.Darker(0.4f);
        // The turn of -0.5 radians about (60, 80) swings the top of the handle right, to about
        // (83, 124), where the head painted later covers it.
        var handle = VectorPath.RoundedRect(new RectF(44f, 20f, 30f, 110f), 14f).Transformed(Matrix3x2.CreateRotation(-0.5f, new Vector2(60f, 80f)));
        var head = VectorPath.Ellipse(new Vector2(120f, 130f), new Vector2(52f, 38f), -25f);
        p.DropShadow(head, new Vector2(0f, -5f), 8f, Palette.Shadow);
        p.FillAndStroke(handle, colour, outline, 4f);
        p.FillAndStroke(head, colour, outline, 4f);
        p.Fill(VectorPath.Ellipse(new Vector2(126f, 124f), new Vector2(34f, 22f), -25f), Color.Hex("#E3F2FF"));
        for (var i = 0; i < 3; i++)
        {
            // The nine holes form a slanted grid to match the tilted head: each i moves 12 right
            // and 3 up, each k 4 left and 10 up.
            for (var k = 0; k < 3; k++) p.FillCircle(new Vector2(112f + i * 12f - k * 4f, 112f + k * 10f + i * 3f), 2.6f, outline);
        }
        for (var i = 0; i < 4; i++) p.StrokeLine(new Vector2(140f + i * 8f, 96f - i * 4f), new Vector2(166f + i * 9f, 60f - i * 6f), 4f, Color.Hex("#7CC6FF").WithAlpha(0.8f));
    }
}
