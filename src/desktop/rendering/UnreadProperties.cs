using System.Runtime.CompilerServices;
using Salon.Platform.Diagnostics;
using Material = Salon.Platform.Rendering.Material;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Lists at debug level, once per shader and property, what materials set that the program
/// drawing them never reads (the game sets some the 2D renderer does without). A material is
/// looked at again only when it gains a property name.
/// </summary>
internal sealed class UnreadProperties
{
    private static readonly IReadOnlySet<string> PlainProperties =
        new HashSet<string>(StringComparer.Ordinal) { Material.MainTexProperty, Material.ColorProperty };

    private readonly ConditionalWeakTable<Material, StrongBox<int>> _checked = new();
    private readonly HashSet<(string Shader, string Property)> _listed = new();

    public void Check(Material material, bool hair)
    {
        if (_checked.TryGetValue(material, out var seen))
        {
            if (seen.Value == material.NamesVersion) return;
            seen.Value = material.NamesVersion;
        }
        else
        {
            _checked.Add(material, new StrongBox<int>(material.NamesVersion));
        }
        var reads = hair ? HairShader.Properties : PlainProperties;
        foreach (var name in material.PropertyNames)
        {
            if (!reads.Contains(name) && _listed.Add((material.ShaderName, name)))
                Log.Debug($"Shader '{material.ShaderName}' does not read material property '{name}' (material '{material.Name}')");
        }
    }
}
