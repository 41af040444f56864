/*
 * Holds colours as floats for blending and tinting, and converts them from hex text and to byte
 * texels. Channels are not limited to 0..1 until ToColor32, so products may exceed it.
 */
using System.Globalization;

namespace Salon.Platform.Rendering;

/// <summary>A colour with float channels 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Outside 0..1 the result stays at a or b instead of extrapolating.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the '#' optional); for art code, throws on a bad literal.</summary>
    public static Color Hex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits carry no alpha, so opaque FF is appended: FF8000 becomes FF8000FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>
    /// Clamping before the cast keeps bright channels from overflowing a byte: 1.2 gives 306, held
    /// at 255.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);
}
