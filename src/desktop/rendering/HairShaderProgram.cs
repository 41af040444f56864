using System.Numerics;
using Raylib_cs;
using Salon.Game.Content.Hair;
using Salon.Platform.Rendering;
using Material = Salon.Platform.Rendering.Material;
using SalonColor = Salon.Platform.Rendering.Color;

namespace Salon.Desktop.Rendering;

/// <summary>One compiled hair program with its uniform locations, fed from a material's properties.</summary>
internal sealed unsafe class HairShaderProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly int _mask;
    private readonly int _carriesColour;
    private readonly int _inverseMeanLight;
    private readonly int _baseColor;
    private readonly int _maskColor;
    private readonly int _opacity;
    private readonly int _sheen;
    private readonly int _clipEdge;

    public HairShaderProgram(string fragment)
    {
        _shader = Raylib.LoadShaderFromMemory(HairShaderSource.Vertex, fragment);
        IsValid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        _mask = Raylib.GetShaderLocation(_shader, "hairMask");
        _carriesColour = Raylib.GetShaderLocation(_shader, "carriesColour");
        _inverseMeanLight = Raylib.GetShaderLocation(_shader, "inverseMeanLight");
        _baseColor = Raylib.GetShaderLocation(_shader, "baseHairColor");
        _maskColor = Raylib.GetShaderLocation(_shader, "maskColor");
        _opacity = Raylib.GetShaderLocation(_shader, "opacity");
        _sheen = Raylib.GetShaderLocation(_shader, "sheen");
        _clipEdge = Raylib.GetShaderLocation(_shader, "clipEdge");
        // Meshes drawn as GPU meshes get the mask bound as their material's second map.
        if (IsValid) _shader.Locs[(int)ShaderLocationIndex.MapMetalness] = _mask;
    }

    public bool IsValid { get; }

    public Shader Shader => _shader;

    /// <summary>Whether this program reads the mask (a program without one never samples it).</summary>
    public bool Masked => _mask >= 0;

    /// <summary>Starts drawing batched geometry with this program, the material's values set; call <see cref="End"/> after it.</summary>
    public void Begin(uint mask)
    {
        // Uniforms apply to the whole batch, so whatever is queued must go out first.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        if (mask != 0) Rlgl.SetUniformSampler(_mask, mask);
    }

    public void End() => Raylib.EndShaderMode();

    /// <summary>Sets the material's values on the program.</summary>
    public void SetUniforms(Material material)
    {
        var tone = StrandTone.Of(material.MainTexture);
        SetFloat(_carriesColour, tone.CarriesColour ? 1f : 0f);
        SetFloat(_inverseMeanLight, 1f / tone.MeanLight);
        SetColor(_baseColor, material.GetColor(HairShader.BaseColorProperty, SalonColor.White));
        if (Masked) SetColor(_maskColor, material.GetColor(HairShader.MaskColorProperty, SalonColor.White));
        SetFloat(_opacity, material.GetFloat(HairShader.OpacityProperty, 1f));
        var sheen = new Vector3(1f, 0.97f, 0.92f) * (0.2f * material.GetFloat(HairShader.ShininessProperty, 0.5f));
        Raylib.SetShaderValue(_shader, _sheen, &sheen, ShaderUniformDataType.Vec3);
        var clip = new Vector2(material.GetFloat(HairShader.ClipHorizontalProperty, 1f), material.GetFloat(HairShader.ClipVerticalProperty, 1f));
        Raylib.SetShaderValue(_shader, _clipEdge, &clip, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);

    private void SetColor(int location, SalonColor c)
    {
        var value = new Vector4(c.R, c.G, c.B, c.A);
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec4);
    }
}
