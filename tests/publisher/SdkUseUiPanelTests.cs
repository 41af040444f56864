/*
 * Builds the exit and debug panels in a sandbox world and drives them through key and pointer
 * input, checking what a player would see. On the back key the exit panel opens with the game's
 * time scale at 0 and an interstitial advert on top, so a test must get rid of the advert before
 * it can press Stay or Leave. The input helpers step the world themselves, because fed input is
 * read during a step.
 */
using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Publisher;
using Salon.Game.Scene;
using Salon.Platform.Rendering;
using Salon.Game.Publisher.Ui;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

/// <summary>The built exit and debug panels, pressed the way a player presses them.</summary>
[Collection(GlobalLogCollection.Name)]
public sealed class SdkUseUiPanelTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void StayingOnTheExitPanelUnfreezesTheGame()
    {
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        var ui = SdkUseUiBuilder.Build(_sandbox.World);

        PressBack();
        Assert.Equal(0f, _sandbox.World.Clock.TimeScale);
        // The advert's delay runs out while the time scale is 0, so it does not depend on game
        // time.
        CloseInterstitial();
        Click(ui.panelExit!, "Panel/Stay");

        Assert.False(ui.panelExit!.ActiveSelf);
        Assert.Equal(1f, _sandbox.World.Clock.TimeScale);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void LeavingFromTheExitPanelQuits()
    {
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        var ui = SdkUseUiBuilder.Build(_sandbox.World);

        PressBack();
        CloseInterstitial();
        Click(ui.panelExit!, "Panel/Leave");

        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void TheExitPanelFreezesThePlayStageWithEverythingStillDrawn()
    {
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        var ui = SdkUseUiBuilder.Build(_sandbox.World);
        // A fresh install goes straight into play with the first customer in the chair.
        MainScene.Build(_sandbox.World, new GameOptions());
        // Gives the opening time to seat the first customer; the check on SeatedCustomer below
        // keeps the comparison from passing on an empty stage.
        _sandbox.Run(3f);
        var stage = _sandbox.World.FindObjectOfType<PlayPhasesControl>(includeInactive: true)!.hairHolder!;
        var renderers = stage.GetComponentsInChildren<Renderer>(includeInactive: true);
        string Shown() => string.Join("\n", renderers.Select(r => $"{r.SceneObject.Name} {r.IsActiveAndEnabled}"));
        // Shown is compared with the state before the key, Drawn with the state after it: that
        // frame may still move things, so positions and colours count only from then on.
        string Drawn() => string.Join("\n", renderers.Select(r =>
            $"{r.SceneObject.Name} {r.IsActiveAndEnabled} {r.Color} {r.SceneObject.Transform.Position}"));
        var shown = Shown();
        Assert.Contains("SeatedCustomer", string.Join(" ", renderers.Select(r => r.SceneObject.Parent?.Name)));

        // The frame that reads the key still runs; from the next one on nothing moves.
        PressBack();
        var before = Drawn();
        _sandbox.Run(1f);
        CloseInterstitial();
        _sandbox.Run(1f);

        Assert.True(ui.panelExit!.ActiveSelf);
        Assert.Equal(0f, _sandbox.World.Clock.TimeScale);
        Assert.Equal(shown, Shown());
        Assert.Equal(before.Split('\n'), Drawn().Split('\n'));
    }

    /// <summary>
    /// Three presses peel the layers: the first opens panel and advert, the second closes the
    /// advert once its delay is over, and the third closes the panel and restores time.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesTheAdvertOverTheExitPanelFirstThenThePanel()
    {
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        var ui = SdkUseUiBuilder.Build(_sandbox.World);
        var overlays = ((LocalPublisherSdk)SdkController.Sdk).Overlays!;
        PressBack();
        _sandbox.Run(InterstitialOverlay.CloseAfterSeconds + 0.1f);
        Assert.True(overlays.Interstitial.IsOpen);

        PressBack();
        _sandbox.Step();
        Assert.False(overlays.Interstitial.IsOpen);
        Assert.True(ui.panelExit!.ActiveSelf);

        PressBack();
        _sandbox.Step();
        Assert.False(ui.panelExit.ActiveSelf);
        Assert.Equal(1f, _sandbox.World.Clock.TimeScale);
        Assert.False(Application.QuitRequested);
    }

    /// <summary>
    /// 899 is kept and 900 becomes 1300, as does a negative number. The arrow key deletes the last
    /// character, so 8990 becomes 899.
    /// </summary>
    [Theory]
    [InlineData("900", 1300)]
    [InlineData("-1", 1300)]
    [InlineData("8990←", 899)]
    [InlineData("12", 12)]
    public void TheDebugKeypadTypesTheFoamRate(string keys, int expected)
    {
        _sandbox.Record("sucai");
        var ui = SdkUseUiBuilder.Build(_sandbox.World);
        Assert.True(ui.debugBtn!.ActiveSelf);
        Click(ui.debugBtn);

        foreach (var key in keys) Click(ui.debugpenl!, "Panel/Key " + key);
        Click(ui.debugpenl!, "Panel/Ok");

        Assert.Equal(expected, ui.parmNumTemp);
        Assert.False(ui.debugpenl!.ActiveSelf);
    }

    private void CloseInterstitial()
    {
        var overlays = ((LocalPublisherSdk)SdkController.Sdk).Overlays!;
        Assert.True(overlays.Interstitial.IsOpen);
        _sandbox.Run(InterstitialOverlay.CloseAfterSeconds + 0.1f);
        Click(overlays.Interstitial.CloseButton.SceneObject);
    }

    /// <summary>
    /// The release is fed after the step, so it takes the next step to reach the game; callers step
    /// before pressing again.
    /// </summary>
    private void PressBack()
    {
        _sandbox.World.Input.FeedKey(Key.Escape, true);
        _sandbox.Step();
        _sandbox.World.Input.FeedKey(Key.Escape, false);
    }

    private void Click(SceneObject parent, string path) => Click(parent.FindChild(path)!);

    /// <summary>
    /// The rectangle is read once, and press and release then go to the same point in separate
    /// frames.
    /// </summary>
    private void Click(SceneObject target)
    {
        var point = target.GetComponent<UiElement>()!.Rect.Center;
        Press(point, true);
        Press(point, false);
    }

    private void Press(Vector2 point, bool held)
    {
        _sandbox.World.Input.FeedPointer(point, held);
        _sandbox.Step();
    }
}
