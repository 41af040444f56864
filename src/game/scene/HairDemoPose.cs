namespace Salon.Game.Scene;

/// <summary>What the hair demo shows of each model.</summary>
internal enum HairDemoPose
{
    /// <summary>Grown out, with the trim layer and the blinking guide line.</summary>
    Uncut,

    /// <summary>After the cut, at rest.</summary>
    Cut,

    /// <summary>All six strands lifted together, the bottom part outlined.</summary>
    AllLifted,

    /// <summary>The strands lifted in the balayage groups, one group after another.</summary>
    Groups,
}
