namespace Salon.Game.Content.Salon;

/// <summary>The three upgrade levels the room is drawn for (each starts at 1).</summary>
public sealed record SalonLook(int Wall = 1, int Floor = 1, int Interior = 1)
{
    public const int MaxWall = 5;
    public const int MaxFloor = 5;
    public const int MaxInterior = 6;

    public static readonly SalonLook Fresh = new();
}
