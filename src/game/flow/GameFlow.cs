using Salon.Game.Services;
using Salon.Game.Screens;
using Salon.Platform.Scene;

namespace Salon.Game.Flow;

/// <summary>
/// Owns the top-level screen machine over the seven screen states on its own object, and is the
/// one way screens ask for a switch. The hub is entered on the first frame, once every object of
/// the scene exists and has subscribed to its events.
/// </summary>
public sealed class GameFlow : Component
{
    private StateMachine<GameState> mStateMachine = null!;

    internal StateMachine<GameState> StateMachine => mStateMachine;

    public void _SwitchState(GameState gameState) => mStateMachine.SwitchState(gameState);

    protected override void Awake()
    {
        mStateMachine = new StateMachine<GameState>(
            (GameState.Play, StateOf<GameplayState>()),
            (GameState.Hub, StateOf<HubState>()),
            (GameState.Items, StateOf<ItemsState>()),
            (GameState.Salon, StateOf<SalonState>()),
            (GameState.Collection, StateOf<CollectionState>()),
            (GameState.Tools, StateOf<ToolsState>()),
            (GameState.Settings, StateOf<SettingsState>()));
    }

    protected override void Start() => mStateMachine.SwitchState(GameState.Hub);

    private State StateOf<T>() where T : State =>
        GetComponent<T>() ?? throw new InvalidOperationException(
            $"'{Name}' needs its {typeof(T).Name} before the game flow is created");
}
