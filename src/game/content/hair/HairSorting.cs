namespace Salon.Game.Content.Hair;

/// <summary>
/// Sorting orders of a hair model's renderers. The seated figure draws below
/// <see cref="Patch"/>; hands and tools working on the hair draw above <see cref="GuideLine"/>.
/// An outline's glow lies just under the strands it surrounds, so only its rim shows.
/// </summary>
public static class HairSorting
{
    public const int Patch = 40;
    public const int StraightOutline = 41;

    /// <summary>The straight strands, under the messy ones (combing reveals them where the iron passed).</summary>
    public const int Straight = 42;

    public const int MessyOutline = 48;
    public const int Trim = 49;
    public const int Messy = 50;
    /// <summary>The shine over the part to paint lies over the strands, under the line where the parts meet.</summary>
    public const int OutlineShine = 57;
    public const int OutlineSplit = 58;
    public const int GuideLine = 60;

    /// <summary>Centre strands draw over their neighbours, so a lifted strand passes over the ones beside it.</summary>
    public static int StrandOffset(int strand) => strand switch
    {
        0 => 0,
        5 => 1,
        1 => 2,
        4 => 3,
        2 => 4,
        _ => 5,
    };
}
