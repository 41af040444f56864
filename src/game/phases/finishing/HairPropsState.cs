using Salon.Game.Customer;

namespace Salon.Game.Phases.Finishing;

/// <summary>The last play phase: a surprise hair prop, on ordinary days for the props groups only.</summary>
public class HairPropsState : PlayPhaseState
{
    protected override string ToolName => "hairProps";

    protected override bool Plays => request.isProps != 0 && !IsVipDay && IsPropsGroup;

    // On a VIP day a props-group player still reports the end, although the phase did not run.
    protected override bool ReportsCompletion => (request.isProps != 0 || IsVipDay) && IsPropsGroup;

    protected override void BeginPhase() => cameraManager?.SetCam4();
}
