using Salon.Platform.Rendering;

namespace Salon.Platform.Painting;

/// <summary>
/// How paint looks over a strand: the colour lightened or darkened by each texel's shade (its
/// brightness relative to the texture's mean, in 1/256ths), so dye keeps the strand's streaks.
/// </summary>
internal static class PaintShading
{
    public const int MaxShade = 1023;
    public const int Neutral = 256;

    /// <summary>Fills <paramref name="shade"/> from the texels' brightness against the mean of the opaque ones.</summary>
    public static void Measure(Color32[] pixels, ushort[] shade)
    {
        long sum = 0;
        var opaque = 0;
        foreach (var p in pixels)
        {
            if (p.A < 128) continue;
            sum += Luminance(p);
            opaque++;
        }
        var mean = opaque == 0 ? 0 : (int)(sum / opaque);
        for (var i = 0; i < pixels.Length; i++)
        {
            shade[i] = mean == 0 ? (ushort)Neutral : (ushort)Math.Min(MaxShade, Luminance(pixels[i]) * Neutral / mean);
        }
    }

    /// <summary>The paint colour at every shade; <paramref name="shading"/> 0..256 says how much the shade counts.</summary>
    public static void FillTints(Color32 paint, int shading, Color32[] tints)
    {
        for (var shade = 0; shade < tints.Length; shade++)
        {
            var factor = Neutral + ((shading * (shade - Neutral)) >> 8);
            tints[shade] = new Color32(Scale(paint.R, factor), Scale(paint.G, factor), Scale(paint.B, factor), paint.A);
        }
    }

    /// <summary><paramref name="target"/> over <paramref name="under"/> by strength 0..255; alpha kept.</summary>
    public static Color32 Blend(Color32 under, Color32 target, int strength) =>
        new(Mix(under.R, target.R, strength), Mix(under.G, target.G, strength), Mix(under.B, target.B, strength), under.A);

    private static byte Mix(byte under, byte target, int strength) =>
        (byte)(under + ((target - under) * strength + (target >= under ? 127 : -127)) / 255);

    private static byte Scale(byte channel, int factor) => (byte)Math.Min(255, (channel * factor) >> 8);

    private static int Luminance(Color32 p) => (p.R * 77 + p.G * 150 + p.B * 29) >> 8;
}
