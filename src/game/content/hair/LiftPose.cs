namespace Salon.Game.Content.Hair;

/// <summary>
/// How a lifted strand bends: it stays on the head down to the pivot (a head angle), turns
/// outwards over the bend, is pulled taut and foreshortened (lifted towards the viewer), and
/// past the grip its tips droop back a little.
/// </summary>
internal sealed record LiftPose(
    float PivotTheta,
    float BendLength,
    float BaseAngle,
    float SpreadAngle,
    float LengthScale,
    float WaveScale,
    float Droop,
    float GripLength)
{
    /// <summary>All six together: a fan that opens gaps between the strands and raises the ends.</summary>
    public static readonly LiftPose AllLifted = new(
        PivotTheta: 66f, BendLength: 0.8f, BaseAngle: 8f, SpreadAngle: 46f,
        LengthScale: 0.74f, WaveScale: 0.55f, Droop: 22f, GripLength: 1.1f);

    /// <summary>One section held up and out on its own side by a hand.</summary>
    public static readonly LiftPose GroupLifted = new(
        PivotTheta: 52f, BendLength: 0.75f, BaseAngle: 106f, SpreadAngle: 16f,
        LengthScale: 0.6f, WaveScale: 0.25f, Droop: 26f, GripLength: 1.3f);

    public static LiftPose ForShape(int blendShape) => blendShape == HairBlendShapes.AllLifted ? AllLifted : GroupLifted;

    /// <summary>The signed turn in radians (positive counter-clockwise: right-hand strands turn up to the right).</summary>
    public float AngleFor(StrandCurve strand) =>
        strand.Side * (BaseAngle + SpreadAngle * MathF.Abs(strand.Across)) * MathF.PI / 180f;
}
