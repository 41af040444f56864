namespace Salon.Game.Customer;

/// <summary>The hands-on phases of one customer, in the order they run.</summary>
public enum PlayPhase
{
    Trimming = 0,
    Coloring = 1,
    Washing = 2,
    Combing = 3,
    Accessory = 4,
    HairExtension = 5,
    HairProps = 6,
}
