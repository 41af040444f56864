namespace Salon.Game.Progress;

/// <summary>Shower-head tool (the type name's spelling is part of the game's vocabulary).</summary>
public enum Sprinker
{
    SprinklerA = 0,
    SprinklerB = 1,
    SprinklerC = 2,
    SprinklerD = 3,
    SprinklerE = 4,
    SprinklerF = 5,
}
