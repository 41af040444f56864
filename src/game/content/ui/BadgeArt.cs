using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The red dot with an exclamation mark that says something can be done.</summary>
public static class BadgeArt
{
    public const float Size = 40f;
    public static readonly Color Red = Color.Hex("#FF4D6D");

    public static void Draw(TexturePainter p)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        p.FillCircle(c, Size / 2f - 1f, Color.White);
        p.FillCircle(c, Size / 2f - 4f, Red);
        p.FillRoundedRect(RectF.Centered(c + new Vector2(0f, 4f), 5f, 14f), 2.5f, Color.White);
        p.FillCircle(c + new Vector2(0f, -8f), 3f, Color.White);
    }
}
