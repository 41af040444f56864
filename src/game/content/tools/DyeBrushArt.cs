using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>
/// The dye brush, upright with its bristles down: a long pink handle with a chrome ferrule, and
/// the bristle tip apart in white so it can take the colour of the dye it carries. Both pivot at
/// the tip's point, where the brush paints. Sizes in hundredths of a world unit.
/// </summary>
public static class DyeBrushArt
{
    public const float Width = 46f;
    public const float HandleHeight = 170f;
    public const float TipHeight = 44f;

    private static readonly Lazy<Sprite> HandleSprite = new(() =>
        SpriteMaker.Make("DyeBrushHandle", Width, HandleHeight, DrawHandle, new Vector2(0.5f, 0f)));

    private static readonly Lazy<Sprite> TipSprite = new(() =>
        SpriteMaker.Make("DyeBrushTip", Width, TipHeight, DrawTip, new Vector2(0.5f, 0f)));

    public static Sprite Handle => HandleSprite.Value;
    public static Sprite Tip => TipSprite.Value;

    private static void DrawHandle(TexturePainter p)
    {
        var outline = Palette.Plum;
        var c = Width / 2f;
        // The ferrule sits just above the bristles, the handle tapers up to a rounded end.
        var ferrule = RectF.Centered(new Vector2(c, 16f), 30f, 26f);
        p.FillRoundedRect(ferrule.Inflate(3f), 7f, outline);
        p.FillRoundedRect(ferrule, 5f, Paint.Linear(new Vector2(ferrule.Left, 0f), Palette.ChromeDark, new Vector2(ferrule.Right, 0f), Palette.Chrome));
        p.FillRect(new RectF(ferrule.Left, ferrule.Top - 9f, ferrule.Width, 3f), Palette.ChromeDark);
        Vector2[] handle =
        [
            new(c - 10f, ferrule.Top), new(c + 10f, ferrule.Top),
            new(c + 15f, HandleHeight - 22f), new(c, HandleHeight - 4f), new(c - 15f, HandleHeight - 22f),
        ];
        p.Fill(VectorPath.Polygon(handle), outline);
        Vector2[] inner =
        [
            new(c - 7f, ferrule.Top + 2f), new(c + 7f, ferrule.Top + 2f),
            new(c + 12f, HandleHeight - 22f), new(c, HandleHeight - 8f), new(c - 12f, HandleHeight - 22f),
        ];
        p.Fill(VectorPath.Polygon(inner), Paint.Linear(new Vector2(c - 12f, 0f), Palette.Pink, new Vector2(c + 12f, 0f), Palette.Pink.Darker(0.18f)));
        p.StrokeLine(new Vector2(c - 4f, ferrule.Top + 10f), new Vector2(c - 6f, HandleHeight - 26f), 3f, Color.White.WithAlpha(0.55f));
        p.FillCircle(new Vector2(c, HandleHeight - 30f), 4f, Palette.Plum.WithAlpha(0.6f));
    }

    /// <summary>White bristles fanning to a soft point; the dye tints them.</summary>
    private static void DrawTip(TexturePainter p)
    {
        var c = Width / 2f;
        Vector2[] tuft = [new(c - 14f, TipHeight - 1f), new(c + 14f, TipHeight - 1f), new(c + 17f, 18f), new(c + 4f, 1f), new(c - 4f, 1f), new(c - 17f, 18f)];
        p.Fill(VectorPath.Polygon(tuft), Palette.Plum);
        Vector2[] inner = [new(c - 11f, TipHeight - 2f), new(c + 11f, TipHeight - 2f), new(c + 14f, 18f), new(c + 3f, 4f), new(c - 3f, 4f), new(c - 14f, 18f)];
        p.Fill(VectorPath.Polygon(inner), Color.White);
        for (var k = -2; k <= 2; k++)
        {
            p.StrokeLine(new Vector2(c + k * 4.5f, TipHeight - 4f), new Vector2(c + k * 2f, 9f), 1.4f, Palette.DisabledGrey);
        }
    }
}
