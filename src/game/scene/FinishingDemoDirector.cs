using Salon.Game.Customer;
using Salon.Game.Screens;
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

/// <summary>For the finishing demos: presses play (or takes the VIP) once the customer is in and passes over the phases before the finishing touches.</summary>
public class FinishingDemoDirector : Component
{
    private const int FirstFinishingPhase = 4;

    protected override void Update()
    {
        var hub = World.FindObjectOfType<HubUi>();
        if (hub?.tapToStart is { ActiveInHierarchy: true }) World.FindObjectOfType<HubUiEvents>()?.PlayClicked();
        // A VIP is served as if her video had been watched.
        if (hub?.btn_rvVIP is { SceneObject.ActiveInHierarchy: true }) hub.showReword();
        var control = World.FindObjectOfType<PlayPhasesControl>();
        if (control != null && control.PhaseMachine.GetCurrentState() != null && control.mPhaseCursor < FirstFinishingPhase) control._OnPhaseFinished();
    }
}
