namespace Salon.Game.Services;

/// <summary>
/// Keyed states, one current at a time. The current state is replaced before it is entered, so a
/// state may switch again from inside its own <see cref="State.OnEnter"/>.
/// </summary>
public sealed class StateMachine<StateId> where StateId : struct, Enum
{
    private readonly Dictionary<StateId, State> mStates = new();
    private State? mCurrentState;

    /// <summary>Registers the states in the order given; a key given twice throws.</summary>
    public StateMachine(params (StateId Id, State State)[] stateDefinitions)
    {
        foreach (var (id, state) in stateDefinitions) mStates.Add(id, state);
    }

    internal IEnumerable<StateId> RegisteredIds => mStates.Keys;

    public void SwitchState(StateId stateId)
    {
        mCurrentState?.OnExit();
        mCurrentState = mStates[stateId];
        mCurrentState.OnEnter();
    }

    public void Reset()
    {
        mCurrentState?.OnExit();
        mCurrentState = null;
    }

    public State? GetCurrentState() => mCurrentState;
}
