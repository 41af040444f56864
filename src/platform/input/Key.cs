namespace Salon.Platform.Input;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Left,
    Right,
    Up,
    Down,
}
