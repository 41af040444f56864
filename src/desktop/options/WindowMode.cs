/*
 * Selects how the window starts; Windowed, value zero, is the default.
 */
namespace Salon.Desktop.Options;

public enum WindowMode
{
    Windowed,
    Fullscreen,
}
