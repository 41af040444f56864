using Salon.Game.Content.Finishing;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// On the player's apron mesh: wears the equipped apron. The scene calls <see cref="OnPlayClicked"/>
/// when Play is pressed on the hub; the apron also starts out in the equipped one.
/// </summary>
public class ApronHandler : Component
{
    protected override void Awake() => OnPlayClicked();

    public void OnPlayClicked() => ToolLook.Wear(SceneObject, FinishingResources.ApronFolder, Progress.Instance.SelectedApron, 1);
}
