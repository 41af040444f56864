using Salon.Game.Customer;

namespace Salon.Game.Phases.Cutting;

/// <summary>The fourth play phase: combing and ironing the hair straight.</summary>
public class CombingState : PlayPhaseState
{
    protected override string ToolName => "combing";

    protected override void BeginPhase() => cameraManager?.SetCam4();

    protected override bool Plays => request.isIroning != 0 || IsVipDay;
}
