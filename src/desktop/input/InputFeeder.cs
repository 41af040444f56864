using Raylib_cs;
using Salon.Desktop.Window;
using Salon.Platform.Input;

namespace Salon.Desktop.Input;

/// <summary>Hands the mouse (through the letterbox) and the game's keys to the world's input once per frame.</summary>
internal static class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    {
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Space, KeyboardKey.Space),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
    };

    public static void Feed(PointerInput input, in Letterbox letterbox)
    {
        var canvas = letterbox.ToCanvas(Raylib.GetMousePosition());
        input.FeedPointer(canvas, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove());
        // Alt+Enter is the full-screen switch, not an Enter for the game.
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, raylib) in Keys)
        {
            input.FeedKey(key, Raylib.IsKeyDown(raylib) && !(alt && key == Key.Enter));
        }
    }
}
