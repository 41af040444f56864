using Salon.Game.Customer;

namespace Salon.Game.Phases.Cutting;

/// <summary>The first play phase: the scissors along the hair ends.</summary>
public class TrimmingState : PlayPhaseState
{
    protected override string ToolName => "trimming";

    protected override bool Plays => request.isTrimming != 0 || IsVipDay;
}
