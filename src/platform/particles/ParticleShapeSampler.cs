/*
 * Turns random draws into a spawn offset and a unit direction for each emitter shape. The particle
 * system calls Sample for each spawn, then turns both results by the emitter's rotation with
 * Rotate, so the shapes here take +Y as up. Speed is applied by the caller.
 */
using System.Numerics;
using Salon.Platform.Random;

namespace Salon.Platform.Particles;

/// <summary>Draws a birth point and a start direction from an emitter shape, in the emitter's unrotated frame.</summary>
internal static class ParticleShapeSampler
{
    public static void Sample(ParticleShape shape, float radius, Vector2 scale, float coneAngle, IRandom random,
        out Vector2 offset, out Vector2 direction)
    {
        switch (shape)
        {
            case ParticleShape.Circle:
                var inDisc = PointInUnitDisc(random);
                offset = inDisc * radius * scale;
                // Taken before the scale, so a stretched ellipse still emits evenly in all
                // directions; a draw at the very centre cannot be normalised and gets a random
                // direction.
                direction = inDisc.LengthSquared() > 1e-12f ? Vector2.Normalize(inDisc) : RandomDirection(random);
                break;
            case ParticleShape.Box:
                offset = new Vector2(random.Value - 0.5f, random.Value - 0.5f) * scale;
                direction = Vector2.UnitY;
                break;
            case ParticleShape.Cone:
                // The base has no height: with radius 0.5 and scale.X 2, a draw of 0.75 gives x =
                // 0.5.
                offset = new Vector2((random.Value * 2f - 1f) * radius * scale.X, 0f);
                direction = Rotate(Vector2.UnitY, random.Range(-coneAngle, coneAngle));
                break;
            default:
                offset = Vector2.Zero;
                direction = RandomDirection(random);
                break;
        }
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        // Positive degrees turn counter-clockwise: 90 takes (0, 1) to (-1, 0).
        if (degrees == 0f) return v;
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static Vector2 RandomDirection(IRandom random)
    {
        var (sin, cos) = MathF.SinCos(random.Value * MathF.Tau);
        return new Vector2(cos, sin);
    }

    private static Vector2 PointInUnitDisc(IRandom random)
    {
        // The square root spreads points evenly over the area instead of bunching them at the centre.
        var r = MathF.Sqrt(random.Value);
        return RandomDirection(random) * r;
    }
}
