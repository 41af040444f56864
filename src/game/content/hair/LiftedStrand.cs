/*
 * Poses a resting strand as a lifted one by integrating it piece by piece. The constructor damps
 * the waves along the bend, then chains the segments from the root, each turned and shortened on
 * the way, so the curve stays joined. Point then reads the stored samples by the rest strand's own
 * length s, so a given s names the same spot of hair in both poses.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>A strand's centreline and normals in a lifted pose; equal to the rest shape above the pivot.</summary>
internal sealed class LiftedStrand
{
    private readonly StrandCurve _rest;
    private readonly Vector2[] _centre = new Vector2[StrandCurve.Samples + 1];
    private readonly Vector2[] _normal = new Vector2[StrandCurve.Samples + 1];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public LiftedStrand(StrandCurve rest, LiftPose pose)
    {
        _rest = rest;
        var pivot = rest.SAtTheta(pose.PivotTheta);
        var bendEnd = pivot + pose.BendLength;
        var grip = pivot + pose.GripLength;
        var angle = pose.AngleFor(rest);
        // Opposite in sign to the lift, so the tips fall back. With AllLifted the rightmost strand
        // turns 8 + 46 = 54 degrees, then eases to 54 - 22 = 32 past the grip.
        var droop = -rest.Side * pose.Droop * MathF.PI / 180f;
        var taut = new Vector2[StrandCurve.Samples + 1];
        var turns = new float[StrandCurve.Samples + 1];
        var stretch = new float[StrandCurve.Samples + 1];
        var baseLine = rest.BaseLine;
        var baseNormals = rest.BaseNormals;
        var waves = rest.Waves;
        for (var k = 0; k <= StrandCurve.Samples; k++)
        {
            var s = k * rest.Step;
            var bend = Smooth.Step(pivot, bendEnd, s);
            taut[k] = baseLine[k] + baseNormals[k] * (waves[k] * Smooth.Lerp(1f, pose.WaveScale, bend));
            turns[k] = angle * bend + droop * Smooth.Step(grip, grip + 0.6f, s);
            stretch[k] = Smooth.Lerp(1f, pose.LengthScale, bend);
        }
        // Taken from the unturned line, because the loop at the end applies the turns to the
        // normals itself.
        rest.RibbonNormals(taut, _normal);
        _centre[0] = taut[0];
        for (var k = 1; k <= StrandCurve.Samples; k++)
        {
            // A segment lies between two samples, so it takes the mean of their turns and scales.
            var turn = (turns[k] + turns[k - 1]) * 0.5f;
            var scale = (stretch[k] + stretch[k - 1]) * 0.5f;
            _centre[k] = _centre[k - 1] + Rotate(taut[k] - taut[k - 1], turn) * scale;
        }
        for (var k = 0; k <= StrandCurve.Samples; k++) _normal[k] = Rotate(_normal[k], turns[k]);
    }

    /// <summary>
    /// Blending two unit normals shortens them, hence the Normalize before scaling by the rest
    /// width.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector2 Point(float s, float across) =>
        _rest.Sample(_centre, s) + Vector2.Normalize(_rest.Sample(_normal, s)) * ((across - 0.5f) * _rest.Width(s));

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
