using Salon.Game.Services;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>
/// The SDK's user-interface object, one per game: the back key and the exit panel, the native
/// advert rectangles, the channel checks and the debug panel.
/// </summary>
public sealed class SDKUseUI : Component
{
    /// <summary>Where "load_msg" goes when no scene rectangle is set.</summary>
    public static readonly UiRect DefaultLoadMsgRect = new(390f, 500f, 500f, 150f);

    /// <summary>Where "mini_video" goes when no scene rectangle is set.</summary>
    public static readonly UiRect DefaultMiniVideoRect = new(1102f, 334f, 170f, 170f);

    /// <summary>The rectangle of the native advert "load_msg".</summary>
    public UiElement? realTrans;

    /// <summary>The rectangle of the native advert "mini_video".</summary>
    public UiElement? content;

    /// <summary>The exit panel's reassurance, only when it is true.</summary>
    public const string SavedHint = "你的进度已经保存好了";

    public const string UnsavedHint = "进度无法保存，离开会失去本次进度";

    public SceneObject? panelExit;

    /// <summary>The exit panel's line under its question: whether the progress is safe.</summary>
    public Text? exitHint;

    /// <summary>The washing foam's emission rate at 60 frames per second; set from the debug panel.</summary>
    public int parmNumTemp = 1300;

    public SceneObject? debugpenl;
    public SceneObject? debugBtn;

    public static SDKUseUI? Instance { get; internal set; }

    public static UiRect LoadMsgRect => Instance?.realTrans?.Rect ?? DefaultLoadMsgRect;

    public static UiRect MiniVideoRect => Instance?.content?.Rect ?? DefaultMiniVideoRect;

    /// <summary>A test build: a test project identifier, or the "sucai" channel.</summary>
    public static bool IsTest() =>
        PublisherBuildSettings.TestProjectIds.Contains(SdkController.Sdk.ProjectId) || IsChannel();

    public static bool IsChannel() => SdkController.Sdk.ChannelName == "sucai";

    public static bool IsCommon() => SdkController.Sdk.ChannelName == "common";

    /// <summary>Whether a widget meant for <paramref name="_type"/> belongs on this build's channel.</summary>
    public static bool ischannelType(channelType _type)
    {
        var channel = SdkController.Sdk.ChannelName;
        return _type switch
        {
            channelType.ov => channel is "oppo" or "vivo",
            channelType.oppo => channel == "oppo",
            channelType.vivo => channel == "vivo",
            _ => false,
        };
    }

    /// <summary>
    /// What the back key does; this object is the only place it is handled. It closes the exit
    /// panel, or presses the back, close or skip control of the screen on top; only with none
    /// of those does it ask to leave the game.
    /// </summary>
    public void OnBackKey()
    {
        if (panelExit != null && panelExit.ActiveSelf)
        {
            // The panel opens with an advert over it: that one closes first, as it is what the player sees.
            var top = BackControl.Topmost(World);
            if (top != null && BackControl.CanvasOrder(top.SceneObject) > BackControl.CanvasOrder(panelExit)) top.Click();
            else OnExitPanelClick(false);
            return;
        }
        if (BackControl.PressTopmost(World)) return;
        var sdk = SdkController.Sdk;
        if (sdk.HasExitDialog)
        {
            sdk.OpenExitDialog();
            return;
        }
        SdkController.creatAd(AdPositions.ExitGame, 2);
        SdkController.OpenYsAdWhenRead(false);
        SetexitPanelEnable(true);
    }

    /// <summary>Shows or hides the exit panel; the game is frozen behind it.</summary>
    public void SetexitPanelEnable(bool isActive)
    {
        Clock.TimeScale = isActive ? 0f : 1f;
        if (exitHint != null) exitHint.Value = KeyValueStore.Current.LastSaveSucceeded ? SavedHint : UnsavedHint;
        panelExit?.SetActive(isActive);
        SdkController.creatYsAD(isActive);
    }

    /// <summary>The exit panel's buttons: true quits, false stays.</summary>
    public void OnExitPanelClick(bool isExit)
    {
        if (isExit) SdkController.Sdk.ExitApplication();
        else SetexitPanelEnable(false);
    }

    public void onDebugClick() => debugpenl?.SetActive(true);

    /// <summary>The SDK's toast; this build shows none.</summary>
    public void creatShowTips(string tips)
    {
    }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance.SceneObject.World == World)
        {
            // The first one survives; a later copy stays out of the way.
            Enabled = false;
            return;
        }
        Instance = this;
        debugBtn?.SetActive(IsTest());
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) OnBackKey();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
