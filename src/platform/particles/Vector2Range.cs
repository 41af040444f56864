using System.Numerics;
using Salon.Platform.Random;

namespace Salon.Platform.Particles;

/// <summary>A vector drawn per component between two corners; equal corners make it a constant.</summary>
public readonly record struct Vector2Range(Vector2 Min, Vector2 Max)
{
    public static implicit operator Vector2Range(Vector2 constant) => new(constant, constant);

    public Vector2 Sample(IRandom random) =>
        Min == Max ? Min : new Vector2(new FloatRange(Min.X, Max.X).Sample(random), new FloatRange(Min.Y, Max.Y).Sample(random));
}
