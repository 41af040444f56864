using Salon.Game.Progress;
using Salon.Platform.Rendering;
using ResourceRegistry = Salon.Platform.Resources.Resources;

namespace Salon.Game.Content.Salon;

/// <summary>
/// Serves the wall and floor upgrade looks by upgrade name: "Prefab/SalonUpgrade/WallUpgrades/WallC"
/// is the wall of level 2, as the member's value is the level it stands for (WallA, never a level,
/// looks like level 1). Each is the <see cref="Sprite"/> the room's wall or floor shows.
/// </summary>
public static class SalonResources
{
    public const string WallFolder = "Prefab/SalonUpgrade/WallUpgrades/";
    public const string FloorFolder = "Prefab/SalonUpgrade/FloorUpgrades/";

    public static void Register() => Register(SalonArt.Shared);

    public static void Register(SalonArt art)
    {
        ResourceRegistry.RegisterFolder(WallFolder, name => Level<Wall>(name) is { } level ? art.Wall(level) : null);
        ResourceRegistry.RegisterFolder(FloorFolder, name => Level<Floor>(name) is { } level ? art.Floor(level) : null);
    }

    /// <summary>The level a member name stands for, or null when the name is not a member (numbers included).</summary>
    private static int? Level<T>(string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, out var member) && Enum.IsDefined(member) && member.ToString() == name
            ? Math.Max(1, Convert.ToInt32(member))
            : null;
}
