/*
 * Checks that input events arriving faster than frames are replayed without losing or merging any
 * edge. Events are queued first, then FeedQueued is called once per frame and hands out only as
 * much of the queue as that frame can show, so a later edge waits for a later frame. The tests
 * read the result directly from PointerInput, or through a whole World in which a Button or the
 * InputManager reacts. Key presses enter the same queue through KeyPressTracker, and the queue's
 * capacity limit is tested on its own.
 */
using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Salon.Tests.Platform.Ui;

namespace Salon.Tests.Platform.Input;

/// <summary>Presses and releases queued as the window system reports them, several to a frame.</summary>
public sealed class InputEventQueueTests
{
    /// <summary>
    /// The mouse position passed in with each frame. It differs from the queued positions, so an
    /// expected string shows whether a frame used the event's own position or the live one.
    /// </summary>
    private static readonly Vector2 Live = new(900, 600);

    private static InputEvent Down(float x, float y) => InputEvent.PointerDown(new Vector2(x, y));

    private static InputEvent Up(float x, float y) => InputEvent.PointerUp(new Vector2(x, y));

    /// <summary>
    /// Each case gives a title, the events queued before the first frame, and one expected string
    /// per frame. A release away from its press gets an extra "held" frame at the release position:
    /// down at 100 and up at 400 reads down 100, held 400, up 400. A release on the spot goes
    /// straight from down to up.
    /// </summary>
    public static TheoryData<string, InputEvent[], string[]> PointerFrames => new()
    {
        {
            "press and release in one frame",
            new[] { Down(100, 100), Up(100, 100) },
            new[] { "down <100, 100>", "up <100, 100>", "- <900, 600>" }
        },
        {
            "two clicks in one frame",
            new[] { Down(100, 100), Up(100, 100), Down(300, 200), Up(300, 200) },
            new[] { "down <100, 100>", "up <100, 100>", "down <300, 200>", "up <300, 200>", "- <900, 600>" }
        },
        {
            "a drag within one frame",
            new[] { Down(100, 100), Up(400, 100) },
            new[] { "down <100, 100>", "held <400, 100>", "up <400, 100>", "- <900, 600>" }
        },
        {
            // A window of another size maps the mouse to fractions that y-up and back do not round-trip.
            "a click at a scaled window's position",
            new[] { Down(1167.1273f, 148.94545f), Up(1167.1273f, 148.94545f) },
            new[] { "down <1167.1273, 148.94545>", "up <1167.1273, 148.94545>", "- <900, 600>" }
        },
        {
            "a drag ending at a scaled window's position",
            new[] { Down(100, 100), Up(1167.1273f, 148.94545f) },
            new[] { "down <100, 100>", "held <1167.1273, 148.94545>", "up <1167.1273, 148.94545>", "- <900, 600>" }
        },
        {
            "a press held past the frame",
            new[] { Down(100, 100) },
            new[] { "down <100, 100>", "held <900, 600>", "held <900, 600>" }
        },
    };

    [Theory]
    [MemberData(nameof(PointerFrames))]
    public void EveryEdgeGetsItsOwnFrameAtItsOwnPosition(string what, InputEvent[] events, string[] expected)
    {
        var input = new PointerInput();
        foreach (var e in events) input.Enqueue(e);
        var seen = new List<string>();
        // The expected list also sets how many frames are run, so its last entry proves what
        // follows once the queue is empty.
        for (var frame = 0; frame < expected.Length; frame++)
        {
            input.FeedQueued(Live);
            // An edge takes precedence over Held, so a frame in which the pointer goes down is
            // recorded as "down" even if it also counts as held.
            var edge = input.WentDown ? "down" : input.WentUp ? "up" : input.Held ? "held" : "-";
            seen.Add($"{edge} {input.CanvasPosition}");
        }
        Assert.True(expected.SequenceEqual(seen), $"{what}: {string.Join(", ", seen)}");
    }

    [Fact]
    public void TwoClicksQueuedInOneFrameClickTheButtonTwice()
    {
        var scene = new UiScene();
        var button = UiScene.Add<Button>(scene.AddCanvas().SceneObject, "Play", 100, 100, 200, 80);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        foreach (var e in new[] { Down(150, 150), Up(150, 150), Down(160, 140), Up(160, 140) }) scene.World.Input.Enqueue(e);
        // Four edges need four frames, and the fifth runs with the queue empty to show that no
        // further click follows.
        for (var frame = 0; frame < 5; frame++) Step(scene.World);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ADragWithinOneFrameReportsItsStartAndEnd()
    {
        // The instance is static and outlives a test, so it is cleared before the new manager is
        // created and again at the end.
        InputManager.mInstance = null;
        var world = new World();
        world.CreateObject("Input").AddComponent<InputManager>();
        var events = new List<string>();
        void Started(Vector2 p) => events.Add($"started {p}");
        void Ended(Vector2 p) => events.Add($"ended {p}");
        // The drag arrives as a fraction of the screen height. Multiplying by that height gives
        // pixels again, and rounding removes the float error before the text comparison.
        void Dragged(Vector2 by) => events.Add($"dragged {Vector2.Round(by * PointerInput.ScreenHeight)}");
        InputManager.MouseDragStarted += Started;
        InputManager.MouseDragged += Dragged;
        InputManager.MouseDragEnded += Ended;
        try
        {
            world.Input.Enqueue(Down(100, 620));
            world.Input.Enqueue(Up(400, 520));
            for (var frame = 0; frame < 4; frame++) Step(world);
        }
        finally
        {
            // The events are static, so handlers left subscribed would go on receiving drags from
            // later tests. The finally block removes them even when a step throws.
            InputManager.MouseDragStarted -= Started;
            InputManager.MouseDragged -= Dragged;
            InputManager.MouseDragEnded -= Ended;
            InputManager.mInstance = null;
        }
        // The reported y runs upwards: 620 becomes 100 and 520 becomes 200, both adding up to 720.
        // The drag is start minus end, so 100 - 400 gives -300 and 100 - 200 gives -100.
        Assert.Equal(new[] { "started <100, 100>", "dragged <-300, -100>", "ended <400, 200>" }, events);
    }

    [Fact]
    public void AKeyTapBetweenFramesIsSeenDownThenUp()
    {
        var input = new PointerInput();
        var keys = new KeyPressTracker();
        keys.Pressed(input, Key.Escape);
        // The key is already up again when the frame settles, so its release is queued behind its
        // press and both edges survive.
        keys.Settle(input, Key.Escape, heldNow: false);
        input.Enqueue(Down(10, 10));

        // Strictly in order: the press that came after the tap waits for the tap's release.
        input.FeedQueued(Live);
        Assert.Equal((true, false, false), (input.GetKeyDown(Key.Escape), input.GetKeyUp(Key.Escape), input.WentDown));
        input.FeedQueued(Live);
        // The key's release and the pointer's press share this frame: order is kept, but events of
        // different inputs need not take a frame each.
        Assert.Equal((false, true, true), (input.GetKeyDown(Key.Escape), input.GetKeyUp(Key.Escape), input.WentDown));
        input.FeedQueued(Live);
        Assert.Equal((false, false, false), (input.GetKeyDown(Key.Escape), input.GetKeyUp(Key.Escape), input.GetKey(Key.Escape)));
    }

    [Fact]
    public void AKeyHeldAcrossFramesGoesUpOnlyWhenReleased()
    {
        var input = new PointerInput();
        var keys = new KeyPressTracker();
        keys.Pressed(input, Key.Space);
        keys.Settle(input, Key.Space, heldNow: true);
        input.FeedQueued(Live);
        // Settling a key that is still held must add neither a second press nor a release, so the
        // next frame shows it held without an edge.
        keys.Settle(input, Key.Space, heldNow: true);
        input.FeedQueued(Live);
        Assert.Equal((true, false, false), (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space)));
        keys.Settle(input, Key.Space, heldNow: false);
        input.FeedQueued(Live);
        Assert.True(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void AFullQueueDropsTheNewestAndKeepsTheOrder()
    {
        // With room for two, the pointer press and the Tab key fill the queue and the release at
        // (2, 2) is dropped. That leaves a Count of 2 but a PointerCount of 1, as Tab is no
        // pointer event.
        var queue = new InputEventQueue(2);
        queue.Enqueue(Down(1, 1));
        queue.Enqueue(InputEvent.KeyDown(Key.Tab));
        queue.Enqueue(Up(2, 2));

        Assert.Equal((2, 1), (queue.Count, queue.PointerCount));
        Assert.True(queue.TryPeek(out var first));
        Assert.Equal(InputEventKind.PointerDown, first.Kind);
        queue.Dequeue();
        queue.Dequeue();
        Assert.False(queue.TryPeek(out _));
        Assert.Equal((0, 0), (queue.Count, queue.PointerCount));
    }

    /// <summary>
    /// Runs one frame. Input is fed before the world steps, so that components see this frame's
    /// edges while they update.
    /// </summary>
    private static void Step(World world)
    {
        world.Input.FeedQueued(Live);
        world.Step(UiScene.Frame);
    }
}
