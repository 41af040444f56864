using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>Shading helpers: outlines and shadows are darker shades of the fill, highlights lighter.</summary>
public static class ColorShades
{
    /// <summary>Towards plum by <paramref name="amount"/> (0..1), which keeps shades warm instead of grey.</summary>
    public static Color Darker(this Color c, float amount) =>
        Color.Lerp(c, Palette.Plum.WithAlpha(c.A), amount);

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighter(this Color c, float amount) =>
        Color.Lerp(c, Color.White.WithAlpha(c.A), amount);
}
