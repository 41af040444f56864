/*
 * Fills the request bubble on each enable by asking Progress for the next customer request, so it
 * must be shown again to pick up a newer one.
 */
using Salon.Game.Content.Hair;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Flow;

using Salon.Game.Progress;

/// <summary>The hub's bubble with the style and colour the next customer asks for, filled each time it shows.</summary>
public class CustomerRequestPopup : Component
{
    public CustomerRequest customerRequest;
    public Image? img_style;
    public Image? img_color;
    public Sprite? defaultStyle;

    protected override void OnEnable()
    {
        var progress = Progress.Instance;
        customerRequest = progress.GetNextCustomerRequest();
        if (img_style != null)
        {
            // A request without a style falls back to the default picture; otherwise the sprite is
            // looked up under the style picture folder by the style's name.
            img_style.Sprite = customerRequest.isStyleInRequest
                ? Resources.Load<Sprite>(HairResources.StylePictureFolder + customerRequest.hairStyle)
                : defaultStyle;
        }
        if (img_color != null)
        {
            // White stands for no requested colour.
            img_color.Color = customerRequest.isColorInRequest ? progress.GetHairHexColor(customerRequest.hairColor) : Color.White;
        }
    }
}
