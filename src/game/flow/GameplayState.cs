namespace Salon.Game.Flow;

/// <summary>Serving one customer: the play phases, then the rewards.</summary>
public class GameplayState : State
{
}
