/*
 * Switches the colouring objects and the second camera on when the phase begins, and the objects
 * off on exit. Plays decides whether there is a phase at all: the request includes colouring, or
 * it is a VIP day.
 */
using Salon.Game.Customer;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>The second play phase: dyeing the strands.</summary>
public class ColoringState : PlayPhaseState
{
    public SceneObject? coloring_step;
    public SceneObject? panel_coloring;
    public SceneObject? step_coloring;

    protected override string ToolName => "coloring";

    protected override bool Plays => request.isColoring != 0 || IsVipDay;

    protected override void BeginPhase()
    {
        coloring_step?.SetActive(true);
        panel_coloring?.SetActive(true);
        step_coloring?.SetActive(true);
        cameraManager?.SetCam2();
    }

    public override void OnExit()
    {
        // The base exit runs even when the phase was not played.
        base.OnExit();
        if (!Plays) return;
        coloring_step?.SetActive(false);
        panel_coloring?.SetActive(false);
        step_coloring?.SetActive(false);
    }
}
