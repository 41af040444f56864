using Salon.Game.Customer;

namespace Salon.Game.Phases.Colouring;

/// <summary>The second play phase: dyeing the strands.</summary>
public class ColoringState : PlayPhaseState
{
    private const string ToolName = "coloring";

    public override void OnEnter()
    {
        TakeRequest();
        if (!Plays)
        {
            FinishPhase();
            return;
        }
        cameraManager?.SetCam2();
        StartMiniLevel(ToolName);
    }

    public override void OnExit()
    {
        if (Plays) MiniLevelReport.Completed(mPlayPhasesControl, ToolName);
    }

    private bool Plays => request.isColoring != 0 || IsVipDay;
}
