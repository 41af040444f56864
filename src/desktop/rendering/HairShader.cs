using Raylib_cs;
using Salon.Game.Content.Hair;
using Salon.Platform.Rendering;
using Material = Salon.Platform.Rendering.Material;
using SalonColor = Salon.Platform.Rendering.Color;

namespace Salon.Desktop.Rendering;

/// <summary>One compiled hair program with its uniform locations, fed from a material's properties.</summary>
internal sealed unsafe class HairShader : IDisposable
{
    private const string MaskProperty = "_HairMask";
    private const string BaseColorProperty = "_BaseHairColor";
    private const string MaskColorProperty = "_MaskColor";
    private const string OpacityProperty = "_Opacity";
    private const string ShininessProperty = "_Shininess";
    private const string ClipHorizontalProperty = "_clipHorizontal";
    private const string ClipVerticalProperty = "_clipVertical";

    /// <summary>Every material property a hair program reads (besides the plain texture and colour).</summary>
    public static readonly IReadOnlySet<string> Properties = new HashSet<string>(StringComparer.Ordinal)
    {
        Material.MainTexProperty, Material.ColorProperty, MaskProperty, BaseColorProperty, MaskColorProperty,
        OpacityProperty, ShininessProperty, ClipHorizontalProperty, ClipVerticalProperty,
    };

    private readonly Shader _shader;
    private readonly int _mask;
    private readonly int _hasMask;
    private readonly int _carriesColour;
    private readonly int _meanLight;
    private readonly int _baseColor;
    private readonly int _maskColor;
    private readonly int _opacity;
    private readonly int _shininess;
    private readonly int _clipHorizontal;
    private readonly int _clipVertical;

    public HairShader(string fragment)
    {
        _shader = Raylib.LoadShaderFromMemory(HairShaderSource.Vertex, fragment);
        IsValid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        _mask = Raylib.GetShaderLocation(_shader, "hairMask");
        _hasMask = Raylib.GetShaderLocation(_shader, "hasMask");
        _carriesColour = Raylib.GetShaderLocation(_shader, "carriesColour");
        _meanLight = Raylib.GetShaderLocation(_shader, "meanLight");
        _baseColor = Raylib.GetShaderLocation(_shader, "baseHairColor");
        _maskColor = Raylib.GetShaderLocation(_shader, "maskColor");
        _opacity = Raylib.GetShaderLocation(_shader, "opacity");
        _shininess = Raylib.GetShaderLocation(_shader, "shininess");
        _clipHorizontal = Raylib.GetShaderLocation(_shader, "clipHorizontal");
        _clipVertical = Raylib.GetShaderLocation(_shader, "clipVertical");
        // Meshes drawn as GPU meshes get the mask bound as their material's second map.
        if (IsValid) _shader.Locs[(int)ShaderLocationIndex.MapMetalness] = _mask;
    }

    public bool IsValid { get; }

    public Shader Program => _shader;

    /// <summary>Starts drawing batched geometry with this program and the material's values; call <see cref="End"/> after it.</summary>
    public void Begin(Material material, TextureCache textures)
    {
        // Uniforms apply to the whole batch, so whatever is queued must go out first.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        var mask = SetUniforms(material, textures);
        if (mask != 0) Rlgl.SetUniformSampler(_mask, mask);
    }

    /// <summary>Sets the material's values on the program; returns the GPU id of its mask texture (0: none).</summary>
    public uint SetUniforms(Material material, TextureCache textures)
    {
        var mask = material.GetTexture(MaskProperty);
        SetFloat(_hasMask, mask != null ? 1f : 0f);
        var tone = StrandTone.Of(material.MainTexture);
        SetFloat(_carriesColour, tone.CarriesColour ? 1f : 0f);
        SetFloat(_meanLight, tone.MeanLight);
        SetColor(_baseColor, material.GetColor(BaseColorProperty, SalonColor.White));
        SetColor(_maskColor, material.GetColor(MaskColorProperty, SalonColor.White));
        SetFloat(_opacity, material.GetFloat(OpacityProperty, 1f));
        SetFloat(_shininess, material.GetFloat(ShininessProperty, 0.5f));
        SetFloat(_clipHorizontal, material.GetFloat(ClipHorizontalProperty, 1f));
        SetFloat(_clipVertical, material.GetFloat(ClipVerticalProperty, 1f));
        return mask != null ? textures.Get(mask) : 0u;
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);

    private void SetColor(int location, SalonColor c)
    {
        var value = new System.Numerics.Vector4(c.R, c.G, c.B, c.A);
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec4);
    }
}
