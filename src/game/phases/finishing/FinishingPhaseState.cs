using Salon.Game.Customer;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// What the three finishing phases share: camera 4 on the customer's head, and the phase's step and
/// panel shown while it plays and hidden again when it is left.
/// </summary>
public abstract class FinishingPhaseState : PlayPhaseState
{
    /// <summary>The phase's scene objects in the play stage.</summary>
    protected abstract SceneObject? Step { get; }

    /// <summary>The phase's panel on the play screen.</summary>
    protected abstract SceneObject? Panel { get; }

    protected override void BeginPhase() => cameraManager?.SetCam4();

    /// <summary>
    /// The step and panel are shown once the mini level is counted and reported: a panel may end the
    /// phase as soon as it shows (no video ready), and its end must not be reported before its start.
    /// </summary>
    public override void OnEnter()
    {
        base.OnEnter();
        if (!Plays) return;
        Step?.SetActive(true);
        Panel?.SetActive(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (!ReportsCompletion) return;
        Step?.SetActive(false);
        Panel?.SetActive(false);
    }
}
