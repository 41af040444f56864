using Salon.Game.Flow;

namespace Salon.Game.Screens;

/// <summary>The tools screen: gloves, aprons and sprinklers.</summary>
public class ToolsState : State
{
    public GameFlow mGameFlow = null!;
    public ToolsUi? mToolUi;

    public override void OnEnter() => mToolUi?.SceneObject.SetActive(true);

    public override void OnExit() => mToolUi?.SceneObject.SetActive(false);

    public override bool OnBackButtonPressed()
    {
        GoBack();
        return true;
    }

    public void GoBack() => mGameFlow._SwitchState(GameState.Hub);

    protected override void Awake()
    {
        mGameFlow = GetComponent<GameFlow>() ?? throw new InvalidOperationException($"'{Name}' needs the game flow on its object");
        if (mToolUi != null) mToolUi.OnBackClicked += GoBack;
    }

    protected override void OnDestroy()
    {
        if (mToolUi != null) mToolUi.OnBackClicked -= GoBack;
    }
}
