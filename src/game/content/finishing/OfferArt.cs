using System.Globalization;
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Ui;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Finishing;

/// <summary>The offers' decoration: turning rays behind a surprise, a wrapped gift for an extension kept secret, a sparkle.</summary>
public static class OfferArt
{
    public const float RaysSize = 300f;
    public const float GiftSize = 150f;

    private static readonly Dictionary<string, Sprite> Drawn = new();

    /// <summary>A sunburst of soft wedges (world sprite, hundredths of a unit).</summary>
    public static Sprite Rays(Color colour, int wedges) => Get(RaysName(colour, wedges), () => SpriteMaker.Make(RaysName(colour, wedges), RaysSize, RaysSize, p =>
    {
        var c = new Vector2(RaysSize / 2f, RaysSize / 2f);
        for (var i = 0; i < wedges; i++)
        {
            var a0 = i * MathF.Tau / wedges;
            var a1 = a0 + MathF.Tau / wedges * 0.5f;
            var wedge = VectorPath.Polygon([c, c + Dir(a0) * RaysSize * 0.5f, c + Dir(a1) * RaysSize * 0.5f]);
            p.Fill(wedge, Paint.Radial(c, RaysSize * 0.5f, colour.WithAlpha(0.75f), colour.WithAlpha(0f)));
        }
    }));

    /// <summary>A wrapped present with a question mark (UI sprite, canvas pixels).</summary>
    public static Sprite Gift() => Get("Gift", () => UiSprite.Make("Gift", GiftSize, GiftSize, p =>
    {
        var box = VectorPath.RoundedRect(new RectF(22f, 14f, 106f, 84f), 10f);
        var lid = VectorPath.RoundedRect(new RectF(14f, 92f, 122f, 28f), 8f);
        Ink.Outlined(p, Palette.Plum, 3f, (box, Paint.Linear(new Vector2(0f, 98f), Palette.Lavender.Lighter(0.2f), new Vector2(0f, 14f), Palette.Lavender)),
            (lid, Paint.Linear(new Vector2(0f, 120f), Palette.Lavender.Lighter(0.35f), new Vector2(0f, 92f), Palette.Lavender.Lighter(0.1f))));
        p.FillRect(new RectF(66f, 14f, 18f, 106f), Palette.Pink);
        FrontDresses.Bow(p, new Vector2(75f, 124f), 16f, Palette.Pink);
        p.FillCircle(new Vector2(75f, 56f), 22f, Color.White.WithAlpha(0.9f));
        p.StrokeBezier(new Vector2(66f, 62f), new Vector2(66f, 74f), new Vector2(86f, 74f), new Vector2(84f, 62f), 5f, Palette.Plum);
        p.StrokeBezier(new Vector2(84f, 62f), new Vector2(82f, 54f), new Vector2(75f, 54f), new Vector2(75f, 46f), 5f, Palette.Plum);
        p.FillCircle(new Vector2(75f, 39f), 3.2f, Palette.Plum);
    }));

    /// <summary>A four-pointed twinkle for the sparkle particles (world sprite).</summary>
    public static Sprite Sparkle() => Get("Sparkle", () => SpriteMaker.Make("Sparkle", 24f, 24f, p =>
    {
        var c = new Vector2(12f, 12f);
        p.Fill(DressFabrics.Star(c, 12f, 0f, 4), Paint.Radial(c, 12f, Color.White, Palette.Sunshine));
    }, null, 400f));

    /// <summary>A soft golden glow, the highlight where a piece lands (world sprite).</summary>
    public static Sprite Glow() => Get("Glow", () => SpriteMaker.Make("Glow", 80f, 80f, p =>
    {
        var c = new Vector2(40f, 40f);
        p.FillCircle(c, 40f, Paint.Radial(c, 40f, Color.White.WithAlpha(0.95f), Palette.Sunshine.WithAlpha(0f)));
        p.StrokeCircle(c, 26f, 3f, Color.White.WithAlpha(0.8f));
    }, null, 200f));

    private static Vector2 Dir(float a) => new(MathF.Cos(a), MathF.Sin(a));

    // One drawing per colour and count of wedges.
    private static string RaysName(Color colour, int wedges) =>
        string.Create(CultureInfo.InvariantCulture, $"Rays{wedges}-{colour.R:F3}-{colour.G:F3}-{colour.B:F3}-{colour.A:F3}");

    private static Sprite Get(string key, Func<Sprite> make)
    {
        lock (Drawn)
        {
            if (!Drawn.TryGetValue(key, out var sprite)) Drawn[key] = sprite = make();
            return sprite;
        }
    }
}
