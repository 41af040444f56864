using Salon.Game.Customer;

namespace Salon.Game.Phases.Washing;

/// <summary>The third play phase: shampoo, then the shower.</summary>
public class WashingState : PlayPhaseState
{
    protected override string ToolName => "washing";

    protected override void BeginPhase() => cameraManager?.SetCam3_shampoo();

    protected override bool Plays => request.isWashing != 0 || IsVipDay;
}
