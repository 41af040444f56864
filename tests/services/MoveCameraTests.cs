/*
 * Drives MoveCamera one 0.02 s step at a time with a fake input and checks the position and the
 * speed and lift values it keeps between steps. The input is a static on MoveCamera, so the
 * constructor installs the fake and Dispose removes it.
 */
using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Scene;

namespace Salon.Tests;

public sealed class MoveCameraTests : IDisposable
{
    private readonly World _world = new();
    private readonly MoveCamera _mover;
    /// <summary>
    /// The right button starts out held because the camera ignores the other inputs without it.
    /// </summary>
    private readonly FakeMoveCameraInput _input = new() { RightButtonHeld = true };

    public MoveCameraTests()
    {
        _mover = _world.CreateObject("Dev Camera").AddComponent<MoveCamera>();
        MoveCamera.DesktopInput = _input;
    }

    public void Dispose() => MoveCamera.DesktopInput = null;

    private Vector3 Position => _mover.Transform.LocalPosition;

    [Fact]
    public void DoesNothingWithoutDesktopInputOrWithoutTheRightButton()
    {
        _input.VerticalAxis = 1f;
        MoveCamera.DesktopInput = null;
        _world.Step(0.02f);
        Assert.Equal(Vector3.Zero, Position);

        MoveCamera.DesktopInput = _input;
        _input.RightButtonHeld = false;
        _world.Step(0.02f);
        Assert.Equal(Vector3.Zero, Position);
    }

    [Fact]
    public void ShiftSpeedsUpAndEAddsLift()
    {
        _input.HorizontalAxis = 1f;
        _input.LeftShiftHeld = true;
        _input.UpKeyHeld = true;

        _world.Step(0.02f);

        // From 1, easing gives 0.9 * 1 + 0.1 = 1, and Shift adds 0.2. The multiplier scales the
        // lift too, hence 0.015 * 1.2 = 0.018 for Y.
        Assert.Equal(1.2f, _mover.speedMultiplyer, 5);
        Assert.Equal(0.015f, _mover.moveUpDown, 5);
        Assert.Equal(0.1f * 1.2f, Position.X, 5);
        Assert.Equal(0.015f * 1.2f, Position.Y, 5);

        _input.LeftShiftHeld = false;
        _input.UpKeyHeld = false;
        _input.DownKeyHeld = true;
        _world.Step(0.02f);
        Assert.Equal(1.18f, _mover.speedMultiplyer, 5);          // eases back towards 1
        // The old lift decays by a tenth before the down key takes off 0.015, leaving -0.0015.
        Assert.Equal(0.015f * 0.9f - 0.015f, _mover.moveUpDown, 5);
    }

    [Fact]
    public void HeldShiftSettlesWhereEasingBackMeetsThePushOrAtTheCap()
    {
        _input.LeftShiftHeld = true;
        for (var i = 0; i < 200; i++) _world.Step(0.02f);
        Assert.Equal(3f, _mover.speedMultiplyer, 3); // 0.9 s + 0.1 + 0.2 = s

        // Lowering the cap under the settled 3 pulls the value down to exactly 2 within one step.
        _mover.SpeedMultiplyerOnShiftPressed = 2f;
        _world.Step(0.02f);
        Assert.Equal(2f, _mover.speedMultiplyer);
    }

    [Fact]
    public void TurningSteersWhereForwardFlies()
    {
        _input.MouseDelta = new Vector2(90f, 0f);
        _input.VerticalAxis = 1f;

        _world.Step(0.02f);

        // A mouse delta of 90 makes a quarter turn, and forward already points along X in the same
        // step, so turning is applied before moving.
        Assert.Equal(0.1f, Position.X, 5);
        Assert.Equal(0f, Position.Z, 5);
    }
}
