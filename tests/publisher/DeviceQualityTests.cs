/*
 * Tests how the game judges the speed of a device and lowers its quality. FPSCtrl publishes
 * SdkController.fps, ScoreTest counts slow frames from that value, and CheckDevice scores a draw
 * benchmark and stores the verdict. The tests drive these components by stepping the sandbox
 * world, and they set SdkController.fps or Device.DrawBenchmark themselves to keep the stages
 * apart. Since those values and QualitySettings are static, they are shared state that each test
 * sets before the steps relying on it.
 */
using System.Numerics;
using Salon.Game.Publisher;
using Salon.Platform.Particles;
using Salon.Platform.Sdk;
using Salon.Platform.Storage;
using Salon.Platform.Ui;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

/// <summary>The frame-rate meter, the low-frame-rate watchdog, the draw benchmark and the quality level.</summary>
[Collection(GlobalLogCollection.Name)]
public sealed class DeviceQualityTests : IDisposable
{
    private readonly PublisherSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void TheMeterPublishesFramesPerSecondEveryWindow()
    {
        // Starts from 30 so that the final check for 60 proves the meter sets the target frame
        // rate itself.
        QualitySettings.TargetFrameRate = 30;
        var meter = _sandbox.World.CreateObject("Fps").AddComponent<FPSCtrl>();
        meter.showFps_text = _sandbox.World.CreateObject("FpsText").AddComponent<Text>();

        // Five frames of 0.25 seconds leave the published value at 60. The sixth closes the window
        // and gives 1 / 0.25 = 4, after which the frame count starts again from 0.
        _sandbox.Step(5, 0.25f);
        Assert.Equal(60f, SdkController.fps);
        _sandbox.Step(1, 0.25f);

        Assert.Equal(4f, SdkController.fps);
        Assert.Equal("4.00", meter.showFps_text.Value);
        Assert.Equal(0, meter.framCount);
        Assert.Equal(60, QualitySettings.TargetFrameRate);
    }

    [Fact]
    public void TheSeventhSlowFrameInAWindowLowersTheQualityOnce()
    {
        var watchdog = _sandbox.World.CreateObject("Watchdog").AddComponent<ScoreTest>();
        SdkController.fps = 8.9f;

        // Six slow frames are still tolerated; the seventh in the same window lowers the level.
        _sandbox.Step(6);
        Assert.Equal(QualitySettings.Normal, QualitySettings.Level);
        Assert.Equal(6, watchdog.currentfpsCount);

        _sandbox.Step();
        Assert.Equal(QualitySettings.Low, QualitySettings.Level);
        Assert.True(watchdog.isLowDevice);
        Assert.True(_sandbox.Logs.Contains("111111"));

        // Puts the level back by hand while frames stay slow. Once isLowDevice is set the watchdog
        // no longer acts, so 200 more frames leave the level alone.
        QualitySettings.Level = QualitySettings.Normal;
        _sandbox.Step(200);
        Assert.Equal(QualitySettings.Normal, QualitySettings.Level);
    }

    [Fact]
    public void SlowFramesCountAfreshInEachTwoSecondWindow()
    {
        var watchdog = _sandbox.World.CreateObject("Watchdog").AddComponent<ScoreTest>();
        SdkController.fps = 5f;
        _sandbox.Step(6);

        SdkController.fps = 60f;
        // Running 2.1 seconds at a good rate gets past the window and clears the count. The test
        // has twelve slow frames in total but never seven in one window.
        _sandbox.Run(2.1f);
        SdkController.fps = 5f;
        _sandbox.Step(6);

        Assert.False(watchdog.isLowDevice);
        Assert.Equal(QualitySettings.Normal, QualitySettings.Level);
    }

    [Fact]
    public void NineFramesPerSecondIsNotSlow()
    {
        var watchdog = _sandbox.World.CreateObject("Watchdog").AddComponent<ScoreTest>();
        // The limit is exclusive: 8.9 counts as slow in the test above, while 9 does not.
        SdkController.fps = 9f;

        _sandbox.Step(60);

        Assert.Equal(0, watchdog.currentfpsCount);
        Assert.Equal(QualitySettings.Normal, QualitySettings.Level);
    }

    [Fact]
    public void AKnownWeakModelStartsAtLowQuality()
    {
        // Set before the watchdog is added, since the model is looked at when it starts.
        // isLowDevice stays false because it records slow frames, not a known model.
        Device.Model = "OPPO A37m";

        var watchdog = _sandbox.World.CreateObject("Watchdog").AddComponent<ScoreTest>();
        _sandbox.Step();

        Assert.Equal(QualitySettings.Low, QualitySettings.Level);
        Assert.False(watchdog.isLowDevice);
    }

    [Fact]
    public void LowQualityDrawsHalfTheParticlesWithHardEdges()
    {
        QualitySettings.Level = QualitySettings.Low;
        Assert.Equal(QualitySettings.LowParticleScale, ParticleQuality.MaxParticlesScale);
        Assert.False(QualitySettings.SoftParticles);

        QualitySettings.Level = QualitySettings.Normal;
        Assert.Equal(1f, ParticleQuality.MaxParticlesScale);
        Assert.True(QualitySettings.SoftParticles);
    }

    [Fact]
    public void WithNoStoredResultTheDeviceCountsAsLowAndUninitialised()
    {
        // Low quality is the answer while nothing is stored, so IsLowQuality means a measured
        // result only when IsInitialized is true.
        Assert.True(CheckDevice.IsLowQuality);
        Assert.False(CheckDevice.IsInitialized);
    }

    // Ten frames of one plan and a last frame of another: each is some batches taking no time,
    // then one batch taking the given milliseconds.
    [Theory]
    [InlineData(15, 20, 15, 20, 80f, false)]
    [InlineData(72, 91, 68, 90, 79.9f, true)]
    public void AScoreUnderEightyDrawsPerMillisecondIsALowQualityDevice(
        int idleBatches, int ms, int lastIdleBatches, int lastMs, float score, bool low)
    {
        // A batch is 100 draws. First row: 11 frames of 16 batches give 17600 draws in 11 x 20 =
        // 220 ms, exactly 80, which is not low. Second row: 10 x 7300 + 6900 = 79900 draws in 910
        // + 90 = 1000 ms, which is 79.9 and low.
        Device.DrawBenchmark = new ScriptedDrawBenchmark((frame, batch) =>
        {
            var (idle, cost) = frame < 10 ? (idleBatches, ms) : (lastIdleBatches, lastMs);
            return batch < idle ? 0.0 : cost;
        });
        var check = AddCheckDevice();

        // One step announces the test and eleven measure, so twelve is the fewest that reaches the
        // result.
        _sandbox.Step(12);

        Assert.Equal(2, check._State);
        Assert.Equal(score, check.TestScore);
        Assert.Equal(low ? 30 : 60, QualitySettings.TargetFrameRate);
        Assert.True(CheckDevice.IsInitialized);
        Assert.Equal(low, CheckDevice.IsLowQuality);
        Assert.Equal(low ? 1 : 0, KeyValueStore.Current.GetInt(CheckDevice.LowQualityKey));
    }

    [Fact]
    public void TheBenchmarkAnnouncesThenMeasuresElevenFramesAndStops()
    {
        var benchmark = new ScriptedDrawBenchmark((_, _) => 17.0);
        Device.DrawBenchmark = benchmark;
        var check = AddCheckDevice();

        _sandbox.Step();
        Assert.Equal(1, check._State);
        Assert.Equal(0, benchmark.Frames);
        // The logged text uses non-breaking spaces, so a search with ordinary spaces would not
        // match.
        Assert.True(_sandbox.Logs.Contains("Performance\u00A0test\u00A0begin"));

        _sandbox.Step(10);
        Assert.Equal(1, check._State);
        Assert.False(CheckDevice.IsInitialized);

        // Only the first of these five steps is still measured; it completes the eleven frames,
        // and the rest must not draw at all.
        _sandbox.Step(5);
        Assert.Equal(11, benchmark.Frames);
        Assert.Equal(2, check._State);
        Assert.True(_sandbox.Logs.Contains("score:\u00A0"));
        Assert.All(benchmark.Positions, p => Assert.Equal(new Vector3(0f, 0f, -10000f), p));
    }

    /// <summary>
    /// After each batch the whole milliseconds elapsed in the frame are added to a sum, and the
    /// frame ends once the sum exceeds 16. Batches of 10 ms add 10 + 20 = 30. Batches of 0.5 ms add
    /// 0+1+1+2+2+3+3+4+4 = 20; after eight the sum is exactly 16, so a ninth runs. Batches taking
    /// no time stop at 1000.
    /// </summary>
    [Theory]
    [InlineData(17.0, 1, 17L)]
    [InlineData(10.0, 2, 30L)]
    [InlineData(0.5, 9, 20L)]
    [InlineData(0.0, 1000, 0L)]
    public void EachBatchAddsTheFramesRunningStopwatchUntilPastSixteen(double batchMs, int batches, long frameMs)
    {
        var benchmark = new ScriptedDrawBenchmark((_, _) => batchMs);
        Device.DrawBenchmark = benchmark;
        var check = AddCheckDevice();

        _sandbox.Step(2);

        Assert.Equal([batches], benchmark.BatchesPerFrame);
        Assert.Equal(batches * 100, check._TotalDrawTimes);
        Assert.Equal(frameMs, check._TotalDrawMilliseconds);
    }

    [Fact]
    public void WithoutARealDrawLoopNothingIsMeasuredOrStored()
    {
        // No Device.DrawBenchmark is assigned here, so the state stays 0 and no verdict is stored,
        // rather than a false one.
        var check = AddCheckDevice();

        _sandbox.Step(20);

        Assert.Equal(0, check._State);
        Assert.False(CheckDevice.IsInitialized);
        Assert.False(_sandbox.Logs.Contains("相机渲染"));
    }

    private CheckDevice AddCheckDevice() => _sandbox.World.CreateObject("Main Camera").AddComponent<CheckDevice>();
}
