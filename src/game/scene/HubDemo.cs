using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Game.Scene;

using Salon.Game.Progress;

/// <summary>
/// The game at a chosen point of the first pass, on a throw-away record in memory so the player's
/// own progress is never touched: "hub" shows an ordinary customer of level 3, "vip" the VIP offer.
/// </summary>
public class HubDemo : IDemoScene
{
    public virtual string Name => "hub";

    public virtual string Summary => "The hub at level 3 with 180 coins (the player's save is not touched)";

    public void Build(World world, GameOptions options)
    {
        KeyValueStore.Current = new KeyValueStore();
        Progress.ResetInstance();
        // Adverts as the game has them, so the VIP video can be watched; no analytics file is written.
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings
        {
            Channel = options.Channel ?? PublisherBuildSettings.DefaultChannel,
            AdsUnready = options.AdsUnready,
        });
        Prepare(Progress.Instance);
        // The back key and the exit panel, as in the game.
        SdkUseUiBuilder.Build(world);
        MainScene.Build(world, options);
        Built(world);
    }

    /// <summary>After the scene is built: a demo may add its own director.</summary>
    protected virtual void Built(World world) { }

    protected virtual void Prepare(Progress progress)
    {
        progress.CurrentLevel = 3;
        progress.Currency = 180;
    }
}
