using Salon.Platform.Random;

namespace Salon.Platform.Particles;

/// <summary>A value drawn uniformly between two ends; equal ends make it a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Sample(IRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
