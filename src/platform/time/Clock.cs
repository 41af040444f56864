namespace Salon.Platform.Time;

/// <summary>
/// Game time for one world. <see cref="TimeScale"/> scales game time (0 freezes it);
/// the unscaled counters always follow real time.
/// </summary>
public sealed class Clock
{
    /// <summary>Physics and trigger checks run at 50 Hz whatever the frame rate.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this (a hitch, a debugger pause) is treated as this long.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Game time owed to fixed steps that have not run yet.</summary>
    public float FixedAccumulator { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        var real = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        UnscaledTime += real;
        DeltaTime = real * Math.Max(0f, TimeScale);
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>Takes one fixed step off the accumulator when one is due.</summary>
    internal bool TryConsumeFixedStep()
    {
        // A small tolerance so 0.02 + 0.02 + ... does not lose a step to rounding.
        if (FixedAccumulator + 1e-6f < FixedDeltaTime) return false;
        FixedAccumulator -= FixedDeltaTime;
        if (FixedAccumulator < 0f) FixedAccumulator = 0f;
        return true;
    }
}
