using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>
/// The program's icon: open salon scissors over a cream disc on a pink-to-lavender tile, with a
/// gold sparkle. Drawn in a 256-unit square, so every size comes from the same shapes.
/// </summary>
public static class AppIconArt
{
    public const float Size = 256f;

    /// <summary>The icon as a square texture <paramref name="pixels"/> wide (bottom row first).</summary>
    public static Texture Render(int pixels) => ArtCache.Texture($"icon|{pixels}x{pixels}|rgba8", $"icon-{pixels}", pixels, pixels, () =>
    {
        var texture = new Texture(pixels, pixels, $"icon-{pixels}");
        using (var painter = new TexturePainter(texture, pixels / Size)) Draw(painter);
        return texture;
    });

    public static void Draw(TexturePainter p)
    {
        var tile = new RectF(8f, 8f, Size - 16f, Size - 16f);
        p.DropShadow(VectorPath.RoundedRect(tile, 52f), new Vector2(0f, -4f), 6f, Palette.Shadow);
        p.Fill(VectorPath.RoundedRect(tile, 52f), Paint.Linear(new Vector2(0f, Size), Palette.Pink, new Vector2(Size, 0f), Palette.Lavender));
        var c = new Vector2(Size / 2f, Size / 2f);
        p.FillCircle(c, 86f, Palette.Cream);
        DrawScissors(p, c);
        DrawSparkle(p, new Vector2(196f, 196f), 22f);
        DrawSparkle(p, new Vector2(60f, 62f), 12f);
    }

    private static void DrawScissors(TexturePainter p, Vector2 pivot)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each half: a blade reaching up and across, a ring handle down on the other side.
            var tip = pivot + new Vector2(side * 58f, 78f);
            var across = Vector2.Normalize(new Vector2(-78f, side * 58f)) * 9f;
            p.FillPolygon([pivot + across, tip, pivot - across * 1.6f], Paint.Linear(pivot, Palette.ChromeDark, tip, Palette.Chrome));
            var ring = pivot + new Vector2(-side * 40f, -56f);
            p.StrokeLine(pivot, ring + new Vector2(side * 8f, 14f), 11f, Palette.Plum);
            p.StrokeCircle(ring, 19f, 10f, Palette.Plum);
        }
        p.FillCircle(pivot, 8f, Palette.Sunshine);
        p.StrokeCircle(pivot, 8f, 2.5f, Palette.Plum);
    }

    private static void DrawSparkle(TexturePainter p, Vector2 c, float r) =>
        p.Fill(CoinArt.Star(c, r, r * 0.3f), Palette.Sunshine);
}
