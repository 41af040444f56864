namespace Salon.Game.Progress;

/// <summary>Colouring pattern. Member names build resource paths and text keys.</summary>
public enum HairStyle
{
    Global = 0,
    Ombre = 1,
    Sombre = 2,
    Balayage = 3,
    OneTwo = 4,
    HalfNHalf = 5,
}
