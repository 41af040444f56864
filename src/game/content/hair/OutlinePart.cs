namespace Salon.Game.Content.Hair;

/// <summary>Which part of the hair an outline surrounds.</summary>
internal enum OutlinePart
{
    Top,
    Bottom,
    Full,
}
