using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>
/// The six sprinkler taps of the wash basin (numbered from 1): a gooseneck tap with its two
/// handles, each in its own finish. Drawn in the salon room's units, origin at the tap's foot.
/// </summary>
public static class TapArt
{
    public const int Count = 6;
    public const float Width = 130f;
    public const float Height = 110f;

    private static readonly (Color Body, Color Accent)[] Finishes =
    [
        (Palette.Chrome, Color.Hex("#FF6B8B")),
        (Palette.CoinGold.Lighter(0.2f), Palette.PanelWhite),
        (Palette.Pink, Palette.Sunshine),
        (Palette.Lavender, Palette.Mint),
        (Palette.Mint, Palette.Pink),
        (Palette.Plum.Lighter(0.35f), Palette.CoinGold),
    ];

    private static readonly Sprite?[] Cache = new Sprite?[Count];

    /// <summary>Pivot at the tap's foot on the basin's rim.</summary>
    public static Sprite Tap(int number)
    {
        var i = Math.Clamp(number, 1, Count) - 1;
        return Cache[i] ??= SpriteMaker.Make("Tap" + (i + 1), Width, Height, p => Draw(p, Finishes[i]), new Vector2(74f / Width, 6f / Height));
    }

    private static void Draw(TexturePainter p, (Color Body, Color Accent) finish)
    {
        var start = new Vector2(74f, 6f);
        // The basin's own tap, traced over so the chosen one covers it.
        var neck = new VectorPath().MoveTo(start).LineTo(start + new Vector2(0f, 58f))
            .CubicTo(start + new Vector2(0f, 92f), start + new Vector2(-48f, 92f), start + new Vector2(-48f, 58f))
            .LineTo(start + new Vector2(-48f, 48f));
        var edge = Shading.OutlineOf(finish.Body);
        p.Stroke(neck, 18f, edge);
        p.Stroke(neck, 13f, finish.Body);
        p.Stroke(neck.Transformed(Matrix3x2.CreateTranslation(-3f, 1f)), 4f, Color.White.WithAlpha(0.8f));
        var foot = RectF.Centered(start + new Vector2(0f, 1f), 36f, 12f);
        p.Piece(VectorPath.RoundedRect(foot, 5f), finish.Body, 2.5f);
        Handle(p, start + new Vector2(-44f, 6f), finish);
        Handle(p, start + new Vector2(36f, 6f), finish);
        p.FillCircle(start + new Vector2(-48f, 46f), 5f, edge);
    }

    private static void Handle(TexturePainter p, Vector2 at, (Color Body, Color Accent) finish)
    {
        var post = RectF.Centered(at + new Vector2(0f, 7f), 9f, 16f);
        p.Piece(VectorPath.Rect(post), finish.Body, 2f);
        var lever = RectF.Centered(at + new Vector2(0f, 17f), 30f, 9f);
        p.Piece(VectorPath.RoundedRect(lever, 4.5f), finish.Body, 2f);
        p.Piece(VectorPath.Circle(at + new Vector2(0f, 17f), 5.5f), finish.Accent, 1.5f);
    }
}
