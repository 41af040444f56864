using Salon.Game.Customer;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// The sixth play phase: an extension hair model, for a video on ordinary days and free on VIP
/// days, where it runs for the two-part styles only.
/// </summary>
public class HairExtensionState : PlayPhaseState
{
    protected override string ToolName => "hairStyling";

    protected override void BeginPhase() => cameraManager?.SetCam4();

    protected override bool Plays
    {
        get
        {
            if (request.isExtension == 0 && !IsVipDay) return false;
            var propsInstead = request.isProps == 1 && IsPropsGroup;
            var accessoryInstead = IsVipDay && Progress.Instance.COLOR_STYLE_TYPE > 3;
            return !propsInstead && !accessoryInstead;
        }
    }
}
