using Salon.Game.Content.Hair;
using Salon.Platform.Rendering;

namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// Who the customer is to look at: skin, eyes, natural hair colour, messy or straight hair, dress
/// and a VIP's finery. The walking figure, the seated figure in the chair, the face in the mirror
/// and the VIP's portrait all wear the same look, so they read as one person.
/// </summary>
public readonly record struct CustomerLook(int SkinTone, int EyeColour, BaseColor BaseColor, int DressNo, bool VipDress, int DressTexture)
{
    /// <summary>Straight hair, as the request has it; messy otherwise.</summary>
    public bool StraightHair { get; init; }

    /// <summary>A VIP's sunglasses and ear pieces; none for an ordinary customer.</summary>
    public VipPieces? Vip { get; init; }

    public const string NormalDressFolder = "Prefab/Character/DressTextures/NormalCustomer/";
    public const string VipDressFolder = "Prefab/Character/DressTextures/Vip/";

    public static readonly Color[] SkinTones =
    [
        Color.Hex("#FFE4D4"), Color.Hex("#F8CDB0"), Color.Hex("#E9AE86"), Color.Hex("#C68660"), Color.Hex("#8E5B3E"),
    ];

    public static readonly Color[] EyeColours =
    [
        Color.Hex("#6B4226"), Color.Hex("#8A6A2F"), Color.Hex("#3F86C6"), Color.Hex("#4E9A62"),
    ];

    /// <summary>The look the play-phase controller holds for the customer being served.</summary>
    public static CustomerLook Of(PlayPhasesControl control, bool vip) => new(
        control.BODY_COLOR_NO, control.EYES_NO, control.LookBaseColor, control.CURR_DRESS_NO, vip,
        vip ? control.CURR_DRESS_COLOR : control.CURR_DRESS_TEXTURE)
    {
        StraightHair = control.LookStraightHair,
        Vip = vip ? VipPieces.Of(control) : null,
    };

    public static string DressTexturePath(bool vip, int number) => (vip ? VipDressFolder : NormalDressFolder) + number;

    public string DressTexturePath() => DressTexturePath(VipDress, DressTexture);

    public Color Skin => SkinTones[Math.Clamp(SkinTone, 0, SkinTones.Length - 1)];

    public Color Eyes => EyeColours[Math.Clamp(EyeColour, 0, EyeColours.Length - 1)];

    /// <summary>Her natural hair colour as her hair shows it: the mean of the strand texture she wears.</summary>
    public Color Hair => HairTextures.ShownColor(StraightHair ? HairVariant.Straight : HairVariant.Messy, BaseColor);

    /// <summary>Brows follow the natural hair colour, a little deeper so they show on light hair too.</summary>
    public Color Brows => Color.Lerp(Hair, Color.Hex("#4A2E2A"), 0.35f).WithAlpha(1f);
}
