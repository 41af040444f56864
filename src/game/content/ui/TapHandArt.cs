using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>A white cartoon hand pointing up with its index finger, the "tap here" hint.</summary>
public static class TapHandArt
{
    public const float Width = 72f;
    public const float Height = 90f;

    public static void Draw(TexturePainter p)
    {
        var outline = Palette.Plum;
        var shade = Palette.Lavender.Lighter(0.5f);
        // The index finger rises from the left of the fist; the other three curl to its right.
        var finger = new RectF(14f, 36f, 16f, 50f);
        var fist = new RectF(12f, 4f, 50f, 42f);
        RectF[] curled = [new(28f, 34f, 14f, 16f), new(40f, 31f, 13f, 15f), new(51f, 27f, 11f, 14f)];
        var thumb = new RectF(4f, 14f, 30f, 14f);
        foreach (var k in curled) p.FillRoundedRect(k.Inflate(3f), 8f, outline);
        p.FillRoundedRect(finger.Inflate(3f), 11f, outline);
        p.FillRoundedRect(fist.Inflate(3f), 16f, outline);
        p.FillRoundedRect(fist, 14f, Color.White);
        foreach (var k in curled) p.FillRoundedRect(k, 6.5f, Color.White);
        p.FillRoundedRect(finger, 8f, Color.White);
        p.FillRoundedRect(new RectF(finger.Left + 3f, finger.Top - 12f, 10f, 9f), 4f, shade);
        p.FillRoundedRect(thumb.Inflate(3f), 9f, outline);
        p.FillRoundedRect(thumb, 7f, Color.White);
        p.FillRoundedRect(new RectF(16f, 6f, 42f, 7f), 3.5f, shade);
        foreach (var k in curled) p.StrokeLine(new Vector2(k.Left + 2f, k.Bottom + 2f), new Vector2(k.Right - 3f, k.Bottom + 2f), 2f, shade.Darker(0.25f));
    }
}
