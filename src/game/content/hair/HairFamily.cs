namespace Salon.Game.Content.Hair;

/// <summary>
/// The two model families. Type1 (Global, Ombre, Sombre) is shoulder length and smooth, one
/// mass coloured top and bottom; Type2 (Balayage, OneTwo, HalfNHalf) is longer and fuller,
/// with the six strands more clearly apart so the strand groups read.
/// </summary>
public enum HairFamily
{
    Type1 = 0,
    Type2 = 1,
}
