using Salon.Game.Content.Finishing;
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// Builds the three finishing phases into the play stage and screen: their steps on the seated
/// customer's head (the hair holder), their panels on the play screen, and the salon cape the
/// customer wears in the chair.
/// </summary>
public static class FinishingBuilder
{
    /// <summary>Over her back and dress, under her head.</summary>
    public const int CapeSorting = 33;

    /// <param name="phases">The play-phase controller's object, holding the phase states.</param>
    /// <param name="head">The hair holder: her head's centre.</param>
    public static void Build(SceneObject phases, SceneObject playUi, SceneObject head)
    {
        FinishingResources.EnsureRegistered();
        var control = phases.GetComponent<PlayPhasesControl>()!;
        AccessoryBuilder.Build(phases.GetComponent<AccessoriesState>()!, control, playUi, head);
        ExtensionBuilder.Build(phases.GetComponent<HairExtensionState>()!, control, playUi, head);
        PropsBuilder.Build(phases.GetComponent<HairPropsState>()!, control, playUi, head);
        Cape(head);
    }

    /// <summary>The player's apron is the salon cape over her shoulders.</summary>
    private static void Cape(SceneObject head)
    {
        var cape = new SceneObject("Apron", head);
        // A sprite, not a quad mesh: only the cape's own pixels are drawn, and its opaque middle hides what lies under it.
        var renderer = cape.AddComponent<SpriteRenderer>();
        renderer.Size = ApronArt.Size;
        renderer.SortingOrder = CapeSorting;
        renderer.SharedMaterial = new Material(HairMaterials.UnlitShader, "Apron");
        cape.AddComponent<ApronHandler>();
    }
}
