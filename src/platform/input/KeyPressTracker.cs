namespace Salon.Platform.Input;

/// <summary>
/// Turns what a window library offers for keys (the presses it queued this frame, and which keys
/// are held now) into ordered press and release events, so a tap that went down and up between
/// two frames still reaches the game as a press followed by a release.
/// </summary>
public sealed class KeyPressTracker
{
    private readonly bool[] _held = new bool[(int)Key.Down + 1];

    /// <summary>A press the library queued; a press of a key still held means it came up in between.</summary>
    public void Pressed(PointerInput input, Key key)
    {
        if (_held[(int)key]) input.Enqueue(InputEvent.KeyUp(key));
        input.Enqueue(InputEvent.KeyDown(key));
        _held[(int)key] = true;
    }

    /// <summary>Brings the key in line with its state now, after the frame's presses were given.</summary>
    public void Settle(PointerInput input, Key key, bool heldNow)
    {
        if (_held[(int)key] == heldNow) return;
        input.Enqueue(heldNow ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        _held[(int)key] = heldNow;
    }
}
