/*
 * Runs the autoplay player against the headless main scene and checks what it achieves through the
 * pointer. The scene tests build an AutoplayRig, step it until a condition holds or the time is
 * up, then look at the screen, the log and the names of the buttons clicked. Those names come from
 * the static Button.Clicked event, which the constructor joins and Dispose must leave. The drag
 * test needs no scene and feeds a PointerScript straight into a PointerInput.
 */
using System.Numerics;
using Salon.Game.Autoplay;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Platform.Diagnostics;
using Salon.Platform.Input;
using Salon.Platform.Ui;

namespace Salon.Tests.Autoplay;

public class AutoplayPlayerTests : VisitTest, IDisposable
{
    private readonly List<string> _clicked = new();

    public AutoplayPlayerTests() => Button.Clicked += Record;

    /// <summary>
    /// Implements the interface again, so disposal through IDisposable comes here before the base
    /// clean-up; otherwise the static event would keep this instance and go on recording later
    /// tests' clicks.
    /// </summary>
    void IDisposable.Dispose()
    {
        Button.Clicked -= Record;
        base.Dispose();
    }

    private void Record(Button button) => _clicked.Add(button.Name);

    [Fact]
    public void OnTheHubThePlayerWaitsForTheCustomerThenClicksToStartHer()
    {
        using var rig = new AutoplayRig(level: 2);
        rig.Step();
        Assert.IsType<HubState>(rig.Screen.Screen);

        Assert.True(rig.RunUntil(() => rig.Screen.Screen is GameplayState, seconds: 15f), rig.Screen.Describe());

        Assert.Equal([StartDayAutoplay.PlayArea], _clicked);
        Assert.IsAssignableFrom<PlayPhaseState>(rig.Screen.Phase);
        Assert.Null(rig.Player.StalledOn);
    }

    [Fact]
    public void FromAFreshInstallThePlayerServesTheFirstTwoCustomersThroughThePointerAlone()
    {
        using var rig = new AutoplayRig(level: 1, seed: 3);

        // Reaching level 3 is not enough: a phase must be up as well, so the run also covers the
        // start of the next visit.
        var served = rig.RunUntil(() => Progress.Instance.CurrentLevel == 3 && rig.Screen.Phase != null, seconds: 300f);

        Assert.True(served, rig.Player.StalledOn ?? rig.Screen.Describe());
        Assert.Null(rig.Player.StalledOn);
        Assert.Contains(StartDayAutoplay.PlayArea, _clicked);
        Assert.DoesNotContain(Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void APopupIsClosedThroughItsContinueButton()
    {
        using var rig = new AutoplayRig(level: 2);
        rig.Step();
        PopupManager.Instance!.PushPopup(PopupId.Items);
        rig.Step();
        Assert.Equal(1, rig.Screen.OpenPopups);

        Assert.True(rig.RunUntil(() => rig.Screen.OpenPopups == 0, seconds: 2f));

        Assert.Equal(["btn_close"], _clicked);
    }

    [Fact]
    public void APlayerThatKnowsNothingReportsTheScreenItIsStuckOnOnce()
    {
        using var rig = new AutoplayRig(level: 2, skills: []);

        // Runs 5 seconds, or 300 frames, past the stall limit, so that a repeated warning would
        // have time to show up and fail the Single check.
        rig.Step((int)((StallWatch.StallSeconds + 5f) / AutoplayRig.Frame));

        Assert.NotNull(rig.Player.StalledOn);
        Assert.Contains("screen HubState", rig.Player.StalledOn);
        Assert.Contains(StartDayAutoplay.PlayArea, rig.Player.StalledOn);
        Assert.Single(Logs.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Autoplay stalled"));
        Assert.Empty(_clicked);
    }

    [Fact]
    public void ADragPressesAtTheStartMovesEvenlyAndLetsGoAtTheEnd()
    {
        var script = new PointerScript();
        var input = new PointerInput();
        script.Drag([new Vector2(100f, 100f), new Vector2(200f, 100f), new Vector2(200f, 200f)], frames: 4);
        var frames = new List<(Vector2 At, bool Held, bool Down, bool Up)>();
        while (script.IsBusy)
        {
            script.Feed(input);
            frames.Add((input.CanvasPosition, input.Held, input.WentDown, input.WentUp));
        }

        // The path is 200 pixels long, so 4 frames give steps of 50. One frame hovers at the start
        // before the press, and the release comes a frame after the last move, at the same point.
        Assert.Equal(
        [
            (new Vector2(100f, 100f), false, false, false),
            (new Vector2(100f, 100f), true, true, false),
            (new Vector2(150f, 100f), true, false, false),
            (new Vector2(200f, 100f), true, false, false),
            (new Vector2(200f, 150f), true, false, false),
            (new Vector2(200f, 200f), true, false, false),
            (new Vector2(200f, 200f), false, false, true),
        ], frames);
    }
}
