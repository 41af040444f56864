using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// The customer's final hair materials: those the washing composed on her hair model's straight
/// strands. Without washing, a straight strand still has no texture, and the strand she has now
/// (dyed or natural) stands in for it.
/// </summary>
public static class FinalHair
{
    public static Material? StrandMaterial(PlayPhasesControl? control, int strand)
    {
        var data = control?.CURR_HAIR?.GetComponent<HairData>();
        if (data == null) return null;
        var straight = StrandOf(data._meshToStraight, strand);
        return straight?.MainTexture != null ? straight : StrandOf(data._meshToPaint, strand) ?? straight;
    }

    /// <summary>Gives every renderer under <paramref name="model"/> <paramref name="material"/> (none: left as it is).</summary>
    public static void Wear(SceneObject model, Material? material)
    {
        if (material == null) return;
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.SharedMaterial = material;
    }

    private static Material? StrandOf(SceneObject? group, int strand) =>
        group != null && strand < group.ChildCount ? group.GetChild(strand).GetComponent<Renderer>()?.SharedMaterial : null;
}
