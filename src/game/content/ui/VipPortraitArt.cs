using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Ui;

/// <summary>The VIP customer's round portrait: big dark bob, sunglasses, gold earrings.</summary>
public static class VipPortraitArt
{
    public const float Size = 150f;
    private static readonly Color Skin = Color.Hex("#F6CDB0");
    private static readonly Color Hair = Color.Hex("#4A2C2A");
    private static readonly Color Dress = Color.Hex("#E03DCC");

    public static void Draw(TexturePainter p)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        var disc = VectorPath.Circle(c, Size / 2f - 3f);
        p.Fill(disc, Paint.Vertical(new RectF(0f, 0f, Size, Size), Palette.Lavender.Lighter(0.1f), Palette.Lavender.Lighter(0.6f)));
        p.PushClip(disc);
        p.FillEllipse(new Vector2(c.X, 86f), new Vector2(50f, 52f), Hair);
        p.FillEllipse(new Vector2(c.X, 6f), new Vector2(56f, 30f), Dress);
        p.FillEllipse(new Vector2(c.X, 14f), new Vector2(30f, 10f), Dress.Lighter(0.25f));
        p.FillRoundedRect(new RectF(c.X - 9f, 20f, 18f, 26f), 6f, Skin.Darker(0.08f));
        p.FillEllipse(new Vector2(c.X, 74f), new Vector2(29f, 34f), Skin);
        // Fringe over the forehead, swept to one side.
        p.Fill(new VectorPath().MoveTo(c.X - 34f, 82f).CubicTo(new Vector2(c.X - 30f, 130f), new Vector2(c.X + 40f, 132f), new Vector2(c.X + 34f, 80f))
            .CubicTo(new Vector2(c.X + 14f, 104f), new Vector2(c.X - 10f, 104f), new Vector2(c.X - 34f, 82f)).Close(), Hair);
        p.FillEllipse(new Vector2(c.X - 30f, 60f), new Vector2(9f, 26f), Hair);
        p.FillEllipse(new Vector2(c.X + 30f, 60f), new Vector2(9f, 26f), Hair);
        Sunglasses(p, new Vector2(c.X, 78f));
        p.StrokeBezier(new Vector2(c.X - 8f, 56f), new Vector2(c.X - 4f, 51f), new Vector2(c.X + 4f, 51f), new Vector2(c.X + 8f, 56f), 3.5f, Color.Hex("#D94C6A"));
        p.FillEllipse(new Vector2(c.X - 18f, 62f), new Vector2(6f, 3.5f), Palette.Pink.WithAlpha(0.45f));
        p.FillEllipse(new Vector2(c.X + 18f, 62f), new Vector2(6f, 3.5f), Palette.Pink.WithAlpha(0.45f));
        p.FillCircle(new Vector2(c.X - 29f, 52f), 4.5f, Palette.CoinGold);
        p.FillCircle(new Vector2(c.X + 29f, 52f), 4.5f, Palette.CoinGold);
        p.PopClip();
        p.StrokeCircle(c, Size / 2f - 3f, 5f, Color.White);
    }

    private static void Sunglasses(TexturePainter p, Vector2 bridge)
    {
        var lens = Color.Hex("#3B2A57");
        var frame = Palette.Pink.Darker(0.1f);
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = bridge + new Vector2(side * 13f, 0f);
            p.FillEllipse(centre, new Vector2(12f, 9f), frame);
            p.FillEllipse(centre, new Vector2(9.5f, 6.5f), lens);
            p.FillEllipse(centre + new Vector2(-3f, 3f), new Vector2(3f, 1.5f), Color.White.WithAlpha(0.6f));
        }
        p.StrokeLine(bridge + new Vector2(-3f, 2f), bridge + new Vector2(3f, 2f), 2.5f, frame);
    }
}
