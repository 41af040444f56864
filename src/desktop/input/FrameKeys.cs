using Raylib_cs;

namespace Salon.Desktop.Input;

/// <summary>
/// The keys the window system reported pressed since the last frame, in order, drained from
/// raylib once a frame so the full-screen switch and the game's keys both see them. A tap that
/// goes down and up between two frames (xdotool, a quick finger) shows only here: raylib's
/// pressed-this-frame test compares held states and misses it.
/// </summary>
internal sealed class FrameKeys
{
    private const int Capacity = 32;

    private readonly KeyboardKey[] _pressed = new KeyboardKey[Capacity];

    public int Count { get; private set; }

    public KeyboardKey this[int i] => _pressed[i];

    public static bool AltHeldNow() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>Replaces the last frame's presses with those raylib queued since.</summary>
    public void Poll()
    {
        Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) Add((KeyboardKey)key);
    }

    public void Clear() => Count = 0;

    public void Add(KeyboardKey key)
    {
        if (Count < Capacity) _pressed[Count++] = key;
    }

    /// <summary>True when press <paramref name="i"/> switches full screen: F11, or Enter with Alt held or pressed just before it.</summary>
    public bool TogglesFullScreen(int i, bool altHeld)
    {
        if (_pressed[i] == KeyboardKey.F11) return true;
        if (_pressed[i] != KeyboardKey.Enter) return false;
        if (altHeld) return true;
        for (var j = 0; j < i; j++)
        {
            if (_pressed[j] is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) return true;
        }
        return false;
    }

    /// <summary>How many times this frame's presses switch full screen (two taps in one frame switch it back).</summary>
    public int FullScreenToggles(bool altHeld)
    {
        var toggles = 0;
        for (var i = 0; i < Count; i++)
        {
            if (TogglesFullScreen(i, altHeld)) toggles++;
        }
        return toggles;
    }
}
