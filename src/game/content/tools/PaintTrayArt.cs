using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>
/// The dye bowl the brush dips into: a lavender bowl on a foot, and apart the dye surface in white
/// to be tinted with the colour picked. Sizes in hundredths of a world unit; pivot at the bowl's foot.
/// </summary>
public static class PaintTrayArt
{
    public const float Width = 150f;
    public const float Height = 80f;

    /// <summary>Height of the dye surface's centre above the foot.</summary>
    public const float DyeLevel = 60f;

    private static readonly Lazy<Sprite> BowlSprite = new(() =>
        SpriteMaker.Make("PaintTrayBowl", Width, Height, DrawBowl, new Vector2(0.5f, 0f)));

    private static readonly Lazy<Sprite> DyeSprite = new(() =>
        SpriteMaker.Make("PaintTrayDye", Width - 30f, 24f, DrawDye));

    public static Sprite Bowl => BowlSprite.Value;
    public static Sprite Dye => DyeSprite.Value;

    private static void DrawBowl(TexturePainter p)
    {
        var c = Width / 2f;
        p.SoftEllipse(new Vector2(c, 6f), new Vector2(58f, 6f), 4f, Palette.Shadow);
        var foot = RectF.Centered(new Vector2(c, 9f), 64f, 12f);
        p.FillRoundedRect(foot.Inflate(3f), 7f, Palette.Plum);
        p.FillRoundedRect(foot, 5f, Palette.Lavender.Darker(0.15f));
        var bowl = VectorPath.RoundedRect(new RectF(8f, 14f, Width - 16f, 48f), 34f, 34f, 4f, 4f);
        p.Fill(bowl, Palette.Plum);
        var inner = VectorPath.RoundedRect(new RectF(12f, 18f, Width - 24f, 41f), 30f, 30f, 2f, 2f);
        p.Fill(inner, Paint.Vertical(new RectF(12f, 18f, Width - 24f, 41f), Palette.Lavender.Darker(0.12f), Palette.Lavender.Lighter(0.25f)));
        // The rim, seen a little from above: the dye's ellipse lies inside it.
        p.FillEllipse(new Vector2(c, DyeLevel), new Vector2(Width / 2f - 5f, 14f), Palette.Plum);
        p.FillEllipse(new Vector2(c, DyeLevel), new Vector2(Width / 2f - 9f, 11f), Palette.Lavender.Lighter(0.45f));
        p.StrokeBezier(new Vector2(24f, 34f), new Vector2(30f, 24f), new Vector2(44f, 22f), new Vector2(56f, 22f), 4f, Color.White.WithAlpha(0.5f));
    }

    private static void DrawDye(TexturePainter p)
    {
        var w = Width - 30f;
        p.FillEllipse(new Vector2(w / 2f, 12f), new Vector2(w / 2f - 1f, 10f), Color.White);
        p.FillEllipse(new Vector2(w / 2f - 18f, 15f), new Vector2(16f, 3f), Color.White.Lighter(1f).WithAlpha(0.9f));
    }
}
