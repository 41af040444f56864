using System.Numerics;

namespace Salon.Platform.Input;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
}

/// <summary>One press or release as the window system reported it; pointer events carry their canvas position (y down).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 CanvasPosition, Key Key)
{
    public bool IsPointer => Kind is InputEventKind.PointerDown or InputEventKind.PointerUp;

    public bool IsDown => Kind is InputEventKind.PointerDown or InputEventKind.KeyDown;

    public static InputEvent PointerDown(Vector2 canvasPosition) => new(InputEventKind.PointerDown, canvasPosition, default);

    public static InputEvent PointerUp(Vector2 canvasPosition) => new(InputEventKind.PointerUp, canvasPosition, default);

    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, default, key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, default, key);
}
