using System.Numerics;

namespace Salon.Game.Services;

/// <summary>The mouse and keys the free-fly camera reads; only the desktop program supplies them.</summary>
public interface IMoveCameraInput
{
    bool RightButtonHeld { get; }

    /// <summary>-1..1, left/right keys.</summary>
    float HorizontalAxis { get; }

    /// <summary>-1..1, back/forward keys.</summary>
    float VerticalAxis { get; }

    /// <summary>The mouse's movement this frame (x right, y up).</summary>
    Vector2 MouseDelta { get; }

    bool LeftShiftHeld { get; }
    bool UpKeyHeld { get; }
    bool DownKeyHeld { get; }
}
