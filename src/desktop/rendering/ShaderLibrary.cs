using Salon.Platform.Diagnostics;

namespace Salon.Desktop.Rendering;

/// <summary>The GLSL programs behind the shader names the game uses; any other name draws unlit and textured.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    public const string HairAlphaClip = "Shader Graphs/HairShader_AlphaClip";
    public const string HairOpaque = "Shader Graphs/HairNew_v0.3_opaque";

    private readonly HairShader _alphaClip;
    private readonly HairShader _opaque;

    public ShaderLibrary()
    {
        _alphaClip = new HairShader(HairShaderSource.AlphaClipFragment, HairShaderSource.OccludingFragment);
        _opaque = new HairShader(HairShaderSource.OpaqueFragment);
        if (!_alphaClip.IsValid || !_opaque.IsValid) Log.Error("Hair shaders did not compile; hair draws unlit.");
    }

    /// <summary>The hair program for <paramref name="shaderName"/>, or null for the plain textured look.</summary>
    public HairShader? Find(string shaderName)
    {
        var shader = shaderName switch
        {
            HairAlphaClip => _alphaClip,
            HairOpaque => _opaque,
            _ => null,
        };
        return shader is { IsValid: true } ? shader : null;
    }

    public void Dispose()
    {
        _alphaClip.Dispose();
        _opaque.Dispose();
    }
}
