using Salon.Game.Flow;

namespace Salon.Game.Screens;

/// <summary>The collection gallery.</summary>
public class CollectionState : State
{
    public GameFlow mGameFlow = null!;
    public CollectionUi? mCollectionUi;

    public override void OnEnter() => mCollectionUi?.SceneObject.SetActive(true);

    public override void OnExit() => mCollectionUi?.SceneObject.SetActive(false);

    public override bool OnBackButtonPressed()
    {
        GoBack();
        return true;
    }

    public void GoBack() => mGameFlow._SwitchState(GameState.Hub);

    protected override void Awake()
    {
        mGameFlow = GetComponent<GameFlow>() ?? throw new InvalidOperationException($"'{Name}' needs the game flow on its object");
        mCollectionUi?.SceneObject.SetActive(false);
        if (mCollectionUi != null) mCollectionUi.OnBackClicked += GoBack;
    }

    protected override void OnDestroy()
    {
        if (mCollectionUi != null) mCollectionUi.OnBackClicked -= GoBack;
    }
}
