/*
 * Checks the curves behind Easing.Evaluate at their ends, at known points and for overshoot. The
 * end checks run for every member of Ease, while the other two tests pick curves whose values or
 * ranges are characteristic.
 */
using Salon.Platform.Animation;

namespace Salon.Tests;

public class EasingTests
{
    /// <summary>
    /// Reads the members from the enum, so a newly added curve is tested at its ends without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 gives the end values, so a caller that runs past the end does not
        // extrapolate.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.98f, 1.02f); // no jump at the end
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)] // the first landing
    public void CurvesPassTheirKnownPoints(Ease ease, float t, float expected)
    {
        // Expected values follow from the formulas: InOutQuad at 0.25 is 2 * 0.25² = 0.125, and
        // InOutCubic is 4 * 0.25³ = 0.0625. Four decimals absorb the rounding of 1 / 2.75.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void BackAndElasticOvershootWhileBounceStaysInRange()
    {
        // Samples run from 0.01 to 0.99 and leave out the ends, which are pinned to 0 and 1.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.Contains(samples, t => Easing.Evaluate(Ease.InBack, t) < 0f);
        Assert.Contains(samples, t => Easing.Evaluate(Ease.OutBack, t) > 1f);
        Assert.Contains(samples, t => Easing.Evaluate(Ease.OutElastic, t) > 1f);
        Assert.All(samples, t => Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f));
        Assert.All(samples, t => Assert.InRange(Easing.Evaluate(Ease.InBounce, t), 0f, 1f));
    }
}
