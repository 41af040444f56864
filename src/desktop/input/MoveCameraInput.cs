/*
 * Answers each property by asking raylib at the moment it is read, and stores nothing between
 * reads.
 */
using System.Numerics;
using Raylib_cs;
using Salon.Game.Services;

namespace Salon.Desktop.Input;

/// <summary>The mouse and keys of the developer's free-fly camera, read straight from raylib.</summary>
internal sealed class MoveCameraInput : IMoveCameraInput
{
    public bool RightButtonHeld => Raylib.IsMouseButtonDown(MouseButton.Right);

    public float HorizontalAxis => Axis(KeyboardKey.D, KeyboardKey.A);

    public float VerticalAxis => Axis(KeyboardKey.W, KeyboardKey.S);

    public Vector2 MouseDelta
    {
        get
        {
            var d = Raylib.GetMouseDelta();
            // Flips Y, since raylib's grows downwards: a mouse moved up by 5 pixels gives +5 here.
            return new Vector2(d.X, -d.Y);
        }
    }

    public bool LeftShiftHeld => Raylib.IsKeyDown(KeyboardKey.LeftShift);

    public bool UpKeyHeld => Raylib.IsKeyDown(KeyboardKey.E);

    public bool DownKeyHeld => Raylib.IsKeyDown(KeyboardKey.Q);

    /// <summary>
    /// Gives 1, -1 or 0; both keys held together cancel out to 0.
    /// </summary>
    private static float Axis(KeyboardKey positive, KeyboardKey negative) =>
        (Raylib.IsKeyDown(positive) ? 1f : 0f) - (Raylib.IsKeyDown(negative) ? 1f : 0f);
}
