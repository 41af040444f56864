namespace Salon.Game.Progress;

/// <summary>Hair extension; the name is the resource name.</summary>
public enum HairExtension
{
    extension1 = 0,
    extension2 = 1,
    extension3 = 2,
    extension4 = 3,
    extension5 = 4,
    extension6 = 5,
    extension7 = 6,
    extension8 = 7,
}
