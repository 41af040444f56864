using Salon.Game.Customer;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// The fifth play phase: a free accessory. On VIP days it runs for the two-part styles,
/// the hair extension for the single-colour ones.
/// </summary>
public class AccessoriesState : PlayPhaseState
{
    protected override string ToolName => "accessory";

    protected override void BeginPhase() => cameraManager?.SetCam4();

    protected override bool Plays => OffersFinishingTouch(request.isAccessory, vipDayGoesToTheOther: IsSingleColourStyle);
}
