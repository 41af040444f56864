using Salon.Platform.Rendering;

namespace Salon.Game.Content.Hair;

/// <summary>The materials a hair model starts with; the set-up and the phases change them from there.</summary>
public static class HairMaterials
{
    public const string AlphaClipShader = "Shader Graphs/HairShader_AlphaClip";
    public const string OpaqueShader = "Shader Graphs/HairNew_v0.3_opaque";
    public const string UnlitShader = "Unlit/Transparent";

    /// <summary>A paintable strand or the trim layer: cut-out hair, white base so the texture shows true, nothing clipped.</summary>
    public static Material Strand(string name)
    {
        var material = new Material(AlphaClipShader, name);
        SetHairDefaults(material);
        return material;
    }

    /// <summary>Hair that lies under everything (the static patch): soft-edged and covering.</summary>
    public static Material Covering(string name)
    {
        var material = new Material(OpaqueShader, name);
        SetHairDefaults(material);
        material.SetFloat("_Shininess", 0.3f);
        return material;
    }

    /// <summary>Guides over the hair, drawn with their own texture.</summary>
    public static Material Decor(string name, Texture texture) => new(UnlitShader, name) { MainTexture = texture };

    private static void SetHairDefaults(Material material)
    {
        material.SetColor("_BaseHairColor", Color.White);
        material.SetColor("_MaskColor", Color.White);
        material.SetFloat("_Opacity", 1f);
        material.SetFloat("_Shininess", 0.6f);
        material.SetFloat("_clipHorizontal", 1f);
        material.SetFloat("_clipVertical", 1f);
    }
}
