namespace Salon.Game.Progress;

/// <summary>A customer's natural hair colour.</summary>
public enum BaseColor
{
    Color1 = 0,
    Color2 = 1,
    Color3 = 2,
    Color4 = 3,
    Color5 = 4,
}
