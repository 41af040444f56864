using System.Globalization;
using System.Numerics;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Storage;

namespace Salon.Game.Publisher;

/// <summary>
/// A one-time draw-call benchmark over 12 rendered frames (one announcing, eleven measured). A
/// machine scoring under 80 draws per millisecond is a low-quality device and gets a 30 fps cap.
/// The draws are real ones, made by the program's <see cref="Device.DrawBenchmark"/>; without one
/// (headless) nothing is measured or stored.
/// </summary>
public sealed class CheckDevice : Component
{
    public const string InitializedKey = "CheckDevice_IsInitialized";
    public const string LowQualityKey = "CheckDevice_IsLowQuality";
    public const float LowScore = 80f;
    public const int LowFrameRate = 30;
    public const int DrawsPerBatch = 100;
    public const int MaxBatches = 1000;
    public const long FrameBudgetMilliseconds = 16;
    public const int MeasuredFrames = 11;

    // Far behind the view: the draws cost what they cost but show nothing.
    public static readonly Vector3 DrawPosition = new(0f, 0f, -10000f);

    private const string BeginLine = "Performance\u00A0test\u00A0begin----------------";
    private const string ResultLine = "Performance\u00A0test\u00A0draw\u00A0mesh\u00A0time(MS):\u00A0{0},\u00A0draw\u00A0times:\u00A0{1},\u00A0score:\u00A0{2}";

    public Mesh? mesh;
    public Material? mat;

    /// <summary>Draws per millisecond so far.</summary>
    public float TestScore;

    public int _TotalDrawTimes;
    public long _TotalDrawMilliseconds;

    /// <summary>0 not started, 1 measuring, 2 done.</summary>
    public int _State;

    public int _FrameCount;

    /// <summary>True unless a finished benchmark found the machine fast enough.</summary>
    public static bool IsLowQuality =>
        !KeyValueStore.Current.HasKey(LowQualityKey) || KeyValueStore.Current.GetInt(LowQualityKey) == 1;

    public static bool IsInitialized => KeyValueStore.Current.HasKey(InitializedKey);

    protected override void Awake()
    {
        mesh ??= Quad();
        mat ??= new Material("Unlit/Color", "Benchmark");
    }

    // After the frame's updates, right before the program draws the frame.
    protected override void LateUpdate()
    {
        var benchmark = Device.DrawBenchmark;
        if (_State == 2 || benchmark == null) return;
        Log.Debug("相机渲染");
        if (_State == 0)
        {
            Log.Debug(BeginLine);
            _State = 1;
            return;
        }
        MeasureFrame(benchmark);
        if (_FrameCount < MeasuredFrames) return;
        Log.Debug(string.Format(CultureInfo.InvariantCulture, ResultLine, _TotalDrawMilliseconds / 10, _TotalDrawTimes / 10, TestScore));
        _State = 2;
        EndTest();
    }

    private void MeasureFrame(IDrawBenchmark benchmark)
    {
        benchmark.BeginPass(mat!);
        // One stopwatch for the frame, never reset between batches: each batch adds its running total.
        var stopwatch = 0.0;
        var ms = 0L;
        var draws = 0;
        for (var batch = 0; batch < MaxBatches && ms <= FrameBudgetMilliseconds; batch++)
        {
            stopwatch += benchmark.DrawBatch(mesh!, DrawPosition, DrawsPerBatch);
            ms += (long)stopwatch;
            draws += DrawsPerBatch;
        }
        benchmark.EndPass();
        _TotalDrawMilliseconds += ms;
        _TotalDrawTimes += draws;
        _FrameCount++;
        // No measurable time at all means a very fast machine, not a division by zero.
        TestScore = _TotalDrawMilliseconds == 0 ? float.PositiveInfinity : _TotalDrawTimes / (float)_TotalDrawMilliseconds;
    }

    private void EndTest()
    {
        var low = TestScore < LowScore;
        if (low) QualitySettings.TargetFrameRate = LowFrameRate;
        KeyValueStore.Current.SetInt(InitializedKey, 1);
        KeyValueStore.Current.SetInt(LowQualityKey, low ? 1 : 0);
    }

    private static Mesh Quad() => new(
        [new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f)],
        [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)],
        [0, 1, 2, 0, 2, 3],
        "BenchmarkQuad");
}
