using Salon.Game.Content.Finishing;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>On the player's glove mesh (two materials, one per hand): wears the equipped glove each time it shows.</summary>
public class GloveHandler : Component
{
    public const int Materials = 2;

    protected override void OnEnable() => ToolLook.Wear(SceneObject, FinishingResources.GloveFolder, Progress.Instance.SelectedGlove, Materials);
}
