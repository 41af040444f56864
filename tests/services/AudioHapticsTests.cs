/*
 * Checks when HapticsManager starts and ends pulses, using a recorder in place of the real output.
 * ProgressTick plays the part of a tool, Step advances the world and the frame counter together,
 * and _pulseFrames collects the frame at which each pulse went out. PulseOutput is static, so its
 * earlier value is kept and put back in Dispose.
 */
using Salon.Game.Services;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Tests.Storage;

namespace Salon.Tests.Services;

public sealed class AudioHapticsTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly Action<float>? _previousOutput = HapticsManager.PulseOutput;
    private readonly World _world = new();
    private readonly HapticsManager _haptics;
    private readonly List<int> _pulseFrames = new();
    private int _frame;

    public AudioHapticsTests()
    {
        _haptics = _world.CreateObject("Haptics").AddComponent<HapticsManager>();
        HapticsManager.PulseOutput = _ => _pulseFrames.Add(_frame);
    }

    public void Dispose() => HapticsManager.PulseOutput = _previousOutput;

    /// <summary>What every tool does when the player has just made progress.</summary>
    private void ProgressTick()
    {
        // The flag must be raised before VibrateStart, because a pulse started without it ends
        // without any output.
        if (_haptics.isVibrating) return;
        _haptics.isVibrating = true;
        _haptics.VibrateStart();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(Frame);
            // Counted after the world step, so a pulse is recorded with the number of frames
            // completed before it.
            _frame++;
        }
    }

    [Fact]
    public void ProgressEveryFrameStartsAPulseOnlyAfterTheLastOneEnded()
    {
        for (var i = 0; i < 20; i++)
        {
            ProgressTick();
            Step();
        }
        // 0.075 s is three frames and a bit: each pulse runs four frames, then the next tick starts one.
        Assert.Equal(new[] { 0, 4, 8, 12, 16 }, _pulseFrames);
    }

    [Fact]
    public void StartingAgainReplacesTheRunningPulse()
    {
        ProgressTick();
        Step(2);
        // The restart at frame 2 gives a new four-frame pulse ending at frame 6. The first would
        // have ended at frame 4, where the flag must still be set.
        _haptics.VibrateStart();
        Step(2);
        Assert.True(_haptics.isVibrating);
        Step(2);
        Assert.False(_haptics.isVibrating);
        Assert.Equal(new[] { 0, 2 }, _pulseFrames);
    }

    [Fact]
    public void APulseStartedWithoutTheFlagEndsAtOnce()
    {
        _haptics.VibrateStart();
        Step(5);
        Assert.False(_haptics.isVibrating);
        Assert.Empty(_pulseFrames);
    }

    [Fact]
    public void VibrateStopEndsThePulseSoTheNextTickStartsANewOne()
    {
        ProgressTick();
        Step();
        _haptics.VibrateStop();
        Assert.False(_haptics.isVibrating);
        // Only one frame has passed, so without the stop this tick would have been ignored until
        // frame 4.
        ProgressTick();
        Step(5);
        Assert.Equal(new[] { 0, 1 }, _pulseFrames);
        Assert.False(_haptics.isVibrating);
    }

    [Fact]
    public void OnDesktopOnlyTheFirstPulseIsLogged()
    {
        using var log = new LogCapture();
        // Puts back the output that the constructor replaced, so that its logging can be observed.
        HapticsManager.PulseOutput = _previousOutput;
        ProgressTick();
        Assert.True(log.Lines.Contains("haptics pulse"));
        Assert.Equal(LogLevel.Debug, log.Lines.Lines[^1].Level);

        // Counted after the first pulse; the 20 ticks below start several more, and none may add a
        // line.
        var lines = log.Lines.Lines.Count;
        for (var i = 0; i < 20; i++)
        {
            ProgressTick();
            Step();
        }
        Assert.Equal(lines, log.Lines.Lines.Count);
    }
}
