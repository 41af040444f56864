using Salon.Game.Customer;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// The sixth play phase: an extension hair model, for a video on ordinary days and free on VIP
/// days, where it runs for the single-colour styles only.
/// </summary>
public class HairExtensionState : PlayPhaseState
{
    protected override string ToolName => "hairStyling";

    protected override void BeginPhase() => cameraManager?.SetCam4();

    protected override bool Plays => OffersFinishingTouch(request.isExtension, vipDayGoesToTheOther: !IsSingleColourStyle);
}
