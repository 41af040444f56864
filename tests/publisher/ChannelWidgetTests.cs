/*
 * Tests adReadyvis, which shows or locks a video button, and ADAndEvendCtrl, which shows an object
 * or a contact line on matching channels. Each test first calls Record on the sandbox to install a
 * recording SDK, with a channel and readiness where they matter, and then adds the widget to the
 * world. The widgets act as they are added, so results are checked without stepping a frame.
 */
using Salon.Game.Publisher;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

/// <summary>The scene widgets that depend on the channel or on advert readiness.</summary>
[Collection(GlobalLogCollection.Name)]
public sealed class ChannelWidgetTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Several types share "dj_mfzs", and the undefined value 42 falls back to it as well instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(btnType.默认, "dj_mfzs")]
    [InlineData(btnType.VIP关卡, "mission_mfzs")]
    [InlineData(btnType.装修升级, "skin_mfzs")]
    [InlineData(btnType.道具获得, "shop_mfzs")]
    [InlineData(btnType.多倍奖励, "double_mfzs")]
    [InlineData(btnType.天结算奖金, "box_mfzs")]
    [InlineData(btnType.关内试用, "dj_mfzs")]
    [InlineData(btnType.关内发型选择, "gift_mfzs")]
    [InlineData((btnType)42, "dj_mfzs")]
    public void AVideoButtonAsksAboutItsOwnPosition(btnType type, string position)
    {
        var sdk = _sandbox.Record();

        AddVideoButton(type);

        Assert.Equal(["ready " + position], sdk.Calls);
    }

    [Fact]
    public void AVideoButtonWithoutAReadyAdvertHidesAndLocks()
    {
        // Readiness must be set before the button is added, since the button asks for it at that
        // moment.
        _sandbox.Record().Ready = false;

        var button = AddVideoButton(btnType.多倍奖励);

        Assert.False(button.SceneObject.ActiveSelf);
        Assert.Equal("未解锁", button.antion_txt!.Value);
        Assert.True(button.lockImg!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// On "desktop" the button follows readiness. On "sucai" and "common" it shows even when no
    /// advert is ready, so waiting for one there would hide it needlessly.
    /// </summary>
    [Theory]
    [InlineData("desktop", true, true)]
    [InlineData("desktop", false, false)]
    [InlineData("sucai", false, true)]
    [InlineData("common", false, true)]
    public void AVideoButtonShowsWhenReadyOrOnAdvertFreeChannels(string channel, bool ready, bool shown)
    {
        _sandbox.Record(channel).Ready = ready;

        var button = AddVideoButton(btnType.装修升级);

        Assert.Equal(shown, button.SceneObject.ActiveSelf);
        Assert.Equal(!shown, button.lockImg!.SceneObject.ActiveSelf);
        // A shown button keeps the caption set by AddVideoButton; only a locked one has it
        // replaced.
        Assert.Equal(shown ? "看广告" : "未解锁", button.antion_txt!.Value);
    }

    /// <summary>
    /// Neither request is merged across widgets: two widgets of different types give two banner
    /// requests and two home events, the latter without attributes.
    /// </summary>
    [Fact]
    public void EveryChannelWidgetAsksForTheBannerAndReportsTheHome()
    {
        var sdk = _sandbox.Record();

        AddChannelWidget(channelType.none, isText: false);
        AddChannelWidget(channelType.oppo, isText: false);

        Assert.Equal(["open banner", "open banner"], sdk.Calls);
        Assert.Equal([("app_home_show", null), ("app_home_show", null)], sdk.Events);
    }

    /// <summary>
    /// The type none shows on "desktop" without naming a channel, and ov matches "vivo" as well as
    /// "oppo", which the contact test below relies on. A type for a single channel hides on the
    /// others.
    /// </summary>
    [Theory]
    [InlineData(channelType.none, "desktop", true)]
    [InlineData(channelType.oppo, "oppo", true)]
    [InlineData(channelType.oppo, "desktop", false)]
    [InlineData(channelType.ov, "vivo", true)]
    [InlineData(channelType.vivo, "oppo", false)]
    public void AChannelWidgetShowsOnlyOnItsChannel(channelType type, string channel, bool shown)
    {
        _sandbox.Record(channel);

        var widget = AddChannelWidget(type, isText: false);

        Assert.Equal(shown, widget.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("vivo", "反馈邮箱：" + PublisherBuildSettings.SupportEmail)]
    [InlineData("oppo", "客服 QQ：" + PublisherBuildSettings.ServiceQq)]
    public void AContactLineShowsTheChannelsContact(string channel, string line)
    {
        _sandbox.Record(channel);

        var widget = AddChannelWidget(channelType.ov, isText: true);

        Assert.Equal(line, widget.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Fills in the type, caption and lock image before World.Add, because the button uses them as
    /// soon as it joins the world.
    /// </summary>
    private adReadyvis AddVideoButton(btnType type)
    {
        var obj = new SceneObject("VideoButton");
        var button = obj.AddComponent<adReadyvis>();
        button.btntype = type;
        button.antion_txt = new SceneObject("Text", obj).AddComponent<Text>();
        button.antion_txt.Value = "看广告";
        button.lockImg = new SceneObject("Lock", obj).AddComponent<Image>();
        _sandbox.World.Add(obj);
        return button;
    }

    private ADAndEvendCtrl AddChannelWidget(channelType type, bool isText)
    {
        var obj = new SceneObject("ChannelWidget");
        // The Text sits on the widget's own object, where the contact test looks for the line with
        // GetComponent.
        obj.AddComponent<Text>();
        var widget = obj.AddComponent<ADAndEvendCtrl>();
        widget.type = type;
        widget.isText = isText;
        _sandbox.World.Add(obj);
        return widget;
    }
}
