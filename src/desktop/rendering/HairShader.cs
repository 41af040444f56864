using Salon.Platform.Rendering;
using Material = Salon.Platform.Rendering.Material;

namespace Salon.Desktop.Rendering;

/// <summary>
/// One hair look (cut-out or covering) as two programs: one for materials with a mask, one,
/// cheaper, for those without; a cut-out look also has the pair that draws hair at full opacity
/// ahead as an occluder. Each draw picks the program its material needs.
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
    private readonly HairShaderProgram? _plainOccluding;
    private readonly HairShaderProgram? _maskedOccluding;
    private HairShaderProgram? _begun;

    /// <param name="fragment">The fragment program, with or without the mask.</param>
    /// <param name="occluding">For a cut-out look: the same, drawn ahead as an occluder.</param>
    public HairShader(Func<bool, string> fragment, Func<bool, string>? occluding = null)
    {
        _plain = new HairShaderProgram(fragment(false));
        _masked = new HairShaderProgram(fragment(true));
        if (occluding == null) return;
        _plainOccluding = new HairShaderProgram(occluding(false));
        _maskedOccluding = new HairShaderProgram(occluding(true));
    }

    public bool IsValid => _plain.IsValid && _masked.IsValid && _plainOccluding?.IsValid != false && _maskedOccluding?.IsValid != false;

    /// <summary>Whether <paramref name="material"/> draws its hair fully opaque where it shows, so it may hide what lies under it.</summary>
    public bool Occludes(Material material) => _plainOccluding != null && material.GetFloat(OpacityProperty, 1f) >= 1f;

    /// <summary>Starts drawing batched geometry with the material's program and values; call <see cref="End"/> after it.</summary>
    public void Begin(Material material, TextureCache textures)
    {
        _begun = Prepare(material, textures, occluding: false, out var mask);
        _begun.Begin(mask);
    }

    public void End()
    {
        _begun?.End();
        _begun = null;
    }

    /// <summary>
    /// The program for <paramref name="material"/> (drawn ahead as an occluder, or in painting order), its values set;
    /// <paramref name="mask"/> is the GPU id of its mask (0: none).
    /// </summary>
    public HairShaderProgram Prepare(Material material, TextureCache textures, bool occluding, out uint mask)
    {
        var texture = material.GetTexture(MaskProperty);
        mask = texture != null ? textures.Get(texture) : 0u;
        var program = (texture != null, occluding && Occludes(material)) switch
        {
            (false, false) => _plain,
            (true, false) => _masked,
            (false, true) => _plainOccluding!,
            (true, true) => _maskedOccluding!,
        };
        program.SetUniforms(material);
        return program;
    }

    public void Dispose()
    {
        _plain.Dispose();
        _masked.Dispose();
        _plainOccluding?.Dispose();
        _maskedOccluding?.Dispose();
    }
}
