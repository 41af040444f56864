using System.Numerics;
using Salon.Platform.Diagnostics;
using Salon.Platform.Input;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Services;

/// <summary>
/// Turns the primary pointer into the three game-wide drag events the hands-on tools follow.
/// Frames where the pointer is over the UI are ignored, so presses on buttons and panels never
/// move a tool. One instance serves the whole game; a later one removes itself.
/// </summary>
public sealed class InputManager : Component
{
    public delegate void OnDrag(Vector2 currentPos);
    public delegate void OnClick(Vector2 startPos);
    public delegate void OnClickEnd(Vector2 endPos);

    // Each starts with a handler that does nothing, so raising never needs a null test.
    public static event Action<Vector2> MouseDragStarted = delegate { };
    public static event Action<Vector2> MouseDragged = delegate { };
    public static event Action<Vector2> MouseDragEnded = delegate { };

    public static InputManager? mInstance;

    public Vector2 _lastMousePos;
    public Vector2 _startMousePos;
    public OnDrag? OnDragCallback;
    public OnClick? OnClickCallback;
    public OnClickEnd? OnClickEndCallback;
    public bool IS_READY_TO_MOVE;
    public int isFreePainting;

    protected override void Awake()
    {
        if (mInstance == null)
        {
            mInstance = this;
            isFreePainting = 0;
            // Worlds are never unloaded around it, so living on is simply staying in the world; and
            // the pointer is a single one already, so there is no multi-touch to switch off.
            return;
        }
        Log.Warning("More then one InputManager was created, destroying duplicates");
        Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    protected override void Update()
    {
        if (Ui.IsPointerOverUi) return;
        var input = Input;
        var p = input.Position;
        if (input.WentDown) Press(p);
        else if (input.Held) Move(p);
        else if (input.WentUp) Release(p);
    }

    private void Press(Vector2 p)
    {
        _lastMousePos = p;
        _startMousePos = p;
        if (IS_READY_TO_MOVE) OnClickCallback?.Invoke(_startMousePos);
        MouseDragStarted(p);
    }

    private void Move(Vector2 p)
    {
        if (IS_READY_TO_MOVE) OnDragCallback?.Invoke(p);
        MouseDragged((_lastMousePos - p) / PointerInput.ScreenHeight);
        _lastMousePos = p;
    }

    private void Release(Vector2 p)
    {
        if (IS_READY_TO_MOVE) OnClickEndCallback?.Invoke(p);
        _lastMousePos = p;
        MouseDragEnded(p);
    }
}
