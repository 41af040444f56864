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

    /// <summary>What the piece takes the place of (her own hair, under an extension).</summary>
    public SceneObject[] hiddenWhileWorn = [];

    /// <summary>Whether the pieces are hair that wears her final strand material (the first extension the second strand's).</summary>
    public bool wearsFinalHair;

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
        foreach (var hidden in hiddenWhileWorn) hidden.SetActive(chosen < 0 || chosen >= pieces.Length);
        if (wearsFinalHair && chosen >= 0 && chosen < pieces.Length) FinalHair.Wear(pieces[chosen], FinalHair.StrandMaterial(control, chosen == 0 ? 1 : 0));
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
