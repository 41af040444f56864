/*
 * Checks how the publisher overlay reacts to the back key, adverts, channel names and its debug
 * panel. Each test first calls _sandbox.Record, which sets the channel and returns an SDK that
 * lists the calls made to it. AddSdkUseUi then builds the overlay by hand and puts it into the
 * sandbox's world. The back key tests go through the world's input and need frames to be stepped;
 * the others call the handlers or static methods directly.
 */
using System.Numerics;
using Salon.Game.Publisher;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

[Collection(GlobalLogCollection.Name)]
public sealed class SdkUseUiTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void TheBackKeyWithAnSdkExitDialogOpensOnlyThatDialog()
    {
        var sdk = _sandbox.Record();
        sdk.HasExitDialog = true;
        var ui = AddSdkUseUi();

        PressBack();

        // Comparing the whole list also proves that no gate check or native advert went out beside
        // the dialog.
        Assert.Equal(["exit dialog"], sdk.Calls);
        Assert.False(ui.panelExit!.ActiveSelf);
        Assert.Equal(1f, _sandbox.World.Clock.TimeScale);
    }

    [Fact]
    public void TheBackKeyFreezesTheGameBehindTheExitPanelUntilThePlayerStays()
    {
        var sdk = _sandbox.Record();
        var ui = AddSdkUseUi();
        SdkController.OpenYsAdWhenRead(true);
        // Drops what the call above recorded, so the list checked after the key press holds only
        // what the key caused.
        sdk.Calls.Clear();

        PressBack();

        // The order is checked too: the gate is asked before the exit advert opens, and the native
        // advert comes last.
        Assert.Equal(["gate exit_game 2", "open exit_game", "close mini_video", "native load_msg"], sdk.Calls);
        Assert.True(ui.panelExit!.ActiveSelf);
        Assert.Equal(0f, _sandbox.World.Clock.TimeScale);
        // Frames still run at scale 0, so the clock's own time is compared over 30 of them;
        // TimeScale alone would not show that time stands still.
        var frozen = _sandbox.World.Clock.Time;
        _sandbox.Step(30);
        Assert.Equal(frozen, _sandbox.World.Clock.Time);

        sdk.Calls.Clear();
        // False is the answer to stay: it hides the panel, sets the scale back to 1 and closes the
        // native advert. True quits instead.
        ui.OnExitPanelClick(false);

        Assert.False(ui.panelExit.ActiveSelf);
        Assert.Equal(1f, _sandbox.World.Clock.TimeScale);
        Assert.Equal(["close load_msg"], sdk.Calls);
    }

    [Fact]
    public void QuittingFromTheExitPanelEndsTheApplication()
    {
        var sdk = _sandbox.Record();
        var ui = AddSdkUseUi();

        ui.OnExitPanelClick(true);

        Assert.Equal(["exit"], sdk.Calls);
    }

    [Fact]
    public void NativeAdvertsUseTheScenesRectangles()
    {
        var sdk = _sandbox.Record();
        var ui = AddSdkUseUi();

        SdkController.creatYsAD(true);
        SdkController.OpenYsAdWhenRead(true);

        // The list is ordered, with the rectangle of realTrans first and that of content second.
        // AddSdkUseUi gives the two different positions, so a swap would fail.
        Assert.Equal([ui.realTrans!.Rect, ui.content!.Rect], sdk.NativeRects);
    }

    /// <summary>
    /// Either condition is enough to show the button: the project salon-days-test on the desktop
    /// channel, or the channel sucai with the ordinary project.
    /// </summary>
    [Theory]
    [InlineData("desktop", "salon-days-desktop", false)]
    [InlineData("desktop", "salon-days-test", true)]
    [InlineData("sucai", "salon-days-desktop", true)]
    [InlineData("common", "salon-days-desktop", false)]
    public void TheDebugButtonShowsOnlyOnTestBuilds(string channel, string project, bool shown)
    {
        // Channel and project must be set before the overlay is built, because the button's state
        // is checked straight after it with no frame stepped.
        _sandbox.Record(channel).ProjectId = project;

        var ui = AddSdkUseUi();

        Assert.Equal(shown, ui.debugBtn!.ActiveSelf);
        // The click handler opens the panel in all four rows, also where the button itself is
        // hidden.
        ui.onDebugClick();
        Assert.True(ui.debugpenl!.ActiveSelf);
    }

    /// <summary>
    /// The value ov matches both oppo and vivo, while oppo and vivo match only the channel of the
    /// same name.
    /// </summary>
    [Theory]
    [InlineData(channelType.none, "oppo", false)]
    [InlineData(channelType.ov, "oppo", true)]
    [InlineData(channelType.ov, "vivo", true)]
    [InlineData(channelType.ov, "desktop", false)]
    [InlineData(channelType.oppo, "oppo", true)]
    [InlineData(channelType.oppo, "vivo", false)]
    [InlineData(channelType.vivo, "vivo", true)]
    [InlineData(channelType.vivo, "common", false)]
    public void ChannelTypesMatchTheirChannels(channelType type, string channel, bool expected)
    {
        _sandbox.Record(channel);

        Assert.Equal(expected, SDKUseUI.ischannelType(type));
    }

    [Fact]
    public void ASecondSdkUseUiLeavesTheFirstInCharge()
    {
        _sandbox.Record();
        var first = AddSdkUseUi();

        // Joining the world is enough to disable the later copy; Instance keeps pointing at the
        // first.
        var second = AddSdkUseUi();

        Assert.Same(first, SDKUseUI.Instance);
        Assert.False(second.Enabled);
    }

    /// <summary>
    /// Whole numbers from 1 to 899 are taken as they are; anything else gives 1300. So "899" gives
    /// 899, "900" gives 1300, and "12.5" is refused rather than cut to 12.
    /// </summary>
    [Theory]
    [InlineData("900", 1300)]
    [InlineData("0", 1300)]
    [InlineData("-1", 1300)]
    [InlineData("899", 899)]
    [InlineData("1", 1)]
    [InlineData("", 1300)]
    [InlineData("abc", 1300)]
    [InlineData("12.5", 1300)]
    public void TheDebugPanelTakesFoamRatesFromOneTo899(string input, int expected)
    {
        _sandbox.Record();
        var ui = AddSdkUseUi();
        var panel = ui.debugpenl!;
        // AddSdkUseUi leaves the panel hidden, so it is shown here; otherwise the last check could
        // not tell that the OK button closed it.
        panel.SetActive(true);
        var debug = panel.GetComponent<debugScript>()!;
        debug.input_debug!.Value = input;

        debug.onOkBtnClick();

        Assert.Equal(expected, ui.parmNumTemp);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// The root joins the world only after the fields are filled, so code that runs on joining
    /// finds the panels, button and rectangles in place.
    /// </summary>
    private SDKUseUI AddSdkUseUi()
    {
        var root = new SceneObject("SDKUseUI");
        root.AddComponent<Canvas>();
        var ui = root.AddComponent<SDKUseUI>();
        ui.panelExit = new SceneObject("PanelExit", root);
        ui.panelExit.SetActive(false);
        ui.debugBtn = new SceneObject("DebugButton", root);
        ui.debugpenl = new SceneObject("DebugPanel", root);
        ui.debugpenl.AddComponent<debugScript>().input_debug = new SceneObject("Input", ui.debugpenl).AddComponent<Text>();
        ui.debugpenl.SetActive(false);
        ui.realTrans = Rect(root, "RealTrans", 100f, 500f);
        ui.content = Rect(root, "Content", 1000f, 200f);
        _sandbox.World.Add(root);
        return ui;
    }

    private static UiElement Rect(SceneObject parent, string name, float x, float y)
    {
        var element = new SceneObject(name, parent).AddComponent<UiElement>();
        element.Pivot = Vector2.Zero;
        element.Position = new Vector2(x, y);
        element.Size = new Vector2(200f, 100f);
        return element;
    }

    /// <summary>
    /// Press and release take one frame each, so the key is up again when the test goes on.
    /// </summary>
    private void PressBack()
    {
        _sandbox.World.Input.FeedKey(Key.Escape, true);
        _sandbox.Step();
        _sandbox.World.Input.FeedKey(Key.Escape, false);
        _sandbox.Step();
    }
}
