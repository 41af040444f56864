using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Hair;

/// <summary>Small textures of the guides drawn over the hair: the outline glow, the shine over the part to paint and the dashed lines.</summary>
internal static class HairDecorTextures
{
    private static readonly Lazy<Texture> HaloTexture = new(() => Make("HairOutlineGlow", 32, 8, Halo));
    private static readonly Lazy<Texture> ShineTexture = new(() => Make("HairPartShine", 32, 32, PartShine));
    private static readonly Lazy<Texture> SplitTexture = new(() => Make("HairSplitDashes", 96, 12, (u, v) => Dash(u * 3f, v, 0.6f, 2.2f)));
    private static readonly Lazy<Texture> BumpTexture = new(() => Make("HairBumpBase", 64, 96, (_, _) => new Color(0.5f, 0.5f, 1f)));
    private static readonly Lazy<Texture> GuideTexture = new(() => Make("HairGuideDash", 32, 16, (u, v) => Dash(u, v, 0.58f, 3.2f)));

    /// <summary>White across the middle, fading at the two long edges (u across, v along).</summary>
    public static Texture Glow => HaloTexture.Value;

    /// <summary>A lavender veil across a strand (u) along its part (v), soft at its edges and ends: it shows on light hair as on dark.</summary>
    public static Texture Shine => ShineTexture.Value;

    /// <summary>Three dashes across a strand (u), the line's thickness along v.</summary>
    public static Texture SplitDashes => SplitTexture.Value;

    /// <summary>A flat normal map: the bump layer's start, before any stroke.</summary>
    public static Texture BumpBase => BumpTexture.Value;

    /// <summary>One dash per repeat of u, for a line that repeats the texture along its length.</summary>
    public static Texture GuideDash => GuideTexture.Value;

    private static Color Halo(float u, float v)
    {
        var edge = MathF.Abs(2f * u - 1f);
        return Palette.PanelWhite.WithAlpha(1f - Smooth.Step(0.7f, 1f, edge));
    }

    private static Color PartShine(float u, float v)
    {
        var across = 1f - Smooth.Step(0.55f, 1f, MathF.Abs(2f * u - 1f));
        var along = Smooth.Step(0f, 0.12f, v) * Smooth.Step(0f, 0.12f, 1f - v);
        return Palette.Lavender.WithAlpha(0.42f * across * along);
    }

    /// <summary>
    /// A rounded white dash with a thin plum rim, <paramref name="fill"/> of each repeat long;
    /// <paramref name="aspect"/> is a repeat's length over the line's thickness.
    /// </summary>
    private static Color Dash(float u, float v, float fill, float aspect)
    {
        const float radius = 0.42f;
        var x = (u - MathF.Floor(u)) * aspect;
        var y = v - 0.5f;
        var from = aspect * (0.5f - fill * 0.5f) + radius;
        var to = aspect * (0.5f + fill * 0.5f) - radius;
        var dx = x < from ? from - x : x > to ? x - to : 0f;
        var d = MathF.Sqrt(dx * dx + y * y);
        var alpha = 1f - Smooth.Step(radius - 0.08f, radius, d);
        var rim = Smooth.Step(radius - 0.2f, radius - 0.08f, d);
        return Color.Lerp(Palette.PanelWhite, Palette.Plum, rim * 0.75f).WithAlpha(alpha);
    }

    private static Texture Make(string name, int width, int height, Func<float, float, Color> shade)
    {
        var texture = new Texture(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.Pixels[y * width + x] = shade((x + 0.5f) / width, (y + 0.5f) / height).ToColor32();
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
