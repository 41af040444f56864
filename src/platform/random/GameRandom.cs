namespace Salon.Platform.Random;

/// <summary>The random source the game draws from; seeded by the desktop's --seed and by tests.</summary>
public static class GameRandom
{
    public static IRandom Shared { get; set; } = new SeededRandom();
}
