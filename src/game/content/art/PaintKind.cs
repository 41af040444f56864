/*
 * Selects the way Paint computes its colours; ShadeRow handles Custom as its default case.
 */
namespace Salon.Game.Content.Art;

internal enum PaintKind
{
    Solid,
    Linear,
    Radial,
    Stripes,
    Custom,
}
