using Salon.Game.Customer;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// Shows, on one figure of the customer, the piece she chose in one finishing phase, from the
/// moment that phase is over until the next customer (who shows none until she chooses). While
/// the phase runs, its step shows its own pieces.
/// </summary>
public class WornPieces : Component
{
    public PlayPhasesControl? mPlayPhasesControl;
    public PlayPhase phase;

    /// <summary>Piece i is the choice i.</summary>
    public SceneObject[] pieces = [];

    private int _shown = -1;

    protected override void Awake() => mPlayPhasesControl ??= World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);

    protected override void LateUpdate()
    {
        var control = mPlayPhasesControl;
        if (control == null || IsRunning(control)) return;
        var chosen = Chosen(control);
        if (chosen == _shown) return;
        _shown = chosen;
        for (var i = 0; i < pieces.Length; i++) pieces[i].SetActive(i == chosen);
    }

    // A controller not yet woken has no phase machine, and runs nothing.
    private bool IsRunning(PlayPhasesControl control) =>
        control.PhaseMachine?.GetCurrentState() != null && PlayPhasesControl.PHASES[control.mPhaseCursor] == phase;

    private int Chosen(PlayPhasesControl control) => phase switch
    {
        PlayPhase.Accessory => control.SELECTED_ACCESSORY,
        PlayPhase.HairExtension => control.SELECTED_EXTENSION,
        _ => control.SELECTED_HAIR_PROPS,
    };
}
