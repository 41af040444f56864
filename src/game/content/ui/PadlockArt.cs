/*
 * Paints a padlock from the back forward: the shackle first, so that the body hides its lower
 * part, then the keyhole on the body.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>A small padlock: the item is still to be unlocked.</summary>
public static class PadlockArt
{
    public const float Width = 32f;
    public const float Height = 38f;

    public static void Draw(TexturePainter p)
    {
        var body = new RectF(3f, 2f, 26f, 21f);
        p.StrokeRoundedRect(new RectF(9f, 14f, 14f, 20f), 7f, 4.5f, Palette.ChromeDark);
        p.FillRoundedRect(body.Inflate(1.5f), 6f, Palette.Plum);
        p.Fill(VectorPath.RoundedRect(body, 5f), Paint.Vertical(body, Palette.Sunshine.Darker(0.15f), Palette.Sunshine.Lighter(0.2f)));
        p.FillCircle(new Vector2(16f, 14f), 3.2f, Palette.Plum);
        // The slot's top at y 13 overlaps the circle, which reaches down to 10.8, so the two read
        // as one keyhole.
        p.FillRect(new RectF(15f, 7f, 2f, 6f), Palette.Plum);
    }
}
