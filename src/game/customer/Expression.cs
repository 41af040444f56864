namespace Salon.Game.Customer;

/// <summary>The faces a customer pulls.</summary>
public enum Expression
{
    Neutral = 0,
    Smile = 1,
    Happy = 2,
}
