using Salon.Game.Customer;

namespace Salon.Game.Phases.Cutting;

/// <summary>The first play phase: the scissors along the hair ends.</summary>
public class TrimmingState : PlayPhaseState
{
    private const string ToolName = "trimming";

    public override void OnEnter()
    {
        TakeRequest();
        if (!Plays)
        {
            FinishPhase();
            return;
        }
        StartMiniLevel(ToolName);
    }

    public override void OnExit()
    {
        if (Plays) MiniLevelReport.Completed(mPlayPhasesControl, ToolName);
    }

    private bool Plays => request.isTrimming != 0 || IsVipDay;
}
