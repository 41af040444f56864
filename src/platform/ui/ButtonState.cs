namespace Salon.Platform.Ui;

/// <summary>How a button looks this frame.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
