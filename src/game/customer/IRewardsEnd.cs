namespace Salon.Game.Customer;

/// <summary>
/// The end of the rewards after a customer: the figures that leave then listen for it, and the
/// reward controller that raises it is found in the scene through this alone.
/// </summary>
public interface IRewardsEnd
{
    event Action? OnRewardsComplete;
}
