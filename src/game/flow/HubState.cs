namespace Salon.Game.Flow;

/// <summary>The hub between customers.</summary>
public class HubState : State
{
}
