using System.Numerics;
using Salon.Platform.Rendering;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// A renderer's look for <see cref="HairPreview"/>, as the desktop's hair shaders draw it: a
/// texture that carries colour of its own shows as it is, the grey strand texture (bar painted
/// texels) is tinted by "_BaseHairColor"; "_MaskColor" lies over the streaks where the mask
/// selects it (see <see cref="StrandTone"/>); a soft sheen; clipping by
/// "_clipHorizontal"/"_clipVertical"; cut-out below half alpha (alpha-clip shader) or soft edges
/// (opaque shader). Anything else: texture times tint.
/// </summary>
internal readonly struct PreviewShader
{
    private readonly Texture? _texture;
    private readonly Texture? _mask;
    private readonly Vector4 _tint;
    private readonly Vector3 _base;
    private readonly StrandTone _tone;
    private readonly Vector4 _maskColor;
    private readonly float _opacity;
    private readonly float _shininess;
    private readonly float _clipU;
    private readonly float _clipV;
    private readonly bool _hair;
    private readonly bool _cutOut;

    public PreviewShader(Renderer renderer, Texture? texture = null)
    {
        var material = renderer.SharedMaterial;
        _texture = texture ?? material?.MainTexture;
        var tint = renderer.Color * (material?.GetColor(Material.ColorProperty, Color.White) ?? Color.White);
        _tint = new Vector4(tint.R, tint.G, tint.B, tint.A);
        var shader = material?.ShaderName ?? "";
        _hair = shader is HairMaterials.AlphaClipShader or HairMaterials.OpaqueShader;
        _cutOut = shader == HairMaterials.AlphaClipShader;
        // Only the hair shaders read the tone, and measuring it reads every texel.
        _tone = _hair ? StrandTone.Of(_texture) : StrandTone.White;
        _mask = material?.GetTexture("_HairMask");
        var b = material?.GetColor("_BaseHairColor", Color.White) ?? Color.White;
        _base = new Vector3(b.R, b.G, b.B);
        var m = material?.GetColor("_MaskColor", Color.White) ?? Color.White;
        _maskColor = new Vector4(m.R, m.G, m.B, m.A);
        _opacity = material?.GetFloat("_Opacity", 1f) ?? 1f;
        _shininess = material?.GetFloat("_Shininess", 0.5f) ?? 0.5f;
        _clipU = material?.GetFloat("_clipHorizontal", 1f) ?? 1f;
        _clipV = material?.GetFloat("_clipVertical", 1f) ?? 1f;
    }

    /// <summary>Premultiplied-free colour and coverage at texture coordinate <paramref name="uv"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 Shade(Vector2 uv, Vector4 vertexColour)
    {
        var texel = _texture == null ? Vector4.One : Bilinear(_texture, uv);
        var tint = _tint * vertexColour;
        if (!_hair) return texel * tint;
        if (uv.X > _clipU || uv.Y > _clipV) return Vector4.Zero;
        var alpha = texel.W * tint.W;
        if (_cutOut && alpha < 0.5f) return Vector4.Zero;
        var rgb = new Vector3(texel.X, texel.Y, texel.Z);
        var light = Vector3.Dot(rgb, new Vector3(0.299f, 0.587f, 0.114f));
        var streak = 0.3f + 0.7f * Math.Clamp(light / _tone.MeanLight, 0f, 1.8f);
        var mask = _mask == null ? 0f : Bilinear(_mask, uv).X * _maskColor.W;
        // The grey strand texture is tinted, except where paint coloured it; a coloured texture shows as it is.
        var chroma = MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z)) - MathF.Min(rgb.X, MathF.Min(rgb.Y, rgb.Z));
        var own = _tone.CarriesColour ? 1f : Smooth.Step(0.04f, 0.15f, chroma);
        var colour = Vector3.Lerp(_base * streak, rgb, own);
        colour = Vector3.Lerp(colour, new Vector3(_maskColor.X, _maskColor.Y, _maskColor.Z) * streak, mask);
        var band = (uv.Y - 0.68f) / 0.12f;
        colour += new Vector3(1f, 0.97f, 0.92f) * (MathF.Exp(-band * band) * _shininess * 0.2f * streak);
        alpha = _cutOut ? _opacity : alpha * _opacity;
        return new Vector4(colour * new Vector3(tint.X, tint.Y, tint.Z), Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>Bilinear, clamped at the edges (as the desktop samples).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 Bilinear(Texture texture, Vector2 uv)
    {
        var x = Math.Clamp(uv.X * texture.Width - 0.5f, 0f, texture.Width - 1f);
        var y = Math.Clamp(uv.Y * texture.Height - 0.5f, 0f, texture.Height - 1f);
        var x0 = (int)x;
        var y0 = (int)y;
        var x1 = Math.Min(x0 + 1, texture.Width - 1);
        var y1 = Math.Min(y0 + 1, texture.Height - 1);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Vector4.Lerp(Texel(texture, x0, y0), Texel(texture, x1, y0), fx);
        var top = Vector4.Lerp(Texel(texture, x0, y1), Texel(texture, x1, y1), fx);
        return Vector4.Lerp(bottom, top, fy);
    }

    private static Vector4 Texel(Texture texture, int x, int y)
    {
        var c = texture.Pixels[y * texture.Width + x];
        return new Vector4(c.R, c.G, c.B, c.A) * (1f / 255f);
    }
}
