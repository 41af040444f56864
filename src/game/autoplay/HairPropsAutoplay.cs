/*
 * Holds the player's turn throughout the hair prop phase, by a press or a short wait, so later
 * skills are not asked.
 */
using Salon.Game.Phases.Finishing;

namespace Salon.Game.Autoplay;

/// <summary>The surprise hair prop: opens it, and waits through the show.</summary>
public sealed class HairPropsAutoplay : IAutoplaySkill
{
    private const int WaitFrames = 15;

    public bool TryAct(AutoplayContext context)
    {
        if (context.Phase is not HairPropsState state) return false;
        var step = state.props_step?.GetComponent<HairPropsStep>();
        // A press that fails falls through to the wait and is tried again next turn.
        if (step?.panelHairProps is { ActiveSelf: true } && context.Click("btn_open")) return true;
        context.Pointer.Wait(WaitFrames);
        return true;
    }
}
