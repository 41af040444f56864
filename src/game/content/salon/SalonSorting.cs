namespace Salon.Game.Content.Salon;

/// <summary>Draw order of the room's layers; characters own 100..199 between the chair and its backrest.</summary>
public static class SalonSorting
{
    public const int Wall = 0;
    public const int Floor = 2;
    public const int Skirting = 4;
    public const int WallDecor = 10;

    /// <summary>For the customer's face in the mirror: over the glass, under its shine.</summary>
    public const int MirrorReflection = 11;

    public const int MirrorShine = 12;
    public const int WallShelves = 14;
    public const int FurnitureBack = 30;
    public const int Chandelier = 40;
    public const int Chair = 60;
    public const int CharactersFirst = 100;
    public const int CharactersLast = 199;
    public const int FurnitureFront = 200;
}
