using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Phases.Colouring;

/// <summary>The request bubble of the colouring panel: the style's picture and the dye's chip the customer asked for.</summary>
public sealed class ColoringRequestBubble : Component
{
    public static readonly Vector2 Size = new(210f, 170f);
    public static readonly Vector2 StyleAt = new(75f, 85f);
    public static readonly Vector2 ChipAt = new(165f, 120f);
    public static readonly Vector2 ChipSize = new(56f, 56f);

    // A chip with no style beside it fills the bubble's middle instead of waiting in a corner.
    private static readonly Vector2 LoneChipSize = new(96f, 96f);
    private static Vector2 Middle => Size / 2f;

    protected override void OnEnable()
    {
        var progress = GameProgress.Instance;
        var request = progress.GetNextCustomerRequest();
        var style = SceneObject.FindChild("img_style")?.GetComponent<Image>();
        if (style != null)
        {
            style.Sprite = Resources.Load<Sprite>(ColoringUi.StyleSprites + request.hairStyle);
            style.Position = request.isColorInRequest ? StyleAt : Middle;
            style.SceneObject.SetActive(request.isStyleInRequest);
        }
        var colour = SceneObject.FindChild("img_color")?.GetComponent<Image>();
        if (colour == null) return;
        colour.Color = progress.GetHairHexColor(request.hairColor);
        colour.Position = request.isStyleInRequest ? ChipAt : Middle;
        colour.Size = request.isStyleInRequest ? ChipSize : LoneChipSize;
        colour.CornerRadius = colour.Size.X / 2f;
        colour.SceneObject.SetActive(request.isColorInRequest);
    }
}
