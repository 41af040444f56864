/*
 * Fixes the order in which StateMachine leaves and enters states, including re-entry, nested
 * switches, reset and failed switches. Recording states append to one shared log, so a single list
 * comparison checks both which calls were made and their order.
 */
using Salon.Game.Services;

namespace Salon.Tests;

public class StateMachineTests
{
    /// <summary>
    /// Missing is deliberately not given to the machine, for the test of an unregistered id.
    /// </summary>
    private enum Id { A, B, C, Missing }

    private sealed class RecordingState(string name, List<string> log) : State
    {
        /// <summary>
        /// Runs inside OnEnter after the entry is logged, which lets a test switch state while the
        /// outer SwitchState call is still running.
        /// </summary>
        public Action? WhenEntered { get; set; }

        public override void OnEnter()
        {
            log.Add(name + ".enter");
            WhenEntered?.Invoke();
        }

        public override void OnExit() => log.Add(name + ".exit");
    }

    private readonly List<string> _log = new();
    private readonly RecordingState _a;
    private readonly RecordingState _b;
    private readonly RecordingState _c;
    private readonly StateMachine<Id> _machine;

    public StateMachineTests()
    {
        _a = new RecordingState("A", _log);
        _b = new RecordingState("B", _log);
        _c = new RecordingState("C", _log);
        _machine = new StateMachine<Id>((Id.A, _a), (Id.B, _b), (Id.C, _c));
    }

    [Fact]
    public void ASwitchLeavesTheCurrentStateThenEntersTheNewOne()
    {
        Assert.Null(_machine.GetCurrentState());
        _machine.SwitchState(Id.A);
        _machine.SwitchState(Id.B);
        Assert.Equal(["A.enter", "A.exit", "B.enter"], _log);
        Assert.Same(_b, _machine.GetCurrentState());
    }

    [Fact]
    public void SwitchingToTheCurrentStateLeavesAndEntersItAgain()
    {
        _machine.SwitchState(Id.A);
        _machine.SwitchState(Id.A);
        Assert.Equal(["A.enter", "A.exit", "A.enter"], _log);
        Assert.Same(_a, _machine.GetCurrentState());
    }

    /// <summary>
    /// Entering A switches to B, and entering B switches to C, before the first call returns. For
    /// A.exit to be logged and C to remain current, the machine must record the new state before
    /// calling its OnEnter, and must not write it again afterwards.
    /// </summary>
    [Fact]
    public void AStateMaySwitchOnFromInsideItsOwnEntry()
    {
        _a.WhenEntered = () => _machine.SwitchState(Id.B);
        _b.WhenEntered = () => _machine.SwitchState(Id.C);
        _machine.SwitchState(Id.A);
        Assert.Equal(["A.enter", "A.exit", "B.enter", "B.exit", "C.enter"], _log);
        Assert.Same(_c, _machine.GetCurrentState());
    }

    [Fact]
    public void ResetLeavesTheCurrentStateAndTheNextSwitchLeavesNothing()
    {
        // Reset with no current state is a harmless no-op. With one, it calls OnExit and clears
        // it, so the following switch to B logs no second A.exit.
        _machine.Reset();
        Assert.Empty(_log);
        Assert.Null(_machine.GetCurrentState());

        _machine.SwitchState(Id.A);
        _machine.Reset();
        Assert.Null(_machine.GetCurrentState());
        _machine.SwitchState(Id.B);
        Assert.Equal(["A.enter", "A.exit", "B.enter"], _log);
    }

    [Fact]
    public void AStateRegisteredTwiceIsRefused() =>
        Assert.Throws<ArgumentException>(() => new StateMachine<Id>((Id.A, _a), (Id.A, _b)));

    [Fact]
    public void AnUnregisteredStateFailsAfterTheOldStateWasLeftAndEntersNothing()
    {
        _machine.SwitchState(Id.A);
        Assert.Throws<KeyNotFoundException>(() => _machine.SwitchState(Id.Missing));
        // The old state is left before the new id is looked up, so a caller that catches this
        // exception must not assume that A is still entered.
        Assert.Equal(["A.enter", "A.exit"], _log);
    }

    [Fact]
    public void TheBaseStateDoesNotConsumeTheBackButton() =>
        Assert.False(new PlainState().OnBackButtonPressed());

    private sealed class PlainState : State;
}
