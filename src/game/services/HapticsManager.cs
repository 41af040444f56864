using System.Collections;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Time;

namespace Salon.Game.Services;

/// <summary>
/// The tools' feedback pulse: a 0.075 s busy period. Callers that have just made progress start
/// one when <see cref="isVibrating"/> is false, so pulses follow each other at most every 0.075 s.
/// A desktop has no vibration motor: the pulse goes to <see cref="PulseOutput"/>, which only logs.
/// </summary>
public sealed class HapticsManager : Component
{
    public const float PulseSeconds = 0.075f;

    public bool isVibrating;

    private Routine? mVibrate;

    /// <summary>Where a pulse would drive a motor; on desktop it writes a debug line.</summary>
    public static Action<float> PulseOutput { get; set; } = LogPulse;

    public void VibrateStart()
    {
        StopRoutine(mVibrate);
        mVibrate = StartRoutine(Vibrate());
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
        StopRoutine(mVibrate);
        mVibrate = null;
    }

    private IEnumerator Vibrate()
    {
        if (!isVibrating) yield break;
        PulseOutput(PulseSeconds);
        yield return Wait.Seconds(PulseSeconds);
        isVibrating = false;
    }

    private static void LogPulse(float seconds) => Log.Debug("haptics pulse (no vibration motor on desktop)");
}
