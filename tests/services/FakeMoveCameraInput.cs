/*
 * Supplies camera movement input from plain settable properties, so a test can choose each key,
 * axis and mouse value without a device.
 */
using System.Numerics;
using Salon.Game.Services;

namespace Salon.Tests;

public sealed class FakeMoveCameraInput : IMoveCameraInput
{
    public bool RightButtonHeld { get; set; }
    public float HorizontalAxis { get; set; }
    public float VerticalAxis { get; set; }
    public Vector2 MouseDelta { get; set; }
    public bool LeftShiftHeld { get; set; }
    public bool UpKeyHeld { get; set; }
    public bool DownKeyHeld { get; set; }
}
