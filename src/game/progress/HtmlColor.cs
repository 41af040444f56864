/*
 * Packs the hex digits into one RGBA number, then splits it into four channels scaled to 0..1.
 */
using System.Globalization;
using Salon.Platform.Rendering;

namespace Salon.Game.Progress;

/// <summary>Parses "#RRGGBB" and "#RRGGBBAA" (any case); anything else is transparent black.</summary>
internal static class HtmlColor
{
    public static Color Parse(string? text)
    {
        if (text == null || text.Length is not (7 or 9) || text[0] != '#') return Color.Clear;
        // AllowHexSpecifier alone rejects signs and spaces, which the length check lets through.
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return Color.Clear;
        // Six digits get an opaque alpha: FF8000 becomes FF8000FF.
        if (text.Length == 7) value = (value << 8) | 0xFF;
        return new Color(Channel(value, 24), Channel(value, 16), Channel(value, 8), Channel(value, 0));
    }

    private static float Channel(uint value, int shift) => ((value >> shift) & 0xFF) / 255f;
}
