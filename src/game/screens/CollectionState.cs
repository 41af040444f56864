using Salon.Game.Flow;

namespace Salon.Game.Screens;

/// <summary>The collection gallery.</summary>
public class CollectionState : State
{
}
