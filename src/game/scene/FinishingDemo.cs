using Salon.Game.Publisher;
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

using Salon.Game.Progress;

/// <summary>
/// The hair-extension phase of level 3's customer, reached at once: play starts as soon as she has
/// walked in and the phases before it are passed over (the player's save is not touched).
/// </summary>
public class FinishingDemo : HubDemo
{
    public override string Name => "extension";

    public override string Summary => "The hair-extension offer of level 3, the phases before it passed over (the player's save is not touched)";

    protected virtual int Level => 3;

    protected override void Prepare(Progress progress) => progress.CurrentLevel = Level;

    protected override void Built(World world) => world.CreateObject("FinishingDemoDirector").AddComponent<FinishingDemoDirector>();
}

/// <summary>The accessory phase of level 6's customer.</summary>
public class AccessoryDemo : FinishingDemo
{
    public override string Name => "accessory";

    public override string Summary => "The accessory list of level 6, the phases before it passed over (the player's save is not touched)";

    protected override int Level => 6;
}

/// <summary>The surprise hair prop of level 2's customer, for a player of A/B group 2.</summary>
public class PropsDemo : FinishingDemo
{
    public override string Name => "props";

    public override string Summary => "The surprise hair prop of level 2 for A/B group 2, the phases before it passed over (the player's save is not touched)";

    protected override int Level => 2;

    protected override void Built(World world)
    {
        base.Built(world);
        ABTest.GROUP_NO = 2;
    }
}

/// <summary>The VIP extension list: level 3's customer as a VIP, who gets the extension for her single-colour style.</summary>
public class VipExtensionDemo : FinishingDemo
{
    public override string Name => "extensionvip";

    public override string Summary => "The free VIP extension list of a VIP at level 3, the phases before it passed over (the player's save is not touched)";

    protected override void Prepare(Progress progress)
    {
        base.Prepare(progress);
        progress.IS_VIP_LEVEL = true;
        progress.CurrentVipLevel = 1;
    }
}

/// <summary>The extension offer of level 3 with other gloves and another apron equipped (the magic hands and the cape show them).</summary>
public class EquippedToolsDemo : FinishingDemo
{
    public override string Name => "equipped";

    public override string Summary => "The extension offer of level 3 with the fifth glove and the seventh apron equipped (the player's save is not touched)";

    protected override void Prepare(Progress progress)
    {
        base.Prepare(progress);
        progress.SelectedGlove = 5;
        progress.SelectedApron = 7;
    }
}
