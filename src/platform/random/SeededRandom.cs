/*
 * Draws numbers from one System.Random sequence that each draw advances, so repeating a result
 * takes the same seed and the same order of calls.
 */
namespace Salon.Platform.Random;

/// <summary>A reproducible random source: the same seed gives the same sequence.</summary>
public sealed class SeededRandom : IRandom
{
    private System.Random _random;

    public SeededRandom(int seed) => _random = new System.Random(seed);

    public SeededRandom() => _random = new System.Random();

    public void Reseed(int seed) => _random = new System.Random(seed);

    /// <summary>
    /// An empty or reversed range returns min without advancing the sequence.
    /// </summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public float Value => (float)_random.NextDouble();
}
