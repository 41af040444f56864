namespace Salon.Game.Progress;

/// <summary>Hair dye. Member names build resource paths and text keys.</summary>
public enum HairColor
{
    Pink = 0,
    Brown = 1,
    Dark_Red = 2,
    Lime = 3,
    Blue = 4,
    Peach = 5,
    Light_Brown = 6,
    Purple = 7,
    Sky_Blue = 8,
    Green = 9,
    Orange = 10,
    Icy_Silver = 11,
    Electric_Yellow = 12,
    Lilac = 13,
    Dark_Blue = 14,
    Cute_Pink = 15,
    Subtle_Purple = 16,
    Aqua_Blue = 17,
    Tree_Green = 18,
    Just_Orange = 19,
    Pale_Yellow = 20,
    Plum_Purple = 21,
}
