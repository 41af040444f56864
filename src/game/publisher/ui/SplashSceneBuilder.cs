using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>Builds the start-up scene: the game's name on cream, a line of text and the loading bar.</summary>
public static class SplashSceneBuilder
{
    public const string RootName = "SplashScene";

    private const float BarX = 340f;
    private const float BarY = 470f;
    private const float BarW = 600f;
    private const float BarH = 28f;

    /// <summary>Places the start-up scene in <paramref name="world"/>; it builds the main scene with <paramref name="mainScene"/>.</summary>
    public static SplashScene Build(World world, Func<World, IEnumerable<float>> mainScene)
    {
        var root = new SceneObject(RootName);
        root.AddComponent<Canvas>();
        Widgets.Box(root, "Background", 0f, 0f, Canvas.Width, Canvas.Height, Palette.Cream);
        AddBadge(root);
        Widgets.Label(root, "Title", 0f, 300f, Canvas.Width, 80f, "Salon Days", 64f, Palette.Plum, bold: true);
        Widgets.Label(root, "Hint", 0f, 400f, Canvas.Width, 40f, "正在准备你的美发店…", Widgets.Body, Palette.Plum.WithAlpha(0.8f));
        Widgets.Box(root, "BarTrack", BarX, BarY, BarW, BarH, Palette.DisabledGrey.WithAlpha(0.6f), BarH / 2f);
        var bar = Widgets.Box(root, "Bar", BarX, BarY, BarW, BarH, Palette.Pink, BarH / 2f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var splash = root.AddComponent<SplashScene>();
        splash.proImg = bar;
        splash.mainScene = mainScene;
        world.Add(root);
        return splash;
    }

    // A round badge with a comb's teeth, above the name.
    private static void AddBadge(SceneObject root)
    {
        var badge = Widgets.Box(root, "Badge", 580f, 150f, 120f, 120f, Palette.Pink, 60f);
        badge.Shadow = true;
        var comb = badge.SceneObject;
        Widgets.Box(comb, "Spine", 22f, 38f, 76f, 16f, Color.White, 8f);
        for (var i = 0; i < 6; i++) Widgets.Box(comb, "Tooth", 28f + i * 12f, 50f, 6f, 32f, Color.White, 3f);
    }
}
