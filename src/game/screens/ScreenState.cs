using Salon.Game.Services;
using Salon.Game.Flow;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>A screen reached from the hub: entering shows it, leaving hides it, and its back control (or the back key) returns to the hub.</summary>
public abstract class ScreenState : State
{
    public GameFlow mGameFlow = null!;

    protected abstract SceneObject? Screen { get; }

    public override void OnEnter() => Screen?.SetActive(true);

    public override void OnExit() => Screen?.SetActive(false);

    public override bool OnBackButtonPressed()
    {
        GoBack();
        return true;
    }

    public void GoBack() => mGameFlow._SwitchState(GameState.Hub);

    /// <summary>Subscribes <see cref="GoBack"/> to the screen's back event, or removes it.</summary>
    protected abstract void ListenForBack(bool listen);

    protected override void Awake()
    {
        mGameFlow = GetComponent<GameFlow>() ?? throw new InvalidOperationException($"'{Name}' needs the game flow on its object");
        Screen?.SetActive(false);
        ListenForBack(true);
    }

    protected override void OnDestroy() => ListenForBack(false);
}
