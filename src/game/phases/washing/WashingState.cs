using Salon.Game.Customer;

namespace Salon.Game.Phases.Washing;

/// <summary>The third play phase: shampoo, then the shower.</summary>
public class WashingState : PlayPhaseState
{
    private const string ToolName = "washing";

    public override void OnEnter()
    {
        TakeRequest();
        if (!Plays)
        {
            FinishPhase();
            return;
        }
        cameraManager?.SetCam3_shampoo();
        StartMiniLevel(ToolName);
    }

    public override void OnExit()
    {
        if (Plays) MiniLevelReport.Completed(mPlayPhasesControl, ToolName);
    }

    private bool Plays => request.isWashing != 0 || IsVipDay;
}
