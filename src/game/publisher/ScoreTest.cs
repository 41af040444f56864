using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;

namespace Salon.Game.Publisher;

/// <summary>
/// Drops to the low quality level once per run when the frame rate collapses: the seventh frame
/// below 9 frames per second inside one 2-second window does it. A known weak model starts low.
/// </summary>
public sealed class ScoreTest : Component
{
    public const float SlowFps = 9f;
    public const int SlowFramesTolerated = 6;
    public const float WindowSeconds = 2f;
    public const string WeakModel = "A37m";

    /// <summary>Set once the watchdog has lowered the quality.</summary>
    public bool isLowDevice;

    /// <summary>Slow frames counted in the current window.</summary>
    public int currentfpsCount;

    /// <summary>When the current window began (real seconds).</summary>
    public float offsettime;

    public void SetLowRenderer() => QualitySettings.Level = QualitySettings.Low;

    protected override void Start()
    {
        if (Device.Model.Contains(WeakModel, StringComparison.Ordinal)) SetLowRenderer();
        offsettime = Clock.UnscaledTime;
    }

    protected override void Update()
    {
        var now = Clock.UnscaledTime;
        if (now - offsettime > WindowSeconds)
        {
            offsettime = now;
            currentfpsCount = 0;
        }
        if (isLowDevice || SdkController.fps >= SlowFps) return;
        if (currentfpsCount < SlowFramesTolerated)
        {
            currentfpsCount++;
            return;
        }
        Log.Debug("111111");
        SetLowRenderer();
        isLowDevice = true;
    }
}
