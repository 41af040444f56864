/*
 * Supplies the back button, bouncing arrow and check mark as sprites. Get paints a picture on its
 * first request and keeps it in the instance's dictionary, so screens using Shared receive the
 * same sprites. The back button reuses RoundButtonArt with BackGlyph as its pictogram; the other
 * two have their own drawing methods here.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The pictures the salon, tools, collection and settings screens share, each drawn once.</summary>
public sealed class ScreenArt
{
    public const float ArrowWidth = 40f;
    public const float ArrowHeight = 48f;
    public const float CheckSize = 40f;

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public static ScreenArt Shared { get; } = new();

    public Sprite BackButton => Get("BackButton", RoundButtonArt.Width, RoundButtonArt.Height, p => RoundButtonArt.Draw(p, Palette.Lavender, BackGlyph));
    /// <summary>
    /// The cache key differs from the property name, which is harmless: it has to be unique within
    /// this class, nothing more.
    /// </summary>
    public Sprite Arrow => Get("BouncingArrow", ArrowWidth, ArrowHeight, DrawArrow);
    public Sprite Check => Get("Check", CheckSize, CheckSize, DrawCheck);

    /// <summary>An arrow pointing left: back.</summary>
    public static void BackGlyph(TexturePainter p, Vector2 c, float size, Color accent)
    {
        var s = size / 60f;
        p.FillPolygon([c + new Vector2(-22f, 0f) * s, c + new Vector2(-2f, 18f) * s, c + new Vector2(-2f, -18f) * s], Color.White);
        // The shaft starts at x -7, 5 units inside the arrowhead, whose base is at -2, so no seam
        // shows between them.
        p.FillRoundedRect(RectF.Centered(c + new Vector2(8f, 0f) * s, 30f * s, 14f * s), 5f * s, Color.White);
    }

    /// <summary>A fat arrow pointing down, at the button it means.</summary>
    private static void DrawArrow(TexturePainter p)
    {
        var c = new Vector2(ArrowWidth / 2f, ArrowHeight / 2f);
        // The point is at y 2 and the shaft ends at y 46, since y grows upward.
        Vector2[] shape = [new(c.X, 2f), new(2f, 22f), new(12f, 22f), new(12f, 46f), new(28f, 46f), new(28f, 22f), new(38f, 22f)];
        p.FillPolygon(shape, Palette.Pink.Darker(0.35f));
        // A hand-placed inset of the shape above, 3 units in at the shaft's sides and 4 at the
        // tip, which leaves the darker pink as a border. Move the points of both lists together.
        Vector2[] face = [new(c.X, 6f), new(6f, 24f), new(15f, 24f), new(15f, 43f), new(25f, 43f), new(25f, 24f), new(34f, 24f)];
        p.FillPolygon(face, Palette.Sunshine);
    }

    /// <summary>A white tick on a green disc: equipped.</summary>
    private static void DrawCheck(TexturePainter p)
    {
        var c = new Vector2(CheckSize / 2f, CheckSize / 2f);
        p.FillCircle(c, CheckSize / 2f - 1f, Palette.LeafDark);
        p.FillCircle(c, CheckSize / 2f - 4f, Palette.Leaf);
        // Goes from (10, 21) down to (17, 13) and up to (30, 28), after both discs so that it
        // stays on top.
        p.StrokePolyline([new Vector2(10f, 21f), new Vector2(17f, 13f), new Vector2(30f, 28f)], 5f, Color.White);
    }

    /// <summary>
    /// Looks the name up first and calls Make on a miss; width, height and draw have no effect once
    /// a sprite is stored under that name.
    /// </summary>
    private Sprite Get(string name, float width, float height, Action<TexturePainter> draw)
    {
        if (!_sprites.TryGetValue(name, out var sprite))
        {
            sprite = UiSprite.Make(name, width, height, draw);
            _sprites[name] = sprite;
        }
        return sprite;
    }
}
