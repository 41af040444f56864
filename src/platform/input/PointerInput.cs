using System.Numerics;

namespace Salon.Platform.Input;

/// <summary>
/// The primary pointer and the keys, as fed once per frame by the desktop (from the mouse) or by
/// tests. Positions are in canvas pixels (1280×720): <see cref="Position"/>
/// has y up from the bottom edge, <see cref="CanvasPosition"/> y down from the top edge.
/// </summary>
public sealed class PointerInput
{
    public const float ScreenWidth = 1280f;
    public const float ScreenHeight = 720f;
    private const int KeyCount = (int)Key.Down + 1;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysUp = new bool[KeyCount];

    /// <summary>Pointer position, y up (bottom-left origin).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Pointer position, y down (top-left origin), the space the UI is laid out in.</summary>
    public Vector2 CanvasPosition => new(Position.X, ScreenHeight - Position.Y);

    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float Scroll { get; private set; }

    /// <summary>Feeds this frame's pointer from a canvas position (y down), as the desktop and bots see it.</summary>
    public void FeedPointer(Vector2 canvasPosition, bool held, float scroll = 0f)
    {
        Position = new Vector2(canvasPosition.X, ScreenHeight - canvasPosition.Y);
        WentDown = held && !Held;
        WentUp = !held && Held;
        Held = held;
        Scroll = scroll;
    }

    public void FeedKey(Key key, bool held)
    {
        var i = (int)key;
        _keysDown[i] = held && !_keysHeld[i];
        _keysUp[i] = !held && _keysHeld[i];
        _keysHeld[i] = held;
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
