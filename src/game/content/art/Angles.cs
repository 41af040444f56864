using System.Numerics;

namespace Salon.Game.Content.Art;

public static class Angles
{
    /// <summary>The unit vector <paramref name="degrees"/> counter-clockwise from +x.</summary>
    public static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
