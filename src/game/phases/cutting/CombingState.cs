using Salon.Game.Customer;

namespace Salon.Game.Phases.Cutting;

/// <summary>The fourth play phase: combing and ironing the hair straight.</summary>
public class CombingState : PlayPhaseState
{
    private const string ToolName = "combing";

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

    private bool Plays => request.isIroning != 0 || IsVipDay;
}
