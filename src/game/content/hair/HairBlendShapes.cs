namespace Salon.Game.Content.Hair;

/// <summary>The blend shapes every strand of a hair model carries, by index.</summary>
public static class HairBlendShapes
{
    /// <summary>All six strands lifted together and fanned out.</summary>
    public const int AllLifted = 0;

    /// <summary>This strand held up and out on its own side, as one hand lifts a section.</summary>
    public const int GroupLifted = 1;

    public const string AllLiftedName = "LiftAll";
    public const string GroupLiftedName = "LiftGroup";
}
