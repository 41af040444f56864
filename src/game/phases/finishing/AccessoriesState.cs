using Salon.Game.Customer;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// The fifth play phase: a free accessory. On VIP days it runs for the single-colour styles,
/// the hair extension for the others.
/// </summary>
public class AccessoriesState : PlayPhaseState
{
    protected override string ToolName => "accessory";

    protected override void BeginPhase() => cameraManager?.SetCam4();

    protected override bool Plays
    {
        get
        {
            if (request.isAccessory == 0 && !IsVipDay) return false;
            var propsInstead = request.isProps == 1 && IsPropsGroup;
            var extensionInstead = IsVipDay && Progress.Instance.COLOR_STYLE_TYPE <= 3;
            return !propsInstead && !extensionInstead;
        }
    }
}
