/*
 * Names the seven aprons that Config's tool table unlocks by level.
 */
namespace Salon.Game.Progress;

/// <summary>Apron tool.</summary>
public enum Apron
{
    ApronA = 0,
    ApronB = 1,
    ApronC = 2,
    ApronD = 3,
    ApronE = 4,
    ApronF = 5,
    ApronG = 6,
}
