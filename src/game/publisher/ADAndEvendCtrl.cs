using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>
/// A widget that shows only on one store channel (optionally the channel's contact line); every
/// one of them also asks for the banner and reports the home screen when created.
/// </summary>
public sealed class ADAndEvendCtrl : Component
{
    /// <summary>The channel the widget is visible on; <see cref="channelType.none"/> leaves it alone.</summary>
    public channelType type;

    /// <summary>The widget is a text that shows the channel's customer-service contact line.</summary>
    public bool isText;

    /// <summary>The more-games button.</summary>
    public void onMoreBtn() => SdkController.openMoreGame();

    public void openAd(bool isopen) => SdkController.creatYsAD(isopen);

    protected override void Awake()
    {
        SdkController.creatAd(AdPositions.Banner, 0);
        EventContrl.Event_0("app_home_show");
    }

    protected override void OnEnable()
    {
        if (type == channelType.none) return;
        var visible = SDKUseUI.ischannelType(type);
        if (isText) ShowContactLine();
        SceneObject.SetActive(visible);
    }

    private void ShowContactLine()
    {
        var text = GetComponent<Text>();
        if (text == null) return;
        var channel = SdkController.Sdk.ChannelName;
        if (channel == "vivo") text.Value = "反馈邮箱：" + PublisherBuildSettings.SupportEmail;
        if (channel == "oppo") text.Value = "客服 QQ：" + PublisherBuildSettings.ServiceQq;
    }
}
