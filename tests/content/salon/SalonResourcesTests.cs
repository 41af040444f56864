/*
 * Checks which sprite an upgrade path loads once SalonResources is registered, and that unknown
 * names load null. Each test clears the static registry before and after itself.
 */
using Salon.Game.Content.Salon;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests.Content.Salon;

public class SalonResourcesTests
{
    /// <summary>
    /// Letters count from A as 0, so C is level 2 and F is level 5, but A is expected to give level
    /// 1, not 0.
    /// </summary>
    [Theory]
    [InlineData("Prefab/SalonUpgrade/WallUpgrades/WallC", true, 2)]
    [InlineData("Prefab/SalonUpgrade/WallUpgrades/WallF", true, 5)]
    [InlineData("Prefab/SalonUpgrade/WallUpgrades/WallA", true, 1)]
    [InlineData("Prefab/SalonUpgrade/FloorUpgrades/FloorB", false, 1)]
    [InlineData("Prefab/SalonUpgrade/FloorUpgrades/FloorE", false, 4)]
    public void UpgradeNamesServeTheLookOfTheLevelTheyStandFor(string path, bool wall, int level)
    {
        Resources.Clear();
        SalonResources.Register();

        var sprite = Resources.Load<Sprite>(path);

        // Requires the very instance held by SalonArt.Shared, not just an equal picture.
        Assert.Same(wall ? SalonArt.Shared.Wall(level) : SalonArt.Shared.Floor(level), sprite);
        Resources.Clear();
    }

    /// <summary>
    /// Covers a letter past the range, a bare number, and wall names asked of the floor folder.
    /// </summary>
    [Theory]
    [InlineData("Prefab/SalonUpgrade/WallUpgrades/WallG")]
    [InlineData("Prefab/SalonUpgrade/WallUpgrades/3")]
    [InlineData("Prefab/SalonUpgrade/FloorUpgrades/wallc")]
    [InlineData("Prefab/SalonUpgrade/FloorUpgrades/WallC")]
    public void UnknownNamesLoadNothing(string path)
    {
        Resources.Clear();
        SalonResources.Register();

        Assert.Null(Resources.Load<Sprite>(path));
        Resources.Clear();
    }
}
