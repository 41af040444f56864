/*
 * Limits the interiorLevel accepted from a saved record to its member count.
 */
namespace Salon.Game.Progress;

/// <summary>Salon interior upgrade.</summary>
public enum Interior
{
    InteriorA = 0,
    InteriorB = 1,
    InteriorC = 2,
    InteriorD = 3,
    InteriorE = 4,
    InteriorF = 5,
}
