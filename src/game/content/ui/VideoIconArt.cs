/*
 * Paints a white camera, body and flaring lens, with a darkened pink play triangle, inside Width
 * by Height.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The small film-camera mark on buttons that play a video.</summary>
public static class VideoIconArt
{
    public const float Width = 48f;
    public const float Height = 34f;

    public static void Draw(TexturePainter p)
    {
        var body = new RectF(2f, 3f, 32f, 28f);
        p.FillRoundedRect(body, 7f, Color.White);
        // The tip at x 33 overlaps the body, which ends at 34, leaving no gap.
        p.FillPolygon([new(33f, 17f), new(Width - 2f, 28f), new(Width - 2f, 6f)], Color.White);
        var c = body.Center;
        p.FillPolygon([c + new Vector2(-5f, 7f), c + new Vector2(7f, 0f), c + new Vector2(-5f, -7f)], Palette.Pink.Darker(0.15f));
    }
}
