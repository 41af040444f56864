using Salon.Platform.Rendering;
using Material = Salon.Platform.Rendering.Material;

namespace Salon.Desktop.Rendering;

/// <summary>
/// One hair look (cut-out or covering) as two programs: one for materials with a mask, one,
/// cheaper, for those without. Each draw picks the program its material needs.
/// </summary>
internal sealed class HairShader : IDisposable
{
    public const string MaskProperty = "_HairMask";
    public const string BaseColorProperty = "_BaseHairColor";
    public const string MaskColorProperty = "_MaskColor";
    public const string OpacityProperty = "_Opacity";
    public const string ShininessProperty = "_Shininess";
    public const string ClipHorizontalProperty = "_clipHorizontal";
    public const string ClipVerticalProperty = "_clipVertical";

    /// <summary>Every material property a hair program reads (besides the plain texture and colour).</summary>
    public static readonly IReadOnlySet<string> Properties = new HashSet<string>(StringComparer.Ordinal)
    {
        Material.MainTexProperty, Material.ColorProperty, MaskProperty, BaseColorProperty, MaskColorProperty,
        OpacityProperty, ShininessProperty, ClipHorizontalProperty, ClipVerticalProperty,
    };

    private readonly HairShaderProgram _plain;
    private readonly HairShaderProgram _masked;
    private HairShaderProgram? _begun;

    public HairShader(Func<bool, string> fragment)
    {
        _plain = new HairShaderProgram(fragment(false));
        _masked = new HairShaderProgram(fragment(true));
    }

    public bool IsValid => _plain.IsValid && _masked.IsValid;

    /// <summary>Starts drawing batched geometry with the material's program and values; call <see cref="End"/> after it.</summary>
    public void Begin(Material material, TextureCache textures)
    {
        _begun = Prepare(material, textures, out var mask);
        _begun.Begin(mask);
    }

    public void End()
    {
        _begun?.End();
        _begun = null;
    }

    /// <summary>The program for <paramref name="material"/>, its values set; <paramref name="mask"/> is the GPU id of its mask (0: none).</summary>
    public HairShaderProgram Prepare(Material material, TextureCache textures, out uint mask)
    {
        var texture = material.GetTexture(MaskProperty);
        mask = texture != null ? textures.Get(texture) : 0u;
        var program = texture != null ? _masked : _plain;
        program.SetUniforms(material);
        return program;
    }

    public void Dispose()
    {
        _plain.Dispose();
        _masked.Dispose();
    }
}
