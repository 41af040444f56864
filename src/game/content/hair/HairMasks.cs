using Salon.Game.Content.Art;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Masks in the hair atlas's layout, white where the colour goes. Top and bottom limit painting
/// to the part above or below the split (exact complements under the half-grey rule, so the
/// two parts always add up to the whole strand); the six style masks zone the dye colours in
/// the hair shader ("_HairMask").
/// </summary>
public static class HairMasks
{
    private static readonly Lazy<Texture> TopMask = new(() => Make("HairTopMask", (_, _, v) => SplitTop(v)));
    private static readonly Lazy<Texture> BottomMask = new(() => Inverted(TopMask.Value, "HairBottomMask"));
    private static readonly Lazy<Texture>[] StyleMasks = BuildStyleMasks();

    public static Texture Top => TopMask.Value;
    public static Texture Bottom => BottomMask.Value;

    /// <summary>The washing look's zone mask of a colouring style.</summary>
    public static Texture ForStyle(HairStyle style) => StyleMasks[(int)style].Value;

    /// <summary>The rule painting uses: a mask texel lets paint through when its red is at least half.</summary>
    public static bool Allows(Color32 texel) => texel.R >= 128;

    private static float SplitTop(float v) => Smooth.Step(HairAtlas.SplitV - 0.02f, HairAtlas.SplitV + 0.02f, v);

    private static Lazy<Texture>[] BuildStyleMasks()
    {
        var masks = new Lazy<Texture>[Enum.GetValues<HairStyle>().Length];
        foreach (var style in Enum.GetValues<HairStyle>())
        {
            masks[(int)style] = new Lazy<Texture>(() => Make("HairMask" + style, StyleValue(style)));
        }
        return masks;
    }

    /// <summary>Mask value by (strand, place across the strand, v).</summary>
    private static Func<int, float, float, float> StyleValue(HairStyle style) => style switch
    {
        HairStyle.Global => (_, _, _) => 1f,
        HairStyle.Ombre => (_, _, v) => Smooth.Step(HairAtlas.SplitV + 0.06f, HairAtlas.SplitV - 0.1f, v),
        HairStyle.Sombre => (_, _, v) => Smooth.Step(HairAtlas.SplitV + 0.16f, HairAtlas.SplitV - 0.22f, v),
        HairStyle.Balayage => Balayage,
        HairStyle.OneTwo => (_, _, v) => Smooth.Step(0.93f, 0.8f, v),
        _ => (strand, _, _) => strand < 3 ? 1f : 0f,
    };

    /// <summary>Hand-painted sweeps: narrow at the roots' side, widening and merging towards the ends.</summary>
    private static float Balayage(int strand, float a, float v)
    {
        var best = 0f;
        for (var n = 0; n < 3; n++)
        {
            var centre = 0.2f + 0.3f * n + 0.08f * (Noise.Hash(n, strand, 41) - 0.5f);
            var start = 0.78f + 0.1f * Noise.Hash(n, strand, 43);
            var reach = Smooth.Step(start, start - 0.35f, v);
            var half = 0.03f + 0.16f * reach;
            var across = 1f - Smooth.Step(half * 0.6f, half, MathF.Abs(a - centre));
            best = MathF.Max(best, across * reach);
        }
        return best;
    }

    /// <summary>255 minus every texel, so a texel that passes one mask never passes the other.</summary>
    private static Texture Inverted(Texture mask, string name)
    {
        var texture = new Texture(mask.Width, mask.Height, name);
        for (var i = 0; i < mask.Pixels.Length; i++)
        {
            var b = (byte)(255 - mask.Pixels[i].R);
            texture.Pixels[i] = new Color32(b, b, b);
        }
        texture.MarkChanged();
        return texture;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture Make(string name, Func<int, float, float, float> value)
    {
        var texture = new Texture(HairAtlas.Width, HairAtlas.Height, name);
        var pixels = texture.Pixels;
        for (var y = 0; y < HairAtlas.Height; y++)
        {
            var v = (y + 0.5f) / HairAtlas.Height;
            for (var x = 0; x < HairAtlas.Width; x++)
            {
                var strand = x / HairAtlas.StrandTexels;
                var a = (x - strand * HairAtlas.StrandTexels + 0.5f) / HairAtlas.StrandTexels;
                var b = (byte)Math.Clamp(value(strand, a, v) * 255f + 0.5f, 0f, 255f);
                pixels[y * HairAtlas.Width + x] = new Color32(b, b, b);
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
