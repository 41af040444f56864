using Salon.Game.Customer;

namespace Salon.Game.Phases.Finishing;

/// <summary>The last play phase: a surprise hair prop, on ordinary days for the props groups only.</summary>
public class HairPropsState : PlayPhaseState
{
    private const string ToolName = "hairProps";

    public override void OnEnter()
    {
        TakeRequest();
        if (request.isProps == 0 || IsVipDay || !IsPropsGroup)
        {
            FinishPhase();
            return;
        }
        cameraManager?.SetCam4();
        StartMiniLevel(ToolName);
    }

    // On a VIP day a props-group player still reports the end, although the phase did not run.
    public override void OnExit()
    {
        if ((request.isProps == 0 && !IsVipDay) || !IsPropsGroup) return;
        MiniLevelReport.Completed(mPlayPhasesControl, ToolName);
    }
}
