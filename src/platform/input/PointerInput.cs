using System.Numerics;

namespace Salon.Platform.Input;

/// <summary>
/// The primary pointer and the keys. Fed once per frame either as one sample
/// (<see cref="FeedPointer"/>, <see cref="FeedKey"/>: tests and bots) or as the window system's
/// queued presses and releases (<see cref="Enqueue"/> then <see cref="FeedQueued"/>: the desktop).
/// Positions are in canvas pixels (1280×720): <see cref="Position"/>
/// has y up from the bottom edge, <see cref="CanvasPosition"/> y down from the top edge.
/// </summary>
public sealed class PointerInput
{
    public const float ScreenWidth = 1280f;
    public const float ScreenHeight = 720f;
    private const int KeyCount = (int)Key.Down + 1;
    private const int QueueCapacity = 64;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysUp = new bool[KeyCount];
    private readonly InputEventQueue _queue = new(QueueCapacity);

    /// <summary>Pointer position, y up (bottom-left origin).</summary>
    public Vector2 Position => new(CanvasPosition.X, ScreenHeight - CanvasPosition.Y);

    /// <summary>
    /// Pointer position, y down (top-left origin), the space the UI is laid out in. Kept as given:
    /// a scaled window's fractions do not survive a flip to y up and back, and a release compared
    /// against a rounded position would never come.
    /// </summary>
    public Vector2 CanvasPosition { get; private set; }

    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float Scroll { get; private set; }

    /// <summary>Feeds this frame's pointer from a canvas position (y down), as the desktop and bots see it.</summary>
    public void FeedPointer(Vector2 canvasPosition, bool held, float scroll = 0f)
    {
        SetCanvasPosition(canvasPosition);
        SetHeld(held);
        Scroll = scroll;
    }

    private void ApplyPointer(in InputEvent e)
    {
        SetCanvasPosition(e.CanvasPosition);
        SetHeld(e.IsDown);
    }

    private void SetCanvasPosition(Vector2 canvasPosition) => CanvasPosition = canvasPosition;

    private void SetHeld(bool held)
    {
        WentDown = held && !Held;
        WentUp = !held && Held;
        Held = held;
    }

    public void FeedKey(Key key, bool held)
    {
        var i = (int)key;
        _keysDown[i] = held && !_keysHeld[i];
        _keysUp[i] = !held && _keysHeld[i];
        _keysHeld[i] = held;
    }

    /// <summary>Queues a press or release for <see cref="FeedQueued"/>.</summary>
    public void Enqueue(in InputEvent e) => _queue.Enqueue(e);

    /// <summary>Events queued and not yet seen by the game.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>
    /// Feeds this frame from the queue: events are taken in order until one would give the pointer
    /// (or a key) a second edge this frame, so a press and release that came together are seen on two
    /// frames, down then up, each at its own position (a release away from the press is reached by a
    /// held move first). With no pointer event left the pointer follows
    /// <paramref name="canvasPosition"/>; while one waits it stays where the last event put it.
    /// </summary>
    public void FeedQueued(Vector2 canvasPosition, float scroll = 0f)
    {
        WentDown = false;
        WentUp = false;
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
        var pointerEdge = false;
        var keyEdges = 0;
        while (_queue.TryPeek(out var e))
        {
            if (e.IsPointer)
            {
                if (pointerEdge) break;
                pointerEdge = true;
                if (!e.IsDown && Held && e.CanvasPosition != CanvasPosition)
                {
                    // It moved while held before it came up: the move gets a frame of its own, so drags follow it.
                    SetCanvasPosition(e.CanvasPosition);
                    break;
                }
                ApplyPointer(e);
            }
            else
            {
                var bit = 1 << (int)e.Key;
                if ((keyEdges & bit) != 0) break;
                FeedKey(e.Key, e.IsDown);
                keyEdges |= bit;
            }
            _queue.Dequeue();
        }
        if (!pointerEdge && _queue.PointerCount == 0) SetCanvasPosition(canvasPosition);
        Scroll = scroll;
    }

    public bool GetKey(Key key) => _keysHeld[(int)key];
    public bool GetKeyDown(Key key) => _keysDown[(int)key];
    public bool GetKeyUp(Key key) => _keysUp[(int)key];

    /// <summary>Clears the one-frame edges after the frame so a frame without a feed sees none.</summary>
    internal void EndFrame()
    {
        WentDown = false;
        WentUp = false;
        Scroll = 0f;
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
    }
}
