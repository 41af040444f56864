using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>
/// The tools' feedback pulse: a 0.075 s busy period. Callers that have just made progress start
/// one when <see cref="isVibrating"/> is false, so pulses follow each other at most every 0.075 s.
/// A desktop has no vibration motor: without a <see cref="PulseOutput"/> the first pulse is logged.
/// The pulse is timed in Update rather than by a routine, since tools pulse all the time they are used.
/// </summary>
public sealed class HapticsManager : Component
{
    public const float PulseSeconds = 0.075f;

    public bool isVibrating;

    private float mPulseEndsAt;
    private bool mPulsing;
    private bool mLogged;

    /// <summary>Where a pulse would drive a motor; null on desktop, which has none.</summary>
    public static Action<float>? PulseOutput { get; set; }

    /// <summary>Starts a pulse (again from now); one started without <see cref="isVibrating"/> set ends at once.</summary>
    public void VibrateStart()
    {
        mPulsing = isVibrating;
        if (!mPulsing) return;
        Output();
        mPulseEndsAt = Clock.Time + PulseSeconds;
    }

    /// <summary>The callers' pattern: a pulse for progress just made, unless one is still running.</summary>
    public void Pulse()
    {
        if (isVibrating) return;
        isVibrating = true;
        VibrateStart();
    }

    public void VibrateStop()
    {
        isVibrating = false;
        mPulsing = false;
    }

    protected override void Update()
    {
        if (!mPulsing || Clock.Time + 1e-6f < mPulseEndsAt) return;
        mPulsing = false;
        isVibrating = false;
    }

    private void Output()
    {
        if (PulseOutput != null)
        {
            PulseOutput(PulseSeconds);
            return;
        }
        // Once: the tools pulse many times a second.
        if (mLogged) return;
        mLogged = true;
        Log.Debug("haptics pulse (no vibration motor on desktop; later pulses are not logged)");
    }
}
