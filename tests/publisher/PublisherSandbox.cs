using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Platform.Particles;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Storage;

namespace Salon.Tests.Publisher;

/// <summary>
/// A fresh world, store and log for one publisher test, with the facade's process-wide settings
/// at their defaults; everything is put back when the test ends.
/// </summary>
internal sealed class PublisherSandbox : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly ILogSink _previousSink = Log.Sink;
    private readonly KeyValueStore _previousStore = KeyValueStore.Current;

    public PublisherSandbox()
    {
        ResetStatics();
        Log.Sink = Logs;
        KeyValueStore.Current = new KeyValueStore();
        World = new World();
    }

    public World World { get; }

    public MemoryLogSink Logs { get; } = new();

    /// <summary>Installs a recording SDK under the facade.</summary>
    public RecordingSdk Record(string channel = "desktop")
    {
        var sdk = new RecordingSdk { ChannelName = channel };
        SdkController.Sdk = sdk;
        return sdk;
    }

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++) World.Step(seconds);
    }

    /// <summary>Steps real time forward by about <paramref name="seconds"/> in 1/60 s frames.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void Dispose()
    {
        ResetStatics();
        Log.Sink = _previousSink;
        KeyValueStore.Current = _previousStore;
    }

    private static void ResetStatics()
    {
        SdkController.Sdk = new LocalPublisherSdk(LocalSdkSettings.Offline);
        SdkController.m_videoParm = AdPositions.DjMfzs;
        SdkController.isAd = true;
        SdkController.isShowInad = false;
        SdkController.fps = 60f;
        SdkController.minLizi_num = 500;
        SdkController.isYsAdOpen = false;
        SdkController.isOpenAdWhenRead = false;
        SDKUseUI.Instance = null;
        QualitySettings.Level = QualitySettings.Normal;
        QualitySettings.TargetFrameRate = QualitySettings.DefaultFrameRate;
        ParticleQuality.MaxParticlesScale = 1f;
        Device.Model = "Test Machine";
        Device.DrawBenchmark = null;
        Application.QuitRequested = false;
    }
}
