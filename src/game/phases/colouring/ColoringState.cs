using Salon.Game.Customer;

namespace Salon.Game.Phases.Colouring;

/// <summary>The second play phase: dyeing the strands.</summary>
public class ColoringState : PlayPhaseState
{
    protected override string ToolName => "coloring";

    protected override void BeginPhase() => cameraManager?.SetCam2();

    protected override bool Plays => request.isColoring != 0 || IsVipDay;
}
