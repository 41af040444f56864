/*
 * Checks how InputManager turns pointer frames into drag started, dragged and ended events, and
 * when its callbacks run. Frame feeds one pointer state and steps the world once, and the handlers
 * write each event as text into _events, so a test can compare order and values together. The
 * events and mInstance are static: the constructor subscribes and clears the instance, and Dispose
 * undoes both so that no test hears another's input.
 */
using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Salon.Tests.Storage;

namespace Salon.Tests.Services;

public sealed class InputManagerTests : IDisposable
{
    private readonly World _world;
    private readonly InputManager _input;
    private readonly List<string> _events = new();

    public InputManagerTests()
    {
        // Cleared before the component is added, otherwise a leftover instance would make this one
        // remove itself as a duplicate.
        InputManager.mInstance = null;
        _world = new World();
        _input = _world.CreateObject("Input").AddComponent<InputManager>();
        InputManager.MouseDragStarted += OnStarted;
        InputManager.MouseDragged += OnDragged;
        InputManager.MouseDragEnded += OnEnded;
    }

    public void Dispose()
    {
        // Without this the static events would keep calling the handlers of finished tests and
        // keep those objects alive.
        InputManager.MouseDragStarted -= OnStarted;
        InputManager.MouseDragged -= OnDragged;
        InputManager.MouseDragEnded -= OnEnded;
        InputManager.mInstance = null;
    }

    /// <summary>One frame with the pointer at (x, y) canvas pixels (y down), so positions read y up as 720 − y.</summary>
    private void Frame(float x, float y, bool held)
    {
        _world.Input.FeedPointer(new Vector2(x, y), held);
        _world.Step(1f / 60f);
    }

    /// <summary>
    /// Drag values are the previous position minus the current one, divided by the screen height of
    /// 720: moving from x 100 to 136 gives -36/720 = -0.05. A held frame without movement still
    /// raises a zero drag, while the press and release frames raise none.
    /// </summary>
    public static TheoryData<(float X, float Y, bool Held)[], string[]> Sequences => new()
    {
        {
            new[] { (100f, 620f, true), (100f, 620f, true), (100f, 620f, false) },
            new[] { "started <100, 100>", "dragged <0, 0>", "ended <100, 100>" }
        },
        {
            new[] { (100f, 620f, true), (100f, 620f, false) },
            new[] { "started <100, 100>", "ended <100, 100>" }
        },
        {
            // Right by a twentieth of the screen height, then up by a tenth.
            new[] { (100f, 620f, true), (136f, 620f, true), (136f, 548f, true), (136f, 548f, false) },
            new[] { "started <100, 100>", "dragged <-0.05, 0>", "dragged <0, -0.1>", "ended <136, 172>" }
        },
        {
            // Moving without a press raises nothing.
            new[] { (100f, 620f, false), (300f, 300f, false) },
            Array.Empty<string>()
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void PressHoldAndReleaseBecomeDragEvents((float X, float Y, bool Held)[] frames, string[] expected)
    {
        foreach (var (x, y, held) in frames) Frame(x, y, held);
        Assert.Equal(expected, _events);
    }

    [Fact]
    public void FramesOverTheUiRaiseNothing()
    {
        var canvas = _world.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.SceneObject).AddComponent<Panel>();
        // With a zero pivot the panel covers the top left 200 by 200 pixels, so (50, 50) and (100,
        // 100) lie over it and (500, 500) does not.
        panel.Pivot = Vector2.Zero;
        panel.Size = new Vector2(200, 200);

        Frame(50, 50, true);
        Frame(60, 60, true);
        Frame(60, 60, false);
        Assert.Empty(_events);

        // A drag from the world that ends over the panel never ends for the tools.
        Frame(500, 500, true);
        Frame(100, 100, true);
        Frame(100, 100, false);
        Assert.Equal(new[] { "started <500, 220>" }, _events);

        // The movement resumes from the last position recorded outside the UI.
        Frame(500, 500, true);
        // Moves 36 pixels right of the point just recorded outside the panel, so the drag is
        // -36/720 = -0.05.
        Frame(536, 500, true);
        Assert.Equal("dragged <-0.05, 0>", _events[^1]);
    }

    [Fact]
    public void HooksRunBeforeTheEventsOnlyWhenReadyToMove()
    {
        // The hooks are set from the beginning but must stay silent in the first press, as
        // IS_READY_TO_MOVE is not yet on.
        _input.OnClickCallback = p => _events.Add($"click {p}");
        _input.OnDragCallback = p => _events.Add($"drag {p}");
        _input.OnClickEndCallback = p => _events.Add($"click end {p}");
        Frame(100, 620, true);
        Frame(100, 620, false);
        Assert.Equal(new[] { "started <100, 100>", "ended <100, 100>" }, _events);

        _events.Clear();
        // From here each hook runs just before its event. The drag hook receives the position,
        // <110, 100>, while the event carries the scaled movement.
        _input.IS_READY_TO_MOVE = true;
        Frame(100, 620, true);
        Frame(110, 620, true);
        Frame(110, 620, false);
        Assert.Equal(new[]
        {
            "click <100, 100>", "started <100, 100>",
            "drag <110, 100>", $"dragged {new Vector2(-10f / 720f, 0f)}",
            "click end <110, 100>", "ended <110, 100>",
        }, _events);
        // The start position stays at the press point for the whole drag, and the last position
        // follows the pointer.
        Assert.Equal((new Vector2(100, 100), new Vector2(110, 100)), (_input._startMousePos, _input._lastMousePos));
    }

    [Fact]
    public void ASecondInstanceRemovesItselfWithAWarning()
    {
        // An arbitrary value on the first manager; finding it unchanged at the end shows that the
        // duplicate did not disturb it.
        _input.isFreePainting = 2;
        using var log = new LogCapture();
        var second = _world.CreateObject("Input (2)").AddComponent<InputManager>();

        Assert.Same(_input, InputManager.mInstance);
        Assert.True(log.Lines.Contains("More then one InputManager was created, destroying duplicates"));
        // The duplicate is disabled at once but destroyed only in the next step, so it cannot
        // handle input in between.
        Assert.False(second.IsActiveAndEnabled);
        _world.Step(0.02f);
        Assert.True(second.IsDestroyed);
        Assert.Equal(2, _input.isFreePainting);

        // One press must give one event; a second live manager would raise it twice.
        Frame(100, 620, true);
        Assert.Equal(new[] { "started <100, 100>" }, _events);
    }

    [Fact]
    public void TheEventsCanBeRaisedWithNoSubscriberOfTheGame()
    {
        // Removes the test's own handlers so the events have none from here. It also clears
        // mInstance, which is why that is set again before any frame runs.
        Dispose();
        InputManager.mInstance = _input;
        Frame(100, 620, true);
        Frame(100, 620, true);
        Frame(100, 620, false);
        Assert.Empty(_events);
    }

    private void OnStarted(Vector2 p) => _events.Add($"started {p}");
    private void OnDragged(Vector2 d) => _events.Add($"dragged {d}");
    private void OnEnded(Vector2 p) => _events.Add($"ended {p}");
}
