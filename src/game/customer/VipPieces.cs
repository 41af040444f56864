using Salon.Platform.Rendering;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// A VIP's sunglasses and ear pieces as the walking customer wears them: which sunglasses, and
/// whether she wears gems or hoops, with their colours.
/// </summary>
public readonly record struct VipPieces(int Sunglasses, Color Frame, Color Lenses, bool Gems, Color EarPieces)
{
    /// <summary>The pieces the play-phase controller recorded for the customer being served.</summary>
    public static VipPieces Of(PlayPhasesControl control)
    {
        var gems = control.EARING_TYPE == 1;
        return new VipPieces(
            control.SUNGLASSES_NO,
            HtmlColor.Parse(VipColours.At(VipColours.Frames, control.COLOR_FRAME)),
            HtmlColor.Parse(VipColours.At(VipColours.Shades, control.COLOR_FRAME)),
            gems,
            HtmlColor.Parse(gems ? VipColours.At(VipColours.Gems, control.COLOR_GEMS) : VipColours.At(VipColours.Earrings, control.COLOR_EARING)));
    }
}
