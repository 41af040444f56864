/*
 * Changes only the starting record of the hub demo, whose build calls the override after resetting
 * progress and before making the scene, so the hub is built from these values.
 */
namespace Salon.Game.Scene;

using Salon.Game.Progress;

/// <summary>The hub offering a VIP customer at level 7.</summary>
public class VipDemo : HubDemo
{
    public override string Name => "vip";

    public override string Summary => "The hub offering a VIP customer at level 7 (the player's save is not touched)";

    protected override void Prepare(Progress progress)
    {
        progress.CurrentLevel = 7;
        progress.CurrentVipLevel = 2;
        progress.IS_VIP_LEVEL = true;
        progress.Currency = 420;
    }
}
