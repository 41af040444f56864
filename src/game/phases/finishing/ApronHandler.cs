using Salon.Game.Content.Finishing;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// On the player's apron: wears the equipped apron. The scene calls <see cref="OnPlayClicked"/>
/// when Play is pressed on the hub; the apron also starts out in the equipped one.
/// </summary>
public class ApronHandler : Component
{
    protected override void Awake() => OnPlayClicked();

    public void OnPlayClicked()
    {
        ToolLook.Wear(SceneObject, FinishingResources.ApronFolder, Progress.Instance.SelectedApron, 1);
        // The cape shows the texture its material now wears.
        var renderer = GetComponent<SpriteRenderer>()!;
        renderer.Sprite = renderer.SharedMaterial?.MainTexture is { } texture ? ApronArt.Sprite(texture) : null;
    }
}
