namespace Salon.Game.Content.Hair;

/// <summary>How the customer arrives: tousled (messy) or sleek (straight).</summary>
public enum HairVariant
{
    Messy = 0,
    Straight = 1,
}
