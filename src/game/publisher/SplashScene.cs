using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>
/// The start-up scene: reports the loading screen, builds "MainScene" over several frames while
/// the loading bar fills, and goes away when the main scene is complete.
/// </summary>
public sealed class SplashScene : Component
{
    public const string MainSceneName = "MainScene";

    /// <summary>The loading bar; its fill shows the build's progress.</summary>
    public Image? proImg;

    /// <summary>The running build of the main scene.</summary>
    public AsyncSceneLoad? async;

    /// <summary>Builds the main scene step by step, yielding its progress (set by the start-up code).</summary>
    public Func<World, IEnumerable<float>>? mainScene;

    protected override void Awake() => EventContrl.Event_0("app_loading_show");

    protected override void Start()
    {
        var root = SceneObject;
        while (root.Parent != null) root = root.Parent;
        async = AsyncSceneLoad.Begin(World, MainSceneName, mainScene ?? NothingToBuild, root);
    }

    // After the load's step of this frame, so the drawn bar is never a frame behind.
    protected override void LateUpdate()
    {
        if (proImg != null && async != null) proImg.FillAmount = async.Progress;
    }

    private static IEnumerable<float> NothingToBuild(World world) => [];
}
