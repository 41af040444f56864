using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>
/// A developer's free-fly camera: while the right mouse button is held, the mouse turns it and
/// the movement keys fly it along its own axes (E up, Q down, left shift faster). It runs only
/// where the desktop program has set <see cref="DesktopInput"/>; everywhere else it does nothing.
/// The drawn view is orthographic and cannot turn, so its heading steers only where it flies.
/// </summary>
public sealed class MoveCamera : Component
{
    public float HorizontalVerticalSensitivity = 0.1f;
    public float UpDownSensitivity = 0.015f;
    public float SpeedMultiplyerOnShiftPressed = 4f;
    public float moveUpDown;
    public float speedMultiplyer = 1f;

    private Quaternion _heading = Quaternion.Identity;

    /// <summary>The desktop build's mouse and keys; null in every other build.</summary>
    public static IMoveCameraInput? DesktopInput { get; set; }

    protected override void Update()
    {
        var input = DesktopInput;
        if (input == null || !input.RightButtonHeld) return;
        UpdateSpeed(input);
        UpdateUpDown(input);
        Turn(input.MouseDelta);
        Fly(input.HorizontalAxis, input.VerticalAxis);
    }

    private void UpdateSpeed(IMoveCameraInput input)
    {
        speedMultiplyer = Lerp(speedMultiplyer, 1f, 0.1f);
        if (input.LeftShiftHeld) speedMultiplyer = Math.Clamp(speedMultiplyer + 0.2f, 1f, SpeedMultiplyerOnShiftPressed);
    }

    private void UpdateUpDown(IMoveCameraInput input)
    {
        moveUpDown = Lerp(moveUpDown, 0f, 0.1f);
        if (input.UpKeyHeld) moveUpDown += UpDownSensitivity;
        if (input.DownKeyHeld) moveUpDown -= UpDownSensitivity;
    }

    private void Turn(Vector2 mouse)
    {
        const float toRadians = MathF.PI / 180f;
        // Yaw about the world's up axis, then pitch about the camera's own right axis.
        _heading = Quaternion.Concatenate(_heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, mouse.X * toRadians));
        _heading = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -mouse.Y * toRadians), _heading);
    }

    private void Fly(float horizontal, float vertical)
    {
        var step = HorizontalVerticalSensitivity * speedMultiplyer;
        var position = Transform.LocalPosition;
        position += Vector3.Transform(Vector3.UnitX, _heading) * (horizontal * step);
        position += Vector3.Transform(Vector3.UnitZ, _heading) * (vertical * step);
        position += Vector3.Transform(Vector3.UnitY, _heading) * (moveUpDown * speedMultiplyer);
        Transform.LocalPosition = position;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
