using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>The game's named colours; every screen and every piece of art draws from these.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex("#FFF4E6");
    public static readonly Color PanelWhite = Color.Hex("#FFFFFF");
    public static readonly Color Plum = Color.Hex("#3D2C5C");
    public static readonly Color Pink = Color.Hex("#FF8FB1");
    public static readonly Color Lavender = Color.Hex("#B9A6FF");
    public static readonly Color Mint = Color.Hex("#8FE3CF");
    public static readonly Color Sunshine = Color.Hex("#FFD166");
    public static readonly Color CoinGold = Color.Hex("#F5B700");
    public static readonly Color DisabledGrey = Color.Hex("#C9C3D1");

    /// <summary>Soft shadow: plum, never black, so shadows stay warm on every background.</summary>
    public static readonly Color Shadow = Plum.WithAlpha(0.28f);

    public static readonly Color Wood = Color.Hex("#D9A066");
    public static readonly Color WoodDark = Color.Hex("#A86B3C");
    public static readonly Color Chrome = Color.Hex("#D8DEE9");
    public static readonly Color ChromeDark = Color.Hex("#8D96A8");
    public static readonly Color Porcelain = Color.Hex("#FDFBFF");
    public static readonly Color Leaf = Color.Hex("#5CC98A");
    public static readonly Color LeafDark = Color.Hex("#2F9E6A");
    public static readonly Color Sky = Color.Hex("#BFE6FF");

    /// <summary>The contrast that keeps a label readable against what lies under it.</summary>
    public const double ReadableContrast = 4.5;

    /// <summary>White where white reads on <paramref name="background"/>, else plum.</summary>
    public static Color TextOn(Color background) =>
        Contrast(Color.White, background) >= ReadableContrast ? Color.White : Plum;

    /// <summary>The contrast ratio of two colours (1 to 21); a see-through colour counts as laid over white.</summary>
    public static double Contrast(Color a, Color b)
    {
        var la = Luminance(OverWhite(a));
        var lb = Luminance(OverWhite(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static Color OverWhite(Color c) => Color.Lerp(Color.White, c.WithAlpha(1f), c.A);

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
