using Salon.Game.Customer;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// The fifth play phase: a free accessory. On VIP days it runs for the single-colour styles,
/// the hair extension for the others.
/// </summary>
public class AccessoriesState : PlayPhaseState
{
    private const string ToolName = "accessory";

    public override void OnEnter()
    {
        TakeRequest();
        if (!Plays)
        {
            FinishPhase();
            return;
        }
        cameraManager?.SetCam4();
        StartMiniLevel(ToolName);
    }

    public override void OnExit()
    {
        if (Plays) MiniLevelReport.Completed(mPlayPhasesControl, ToolName);
    }

    private bool Plays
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
