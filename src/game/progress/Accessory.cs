namespace Salon.Game.Progress;

/// <summary>Hair accessory; the name is the resource name.</summary>
public enum Accessory
{
    acces1 = 0,
    acces2 = 1,
    acces3 = 2,
    acces4 = 3,
    acces5 = 4,
    acces6 = 5,
    acces7 = 6,
    acces8 = 7,
    acces9 = 8,
    acces10 = 9,
}
