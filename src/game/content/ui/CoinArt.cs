/*
 * Paints the coin as stacked discs, with the star and a highlight on top. Star only builds a path,
 * which lets AppIconArt use it for its sparkles.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>A gold coin with a raised rim and a star.</summary>
public static class CoinArt
{
    public const float Size = 48f;

    public static void Draw(TexturePainter p)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        var r = Size / 2f - 2f;
        // Dropped by 2, this darker disc shows as a crescent beneath the face; with radius 22 it
        // just touches y 0.
        p.FillCircle(c - new Vector2(0f, 2f), r, Palette.CoinGold.Darker(0.35f));
        p.Fill(VectorPath.Circle(c, r), Paint.Linear(c - new Vector2(0f, r), Palette.CoinGold, c + new Vector2(0f, r), Palette.Sunshine));
        p.StrokeCircle(c, r - 5f, 2.5f, Palette.CoinGold.Darker(0.2f));
        p.Fill(Star(c, 10f, 4.5f), Palette.CoinGold.Darker(0.25f));
        p.FillEllipse(c + new Vector2(-7f, 9f), new Vector2(6f, 3f), Color.White.WithAlpha(0.5f));
    }

    public static VectorPath Star(Vector2 c, float outer, float inner)
    {
        var path = new VectorPath();
        // Ten points 36 degrees apart, starting straight up: i = 0 is an outer point at 90
        // degrees, i = 1 an inner one at 126.
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            path.LineTo(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return path.Close();
    }
}
