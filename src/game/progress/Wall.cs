/*
 * Numbers the wall upgrades from 0 to 5; default(Wall) is WallA.
 */
namespace Salon.Game.Progress;

/// <summary>Salon wall upgrade.</summary>
public enum Wall
{
    WallA = 0,
    WallB = 1,
    WallC = 2,
    WallD = 3,
    WallE = 4,
    WallF = 5,
}
