using System.Globalization;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>Dresses the player's glove and apron meshes in the equipped tool's texture.</summary>
public static class ToolLook
{
    public const string BaseMapProperty = "_BaseMap";

    /// <summary>
    /// Sets "<see cref="BaseMapProperty"/>" of the first <paramref name="materials"/> renderers under
    /// <paramref name="mesh"/> to the texture of tool <paramref name="number"/> in <paramref name="folder"/>;
    /// the base map is what these meshes draw.
    /// </summary>
    public static void Wear(SceneObject mesh, string folder, int number, int materials)
    {
        var texture = Resources.Load<Texture>(folder + number.ToString(CultureInfo.InvariantCulture));
        var renderers = mesh.GetComponentsInChildren<Renderer>(includeInactive: true);
        for (var i = 0; i < materials && i < renderers.Count; i++)
        {
            var material = renderers[i].SharedMaterial;
            if (material == null) continue;
            material.SetTexture(BaseMapProperty, texture);
            material.MainTexture = texture;
        }
    }
}
