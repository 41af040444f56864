using System.Numerics;
using Salon.Game.Content.Art;

namespace Salon.Game.Content.Salon;

/// <summary>One interior upgrade: where it stands, how it is layered, and how each of its variants is drawn.</summary>
public sealed record InteriorPiece(
    string Name, Vector2 Position, int SortingOrder, float Width, float Height, Vector2 Pivot, Action<TexturePainter, int> Draw)
{
    public const int Variants = 3;

    /// <summary>In upgrade order: piece i appears at interior level i + 2.</summary>
    public static readonly IReadOnlyList<InteriorPiece> All =
    [
        new("Plants", SalonLayout.Plants, SalonSorting.FurnitureBack, PlantArt.Width, PlantArt.Height, Standing(PlantArt.Foot, PlantArt.Height), PlantArt.Draw),
        new("Lamp", SalonLayout.Lamp, SalonSorting.FurnitureBack, LampArt.Width, LampArt.Height, Standing(LampArt.Foot, LampArt.Height), LampArt.Draw),
        new("Sofa", SalonLayout.Sofa, SalonSorting.FurnitureBack, SofaArt.Width, SofaArt.Height, Standing(SofaArt.Foot, SofaArt.Height), SofaArt.Draw),
        new("Shelves", SalonLayout.Shelves, SalonSorting.WallShelves, ShelvesArt.Width, ShelvesArt.Height, new Vector2(0.5f, 0.5f), ShelvesArt.Draw),
        new("Chandelier", SalonLayout.Chandelier, SalonSorting.Chandelier, ChandelierArt.Width, ChandelierArt.Height, new Vector2(0.5f, 1f), ChandelierArt.Draw),
    ];

    /// <summary>The variant shown at an interior level: the pieces grow finer as the salon is decorated.</summary>
    public static int VariantFor(int interiorLevel) => interiorLevel >= 6 ? 3 : interiorLevel >= 4 ? 2 : 1;

    private static Vector2 Standing(float foot, float height) => new(0.5f, foot / height);
}
