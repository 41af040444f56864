namespace Salon.Platform.Random;

/// <summary>Uniform random numbers; integer ranges exclude their upper end.</summary>
public interface IRandom
{
    int Range(int min, int maxExclusive);

    float Range(float min, float max);

    /// <summary>A value in [0, 1).</summary>
    float Value { get; }
}
