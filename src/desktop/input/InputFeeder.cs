/*
 * Turns raylib's mouse and keyboard state into one ordered batch of events per frame. Feed queues
 * pointer events first, then keys, and closes with FeedQueued, which gets the current mouse
 * position and wheel movement. Clicks come from MouseButtonHook when it is installed, otherwise
 * from comparing the button with the last sample. That sample and the key tracker are static, so
 * they carry over from one frame to the next.
 */
using Raylib_cs;
using Salon.Desktop.Window;
using Salon.Platform.Input;

namespace Salon.Desktop.Input;

/// <summary>
/// Hands the mouse (through the letterbox) and the game's keys to the world's input once per frame,
/// as the ordered presses and releases the window system reported since the last frame.
/// </summary>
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

    private static readonly KeyPressTracker KeyTracker = new();
    private static bool _hookTried;
    private static bool _sampledHeld;

    public static void Feed(PointerInput input, in Letterbox letterbox, FrameKeys keys)
    {
        if (!_hookTried)
        {
            _hookTried = true;
            // Tried once, at the first frame, because the hook needs the handle of an open window;
            // after a failure the sampling path stays in use.
            MouseButtonHook.TryInstall();
        }
        QueuePointer(input, letterbox);
        QueueKeys(input, keys);
        input.FeedQueued(letterbox.ToCanvas(Raylib.GetMousePosition()), Raylib.GetMouseWheelMove());
    }

    private static void QueuePointer(PointerInput input, in Letterbox letterbox)
    {
        if (MouseButtonHook.Installed)
        {
            for (var i = 0; i < MouseButtonHook.Count; i++)
            {
                var (position, down) = MouseButtonHook.Event(i);
                var canvas = letterbox.ToCanvas(position);
                input.Enqueue(down ? InputEvent.PointerDown(canvas) : InputEvent.PointerUp(canvas));
            }
            MouseButtonHook.Clear();
            return;
        }
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Only a change makes an event: a button held for three frames gives one down, then one up
        // on the frame that finds it released.
        if (held == _sampledHeld) return;
        _sampledHeld = held;
        var at = letterbox.ToCanvas(Raylib.GetMousePosition());
        input.Enqueue(held ? InputEvent.PointerDown(at) : InputEvent.PointerUp(at));
    }

    private static void QueueKeys(PointerInput input, FrameKeys keys)
    {
        // Alt+Enter is the full-screen switch, not an Enter for the game.
        var alt = FrameKeys.AltHeldNow();
        for (var k = 0; k < keys.Count; k++)
        {
            var i = IndexOf(keys[k]);
            // Skips keys missing from the table, F11 among them, and an Enter that belongs to the
            // full-screen switch.
            if (i < 0 || keys.TogglesFullScreen(k, alt)) continue;
            KeyTracker.Pressed(input, Keys[i].Key);
        }
        foreach (var (key, raylib) in Keys)
        {
            // Runs after the presses, for every table key, with its state now; Enter counts as up
            // while Alt is held.
            KeyTracker.Settle(input, key, Raylib.IsKeyDown(raylib) && !(alt && key == Key.Enter));
        }
    }

    private static int IndexOf(KeyboardKey key)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == key) return i;
        }
        return -1;
    }
}
