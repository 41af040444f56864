using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>The last play phase: a surprise hair prop, on ordinary days for the props groups only.</summary>
public class HairPropsState : FinishingPhaseState
{
    public SceneObject? props_step;
    public SceneObject? panel_props;

    protected override string ToolName => "hairProps";

    protected override bool Plays => request.isProps != 0 && !IsVipDay && IsPropsGroup;

    // On a VIP day a props-group player still reports the end, although the phase did not run.
    protected override bool ReportsCompletion => (request.isProps != 0 || IsVipDay) && IsPropsGroup;

    protected override SceneObject? Step => props_step;

    protected override SceneObject? Panel => panel_props;
}
