using Salon.Game.Flow;

namespace Salon.Game.Screens;

/// <summary>The salon upgrades screen.</summary>
public class SalonState : State
{
}
