using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

/// <summary>
/// "--demo ads": the start-up scene loads a stand-in salon, then a tour plays every local advert
/// over it. With fixed 1/60 s frames: loading bar half full at frame 62, rewarded video counting
/// down at frame 330, interstitial at 600, exit panel over the frozen salon at 960, privacy policy from 1150. The buttons
/// along the bottom try each advert by hand.
/// </summary>
public sealed class AdsDemo : IDemoScene
{
    public string Name => "ads";

    public string Summary => "local adverts and the start-up scene (frames 62 loading, 330 video, 600 interstitial, 960 exit panel)";

    public void Build(World world, GameOptions options)
    {
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings
        {
            Channel = options.Channel ?? PublisherBuildSettings.DefaultChannel,
            DataFolder = options.DataFolder.Length > 0 ? options.DataFolder : null,
        });
        var ui = SdkUseUiBuilder.Build(world);
        SplashSceneBuilder.Build(world, w => DemoSalon.Build(w, ui));
    }
}
