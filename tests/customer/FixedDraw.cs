using Salon.Platform.Random;

namespace Salon.Tests;

/// <summary>A random source that always draws the same integer (clamped into the range asked).</summary>
internal sealed class FixedDraw(int value) : IRandom
{
    public int Range(int min, int maxExclusive) => Math.Clamp(value, min, maxExclusive - 1);

    public float Range(float min, float max) => min;

    public float Value => 0f;
}
