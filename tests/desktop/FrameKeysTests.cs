using Raylib_cs;
using Salon.Desktop.Input;

namespace Salon.Tests.Desktop;

/// <summary>Which of a frame's key presses switch full screen, taps that came and went between two frames included.</summary>
public class FrameKeysTests
{
    // presses in order, Alt held at the poll → full-screen switches
    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, false, 1)]
    [InlineData(new[] { KeyboardKey.F11, KeyboardKey.F11 }, false, 2)]          // two taps in one frame: in and out again
    [InlineData(new[] { KeyboardKey.Enter }, false, 0)]
    [InlineData(new[] { KeyboardKey.Enter }, true, 1)]                            // Alt held from an earlier frame
    [InlineData(new[] { KeyboardKey.LeftAlt, KeyboardKey.Enter }, false, 1)]      // the whole chord tapped within one frame
    [InlineData(new[] { KeyboardKey.RightAlt, KeyboardKey.Enter }, false, 1)]
    [InlineData(new[] { KeyboardKey.Enter, KeyboardKey.LeftAlt }, false, 0)]      // Alt after Enter is no chord
    [InlineData(new[] { KeyboardKey.Escape, KeyboardKey.Space }, true, 0)]
    [InlineData(new KeyboardKey[0], true, 0)]
    public void F11AndAltEnterSwitchFullScreen(KeyboardKey[] presses, bool altHeld, int toggles)
    {
        var keys = new FrameKeys();
        foreach (var key in presses) keys.Add(key);
        Assert.Equal(toggles, keys.FullScreenToggles(altHeld));
    }
}
