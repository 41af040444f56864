using Salon.Platform.Random;
using Salon.Platform.Rendering;

namespace Salon.Platform.Particles;

/// <summary>A colour that is constant, or picked at random between two colours.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color Sample(IRandom random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Value);
}
