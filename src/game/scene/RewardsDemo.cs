using Salon.Game.Publisher;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Game.Scene;

using Salon.Game.Progress;

/// <summary>
/// The reward screens after a customer, on a throw-away record: "rewards" after level 2 (a new
/// style), "rewardsday" after level 6 (a new glove and the tip jar), "rewardsvip" after a VIP.
/// Each screen is held a few seconds, then the demo goes on through its continue or skip control.
/// </summary>
public class RewardsDemo : IDemoScene
{
    public virtual string Name => "rewards";

    public virtual string Summary => "The rewards after level 2: the turning customer, scoring and a new style (the player's save is not touched)";

    /// <summary>The level whose customer has just been served.</summary>
    protected virtual int Served => 2;

    protected virtual bool Vip => false;

    public void Build(World world, GameOptions options)
    {
        KeyValueStore.Current = new KeyValueStore();
        Progress.ResetInstance();
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings
        {
            Channel = options.Channel ?? PublisherBuildSettings.DefaultChannel,
            AdsUnready = options.AdsUnready,
        });
        var progress = Progress.Instance;
        progress.CurrentLevel = Served;
        progress.Currency = 240;
        progress.IS_VIP_LEVEL = Vip;
        var flow = MainScene.Build(world, options);
        flow.SceneObject.AddComponent<RewardsDemoDirector>();
    }
}

public sealed class RewardsDayDemo : RewardsDemo
{
    public override string Name => "rewardsday";

    public override string Summary => "The rewards after level 6: a new glove to claim and the tip jar of Day 2";

    protected override int Served => 6;
}

public sealed class RewardsVipDemo : RewardsDemo
{
    public override string Name => "rewardsvip";

    public override string Summary => "The rewards after a VIP customer: the VIP payout and its 5x video";

    protected override int Served => 3;

    protected override bool Vip => true;
}
