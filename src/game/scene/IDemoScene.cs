using Salon.Platform.Scene;

namespace Salon.Game.Scene;

/// <summary>
/// A developer scene opened with --demo NAME. Any class implementing this in the game assembly
/// (with a parameterless constructor) is found by <see cref="DemoScenes"/>; nothing to register.
/// </summary>
public interface IDemoScene
{
    /// <summary>The name after --demo: lower case, no spaces.</summary>
    string Name { get; }

    /// <summary>One line for the list of demos.</summary>
    string Summary { get; }

    void Build(World world, GameOptions options);
}
