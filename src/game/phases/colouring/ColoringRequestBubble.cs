using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Colouring;

/// <summary>The request bubble of the colouring panel: the style's picture and the dye's chip the customer asked for.</summary>
public sealed class ColoringRequestBubble : Component
{
    protected override void OnEnable()
    {
        var progress = GameProgress.Instance;
        var request = progress.GetNextCustomerRequest();
        var style = SceneObject.FindChild("img_style")?.GetComponent<Image>();
        if (style != null)
        {
            style.Sprite = Resources.Load<Sprite>(ColoringUi.StyleSprites + request.hairStyle);
            style.SceneObject.SetActive(request.isStyleInRequest);
        }
        var colour = SceneObject.FindChild("img_color")?.GetComponent<Image>();
        if (colour == null) return;
        colour.Color = progress.GetHairHexColor(request.hairColor);
        colour.SceneObject.SetActive(request.isColorInRequest);
    }
}
