using Salon.Game.Content.Art;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The hair atlases: base-coloured ones for each natural colour (main hair and cut part, messy
/// and straight), and the light grey strand textures the hair shader tints. Each is made on
/// first use and shared while something uses it; one nobody uses any more is made again when next
/// asked for.
/// </summary>
public static class HairTextures
{
    private static readonly SweptCache<(HairVariant, bool, BaseColor), Texture> Coloured = new();
    private static readonly SweptCache<HairVariant, Texture> Grey = new();
    private static readonly SweptCache<(HairCut, BaseColor?), Texture> Washing = new();
    private static readonly Dictionary<(HairVariant, BaseColor), Color> Shown = new();

    /// <summary>Main hair (<paramref name="cutPart"/> false) or cut part in the customer's natural colour.</summary>
    public static Texture BaseColored(HairVariant variant, bool cutPart, BaseColor color) =>
        Coloured.GetOrMake((variant, cutPart, color), key => Colourize(key.Item1, key.Item2, key.Item3));

    /// <summary>The strand texture without colour (light, so a tint shows true).</summary>
    public static Texture Strands(HairVariant variant) => Grey.GetOrMake(variant, v => Paint(
        () => HairPattern.Get(v, false), $"Hair{v}Strands", light => new Color(light * 0.96f + 0.04f, light * 0.95f + 0.04f, light * 0.93f + 0.05f)));

    /// <summary>
    /// The basin hair's texture for <paramref name="cut"/>: the straight strands ending where the cut
    /// ends them, light grey (<paramref name="color"/> null) or in a natural colour.
    /// </summary>
    public static Texture ForWashing(HairCut cut, BaseColor? color) => Washing.GetOrMake((cut, color), key =>
    {
        var name = $"Washing{key.Item1}{key.Item2?.ToString() ?? "White"}";
        return ArtCache.Texture(Key(name), name, () =>
        {
            var texture = key.Item2 is { } natural ? BaseColored(HairVariant.Straight, false, natural) : Strands(HairVariant.Straight);
            return CutAt(texture, WashingHairBuilder.CutV(key.Item1), name);
        });
    });

    /// <summary>
    /// How hair of <paramref name="color"/> looks from a step away: the mean of its base-coloured
    /// strand texture, highlights and shadows together. Figures drawn flat are tinted with it.
    /// </summary>
    public static Color ShownColor(HairVariant variant, BaseColor color)
    {
        if (!Shown.TryGetValue((variant, color), out var shown)) Shown[(variant, color)] = shown = Mean(BaseColored(variant, false, color));
        return shown;
    }

    /// <summary>The natural colour of <paramref name="color"/> as the game's tables give it.</summary>
    public static Color NaturalColor(BaseColor color) => HtmlColor.Parse(Config.ReturnBaseHexColor(color));

    private static Color Mean(Texture texture)
    {
        double r = 0, g = 0, b = 0, weight = 0;
        foreach (var texel in texture.Pixels)
        {
            var a = texel.A / 255.0;
            r += texel.R * a;
            g += texel.G * a;
            b += texel.B * a;
            weight += a;
        }
        if (weight == 0) return Color.White;
        var scale = 1.0 / (255.0 * weight);
        return new Color((float)(r * scale), (float)(g * scale), (float)(b * scale));
    }

    /// <summary>A copy of <paramref name="source"/> that fades out over two texels below each column's end.</summary>
    private static Texture CutAt(Texture source, float[] endV, string name)
    {
        var texture = source.Clone(name);
        for (var y = 0; y < texture.Height; y++)
        {
            var v = (y + 0.5f) / texture.Height;
            for (var x = 0; x < texture.Width; x++)
            {
                var keep = Smooth.Step(endV[x] - 2f / texture.Height, endV[x], v);
                ref var texel = ref texture.Pixels[y * texture.Width + x];
                texel = texel with { A = (byte)(texel.A * keep) };
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static Texture Colourize(HairVariant variant, bool cutPart, BaseColor color)
    {
        var ramp = new HairRamp(NaturalColor(color));
        return Paint(() => HairPattern.Get(variant, cutPart), $"{(cutPart ? "CutPart" : "")}{variant}{color}", ramp.At);
    }

    // One atlas per name; its strand pattern is worked out only when the texture cache lacks it.
    private static Texture Paint(Func<HairPattern> pattern, string name, Func<float, Color> shade) =>
        ArtCache.Texture(Key(name), name, () => Paint(pattern(), name, shade));

    private static string Key(string name) => $"hair|{name}|{HairAtlas.Width}x{HairAtlas.Height}|rgba8";

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture Paint(HairPattern pattern, string name, Func<float, Color> shade)
    {
        var texture = new Texture(HairAtlas.Width, HairAtlas.Height, name);
        var lookup = new Color32[256];
        for (var n = 0; n < lookup.Length; n++) lookup[n] = shade(n / 255f).WithAlpha(1f).ToColor32();
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = lookup[(int)(pattern.Light[i] * 255f + 0.5f)];
            pixels[i] = c with { A = pattern.Alpha[i] };
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Shadow, natural colour and highlight of one hair colour, by brightness.</summary>
    private readonly struct HairRamp
    {
        private const float Mid = 0.74f;
        private static readonly Color WarmLight = Color.Hex("#FFEBCF");
        private readonly Color _dark, _mid, _light;

        public HairRamp(Color natural)
        {
            _mid = natural;
            var luma = 0.3f * natural.R + 0.59f * natural.G + 0.11f * natural.B;
            _dark = Color.Lerp(natural * new Color(0.5f, 0.44f, 0.46f), Palette.Plum, 0.18f + 0.2f * luma);
            _light = Color.Lerp(natural, WarmLight, 0.3f + 0.15f * (1f - luma));
        }

        public Color At(float light) => light <= Mid
            ? Color.Lerp(_dark, _mid, MathF.Pow(light / Mid, 1.3f))
            : Color.Lerp(_mid, _light, (light - Mid) / (1f - Mid));
    }
}
