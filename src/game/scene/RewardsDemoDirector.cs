/*
 * Plays through the reward screens from its own update, sitting on the same object as the game
 * flow because it looks the flow up there. It idles until both phase controllers can be found,
 * spends one frame rushing the play phases, then repeats a timed press of whichever way on is
 * showing.
 */
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Rewards;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>
/// Drives the rewards demo: serves the customer at once (every play phase reported finished), then
/// holds each reward screen for a while before pressing its way on.
/// </summary>
public class RewardsDemoDirector : Component
{
    public const float HoldSeconds = 4.5f;
    private static readonly string[] WaysOn = ["btn_continue", "next_btn", "btn_skip", "btnVip_skip"];

    private bool _served;
    private float _held;
    private PlayPhasesControl? _play;
    private RewardPhasesControl? _rewards;

    protected override void Update()
    {
        var play = _play ??= World.FindObjectOfType<PlayPhasesControl>(includeInactive: true);
        var rewards = _rewards ??= World.FindObjectOfType<RewardPhasesControl>(includeInactive: true);
        if (play == null || rewards == null) return;
        if (!_served)
        {
            _served = true;
            GetComponent<GameFlow>()?._SwitchState(GameState.Play);
            // The loop ends as soon as the reward machine has a state, so no further finish is
            // reported once the rewards have begun; the phase count bounds it if they don't start.
            for (var i = 0; i < PlayPhasesControl.PHASES.Length && rewards.PhaseMachine.GetCurrentState() == null; i++) play._OnPhaseFinished();
            return;
        }
        _held += Clock.DeltaTime;
        // Time goes on adding up while no button is ready, so one that appears after the hold has
        // run out is clicked in that same frame.
        if (_held < HoldSeconds || WayOn(rewards) is not { } button) return;
        _held = 0f;
        button.Click();
    }

    private static Button? WayOn(RewardPhasesControl rewards) =>
        rewards.mRewardUi?.GetComponentsInChildren<Button>().LastOrDefault(b => b.Interactable && WaysOn.Contains(b.Name));
}
