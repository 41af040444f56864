using System.Runtime.CompilerServices;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Hair;

/// <summary>
/// What the hair shaders need to know about a strand texture as a whole: whether it carries
/// colour of its own (a natural base colour, or paint) or is the grey strand texture that
/// "_BaseHairColor" tints, and its mean brightness, which its streaks are measured against.
/// Decided once per texture, on first use: a paint layer is first seen as the texture it
/// starts from, so painting on it later does not change how it is read.
/// </summary>
public readonly record struct StrandTone(bool CarriesColour, float MeanLight)
{
    /// <summary>Mean chroma above which a texture counts as coloured; the grey strand textures stay well under it.</summary>
    public const float ColouredChroma = 0.035f;

    /// <summary>No texture: plain white, tinted.</summary>
    public static readonly StrandTone White = new(false, 1f);

    // Each tone with the version of the texture it was measured at.
    private static readonly ConditionalWeakTable<Texture, StrongBox<(StrandTone Tone, int Version)>> Known = new();

    /// <summary>
    /// Thread-safe, so a strand texture made ahead can be measured on a worker. An untouched copy
    /// (a fresh paint layer) takes the tone of what it was copied from when that was measured as
    /// it is now: the same texels, read once.
    /// </summary>
    public static StrandTone Of(Texture? texture)
    {
        if (texture == null) return White;
        if (Known.TryGetValue(texture, out var known)) return known.Value.Tone;
        var tone = texture.UnchangedCopyOf is { } source && Known.TryGetValue(source, out var original) && original.Value.Version == source.Version
            ? original.Value.Tone
            : Measure(texture);
        var box = new StrongBox<(StrandTone Tone, int Version)>((tone, texture.Version));
        // Measured twice at once, the first one in stays.
        return Known.TryAdd(texture, box) || !Known.TryGetValue(texture, out known) ? tone : known.Value.Tone;
    }

    /// <summary>Measures <paramref name="texture"/> ahead of its first draw, leaving its pixels held or dropped as they were.</summary>
    public static void MeasureAhead(Texture texture)
    {
        var held = texture.PixelsHeld;
        Of(texture);
        if (!held) texture.ReleasePixels();
    }

    /// <summary>Mean chroma and brightness over the texels that show (alpha at least half).</summary>
    public static StrandTone Measure(Texture texture)
    {
        double chroma = 0, light = 0;
        var count = 0;
        foreach (var p in texture.Pixels)
        {
            if (p.A < 128) continue;
            chroma += Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));
            light += 0.299 * p.R + 0.587 * p.G + 0.114 * p.B;
            count++;
        }
        if (count == 0) return White;
        return new StrandTone(chroma / count / 255.0 > ColouredChroma, (float)Math.Max(light / count / 255.0, 0.02));
    }
}
