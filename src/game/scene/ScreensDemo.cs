using Salon.Game.Flow;
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

using Salon.Game.Progress;

/// <summary>
/// The hub's own screens in turn on a throw-away record of Day 2: the salon upgrades, the tools
/// (each tab), the collection (each gallery), the settings and the exit panel, each held a while.
/// </summary>
public sealed class ScreensDemo : HubDemo
{
    public override string Name => "screens";

    public override string Summary => "The salon, tools, collection and settings screens and the exit panel, each held a few seconds";

    protected override void Prepare(Progress progress)
    {
        progress.CurrentLevel = 5;
        progress.Currency = 900;
    }

    protected override void Built(World world) => world.FindObjectOfType<GameFlow>(includeInactive: true)?.SceneObject.AddComponent<ScreensDemoDirector>();
}
