/*
 * Turns linear progress into eased progress for tweens and keyframe tracks, all through Evaluate.
 * Several curves are mirrored as 1 - f(1 - t), so a change to InBack or OutBounce also changes its
 * counterpart.
 */
namespace Salon.Platform.Animation;

/// <summary>
/// Easing curves over 0..1. Every curve starts exactly at 0 and ends exactly at 1; the back and
/// elastic curves overshoot in between.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Returning early keeps the ends exact: at t = 1 the elastic formula would give about
        // 1.0005.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Below zero until t is about 0.63; at 0.5 it gives about -0.088.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    private static float InOutBack(float t)
    {
        const float k = BackInOutOvershoot;
        if (t < 0.5f)
        {
            var a = 2f * t;
            return a * a * ((k + 1f) * a - k) / 2f;
        }
        // b runs from -1 to 0, and both halves meet at 0.5.
        var b = 2f * t - 2f;
        return (b * b * ((k + 1f) * b + k) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The subtraction reassigns t before the second factor reads it, centring each parabola on
        // its own arc; at t = 2 / d this gives 0.25 + 0.75 = 1.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
