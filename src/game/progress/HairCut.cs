namespace Salon.Game.Progress;

/// <summary>Hair model a customer arrives with.</summary>
public enum HairCut
{
    SC = 0,
    UC = 1,
    VC = 2,
    ShapeD = 3,
    ShapeE = 4,
    ShapeF = 5,
}
