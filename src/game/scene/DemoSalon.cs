using Salon.Game.Publisher;
using Salon.Game.Content.Art;
using Salon.Game.Publisher.Ui;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>A stand-in salon for the adverts demo: a bobbing customer, a coin counter and a row of advert buttons.</summary>
internal static class DemoSalon
{
    /// <summary>Frames the stand-in takes to "load", so the loading bar has something to show.</summary>
    public const int LoadFrames = 120;

    public static IEnumerable<float> Build(World world, SDKUseUI ui)
    {
        // Hidden until built, so the start-up scene stays in front while it loads.
        var root = world.CreateObject("MainScene");
        root.SetActive(false);
        root.AddComponent<Canvas>();
        Widgets.Box(root, "Wall", 0f, 0f, Canvas.Width, Canvas.Height, Palette.Cream);
        Widgets.Box(root, "Floor", 0f, 500f, Canvas.Width, 220f, Palette.Wood);
        AddCustomer(root);
        Widgets.Label(root, "Day", 440f, 24f, 400f, 50f, "第1天", Widgets.Title, Palette.Plum, bold: true);
        var coins = Widgets.Label(root, "Coins", 1000f, 24f, 250f, 50f, "金币 0", Widgets.Body, Palette.Plum, bold: true);
        root.AddComponent<ADAndEvendCtrl>();
        AddDeviceGuards(root);
        var tour = root.AddComponent<AdsDemoTour>();
        tour.sdkUseUi = ui;
        tour.coins = coins;
        AddButtons(root, tour);
        for (var frame = 1; frame <= LoadFrames; frame++) yield return frame / (float)LoadFrames;
        root.SetActive(true);
    }

    // The start-up guards run here too: the meter's figure shows top left, the benchmark writes to the log.
    private static void AddDeviceGuards(SceneObject root)
    {
        var meter = root.AddComponent<FPSCtrl>();
        meter.showFps_text = Widgets.Label(root, "Fps", 130f, 24f, 120f, 30f, "", Widgets.SmallPrint, Palette.Plum.WithAlpha(0.6f));
        root.AddComponent<ScoreTest>();
        root.AddComponent<CheckDevice>();
    }

    private static void AddCustomer(SceneObject root)
    {
        var customer = Widgets.Add<UiElement>(root, "Customer", 540f, 170f, 200f, 330f);
        customer.SceneObject.AddComponent<Bob>();
        var body = customer.SceneObject;
        Widgets.Box(body, "Body", 20f, 150f, 160f, 190f, Palette.Lavender, 60f);
        Widgets.Box(body, "Hair", 30f, 0f, 140f, 150f, Palette.Pink, 70f);
        Widgets.Box(body, "Face", 50f, 30f, 100f, 110f, Color.Hex("#FFD9C2"), 50f);
        Widgets.Box(body, "Smile", 80f, 100f, 40f, 10f, Palette.Plum, 5f);
    }

    private static void AddButtons(SceneObject root, AdsDemoTour tour)
    {
        (string Caption, Action Press)[] buttons =
        [
            ("视频", tour.WatchVideo),
            ("广告", () => SdkController.creatAd(AdPositions.LevelWin, tour.NextLevel())),
            ("原生", () => SdkController.creatYsAD(!SdkController.isYsAdOpen)),
            ("退出", tour.sdkUseUi!.OnBackKey),
            ("隐私", SdkController.PrivacyPolicy),
            ("协议", SdkController.UserAgreementBy),
            ("更多", SdkController.openMoreGame),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            Widgets.Button(root, buttons[i].Caption, 100f + i * 160f, 590f, 140f, 62f, buttons[i].Caption, buttons[i].Press);
        }
    }
}
