using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Platform.Animation;

/// <summary>Interpolations between two values; t may leave 0..1 for overshooting curves.</summary>
public static class Mix
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = System.Numerics.Vector3.Lerp;

    /// <summary>Colours stay in range: an overshoot is clamped.</summary>
    public static readonly Func<Color, Color, float, Color> Color = Rendering.Color.Lerp;
}
