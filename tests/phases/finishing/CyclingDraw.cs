using Salon.Platform.Random;

namespace Salon.Tests;

/// <summary>A random source that draws <paramref name="first"/>, then each next value, wrapping round the range asked.</summary>
internal sealed class CyclingDraw(int first) : IRandom
{
    private int _next = first;

    public int Range(int min, int maxExclusive)
    {
        var span = maxExclusive - min;
        return span <= 0 ? min : min + (_next++ % span + span) % span;
    }

    public float Range(float min, float max) => min;

    public float Value => 0f;
}
