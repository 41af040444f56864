using Salon.Platform.Rendering;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// The colours picked in the colouring phase, read by list position: 0 is the hair's colour
/// before dyeing, then each pick in order. A position the list does not reach (colouring cut
/// short, or not played for this customer) takes the customer's natural colour.
/// </summary>
public readonly struct DyeColours
{
    private readonly IReadOnlyList<Color>? _picked;
    private readonly Color _natural;

    public DyeColours(IReadOnlyList<Color>? picked, Color natural)
    {
        _picked = picked;
        _natural = natural;
    }

    public Color this[int index] => _picked != null && index < _picked.Count ? _picked[index] : _natural;
}
