using Salon.Game.Services;

namespace Salon.Game.Flow;

/// <summary>The items screen reached from the hub; it only knows the way back.</summary>
public class ItemsState : State
{
    public GameFlow mGameFlow = null!;

    public override bool OnBackButtonPressed()
    {
        mGameFlow._SwitchState(GameState.Hub);
        return true;
    }

    protected override void Awake() =>
        mGameFlow = GetComponent<GameFlow>() ?? throw new InvalidOperationException($"'{Name}' needs the game flow on its object");
}
