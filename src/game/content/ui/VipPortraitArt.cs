using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The disc behind the VIP's portrait: soft lavender, ringed in white. Her face is her own figure, laid over it.</summary>
public static class VipPortraitArt
{
    public const float Size = 150f;

    public static void Draw(TexturePainter p)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        var disc = VectorPath.Circle(c, Size / 2f - 3f);
        p.Fill(disc, Paint.Vertical(new RectF(0f, 0f, Size, Size), Palette.Lavender.Lighter(0.1f), Palette.Lavender.Lighter(0.6f)));
        p.StrokeCircle(c, Size / 2f - 3f, 5f, Color.White);
    }
}
