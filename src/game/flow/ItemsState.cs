namespace Salon.Game.Flow;

/// <summary>The items screen reached from the hub.</summary>
public class ItemsState : State
{
}
