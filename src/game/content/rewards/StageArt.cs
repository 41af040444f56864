/*
 * Paints two full-size backdrops from gradients and simple shapes, one method per picture, handed
 * to SpriteMaker as the drawing callback. Both use pixel coordinates with y up from the floor, and
 * later shapes cover earlier ones. The scattered spots come from remainders of the loop index
 * rather than random numbers, so each picture has the same layout whenever it is drawn.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Rewards;

/// <summary>
/// The two backdrops of the rewards, each as large as the camera's view (10.7 by 6 world units):
/// the celebration's stage under a spotlight, and the pastel wall the finished customer poses against.
/// </summary>
public static class StageArt
{
    public const float Width = 1068f;
    public const float Height = 600f;
    private const float PixelsPerUnit = 50f;

    public static Sprite Spotlight() => SpriteMaker.Make("SpotlightStage", Width, Height, DrawSpotlight, pixelsPerUnit: PixelsPerUnit);

    public static Sprite PhotoWall() => SpriteMaker.Make("PhotoWall", Width, Height, DrawPhotoWall, pixelsPerUnit: PixelsPerUnit);

    private static void DrawSpotlight(TexturePainter p)
    {
        var area = new RectF(0f, 0f, Width, Height);
        p.FillRect(area, Paint.Vertical(area, Color.Hex("#2A1D45"), Color.Hex("#4A3575")));
        // The floor, and the pool of light she stands in.
        var floor = new RectF(0f, 0f, Width, 150f);
        p.FillRect(floor, Paint.Vertical(floor, Color.Hex("#3B2A5E"), Color.Hex("#5A4385")));
        var c = new Vector2(Width / 2f, 600f);
        p.FillPolygon([c + new Vector2(-60f, 0f), c + new Vector2(60f, 0f), new Vector2(Width / 2f + 230f, 70f), new Vector2(Width / 2f - 230f, 70f)],
            Paint.Linear(c, Color.White.WithAlpha(0.28f), new Vector2(Width / 2f, 70f), Palette.Sunshine.WithAlpha(0.12f)));
        // Wider than the beam's foot (250 against 230 either side) and centred near its lower end,
        // so it softens the beam's hard edge.
        p.SoftEllipse(new Vector2(Width / 2f, 72f), new Vector2(250f, 44f), 18f, Palette.Sunshine.WithAlpha(0.45f));
        for (var i = 0; i < 26; i++)
        {
            // Steps wrap at the width and at 320, keeping specks above the floor: i = 7 gives x =
            // 679, y = 311.
            var x = (i * 97f) % Width;
            var y = 260f + (i * 53f) % 320f;
            p.FillCircle(new Vector2(x, y), 2f + i % 3, Color.White.WithAlpha(0.18f + 0.04f * (i % 4)));
        }
    }

    private static void DrawPhotoWall(TexturePainter p)
    {
        var area = new RectF(0f, 0f, Width, Height);
        p.FillRect(area, Paint.Vertical(area, Color.Hex("#FFD9E6"), Color.Hex("#FFF4E6")));
        var bokeh = new[] { Palette.Pink, Palette.Lavender, Palette.Mint, Palette.Sunshine };
        for (var i = 0; i < 18; i++)
        {
            var x = 30f + (i * 131f) % (Width - 60f);
            var y = 180f + (i * 71f) % 380f;
            // Size and colour both repeat every four spots, so each colour has its own radius:
            // pink 26, lavender 34, mint 42, sunshine 50.
            p.SoftEllipse(new Vector2(x, y), new Vector2(26f + i % 4 * 8f, 26f + i % 4 * 8f), 10f, bokeh[i % bokeh.Length].WithAlpha(0.35f));
        }
        var floor = new RectF(0f, 0f, Width, 110f);
        p.FillRect(floor, Paint.Vertical(floor, Color.Hex("#E8C9D8"), Color.Hex("#F6DDE7")));
    }
}
