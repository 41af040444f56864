/*
 * Caps the saved floorLevel, which counts from 1, by its member count.
 */
namespace Salon.Game.Progress;

/// <summary>Salon floor upgrade.</summary>
public enum Floor
{
    FloorA = 0,
    FloorB = 1,
    FloorC = 2,
    FloorD = 3,
    FloorE = 4,
    FloorF = 5,
}
