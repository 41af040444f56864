namespace Salon.Game.Content.Hair;

/// <summary>
/// The blend shapes every lifting hair mesh carries, by index. The lifts are numbered from 1 as
/// the phases speak of them ("blend shape 1", "blend shape 2"); index 0 is an empty rest shape
/// that moves nothing, so no phase can lift the wrong pose by counting from 0.
/// </summary>
public static class HairBlendShapes
{
    /// <summary>Moves nothing: the strands as they hang.</summary>
    public const int Rest = 0;

    /// <summary>All six strands lifted together and fanned out.</summary>
    public const int AllLifted = 1;

    /// <summary>This strand held up and out on its own side, as one hand lifts a section.</summary>
    public const int GroupLifted = 2;

    public const string RestName = "Rest";
    public const string AllLiftedName = "LiftAll";
    public const string GroupLiftedName = "LiftGroup";
}
