using System.Globalization;
using Salon.Platform.Input;

namespace Salon.Desktop.App;

/// <summary>
/// Frame times of a --bench run and the bytes allocated after the first frames (one-off work after
/// them, such as a customer being made, is spread over the run: run long to see the steady state).
/// </summary>
internal sealed class FrameStats
{
    private const int WarmUpFrames = 10;

    /// <summary>Frames over this after the game is ready are listed: one frame of a 60 Hz display.</summary>
    private const double SlowFrame = 1000.0 / 60.0;

    /// <summary>At most this many slow frames are listed, the slowest first.</summary>
    private const int SlowFramesListed = 12;

    private readonly List<double> _milliseconds;
    private readonly List<(int Frame, double Total, double Step)> _slow = new();
    private long _allocatedAtWarmUp = -1;
    private long _allocatedAtEnd;
    private int _allocatingFrames;

    private double _firstFrame;
    private double _ready;

    private double[]? _empty;

    /// <summary>Bytes of the game's textures on the GPU at the end.</summary>
    public long TextureBytes { get; set; }

    /// <summary>Pixels shaded in one picture of the last frame (0: not counted).</summary>
    public long ShadedPixels { get; set; }

    public FrameStats(int expectedFrames) => _milliseconds = new List<double>(Math.Max(expectedFrames, 16));

    /// <param name="milliseconds">The whole frame.</param>
    /// <param name="stepMilliseconds">Of that, the game's own step (logic and art made on the way).</param>
    /// <param name="ready">Whether the game was past its loading screen when the frame began.</param>
    public void Add(double milliseconds, double stepMilliseconds, bool ready)
    {
        _milliseconds.Add(milliseconds);
        if (ready && milliseconds > SlowFrame) _slow.Add((_milliseconds.Count, milliseconds, stepMilliseconds));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_milliseconds.Count == WarmUpFrames) _allocatedAtWarmUp = allocated;
        // One-off work (a customer made) allocates in a few frames; a steady frame allocates nothing.
        if (_milliseconds.Count > WarmUpFrames && allocated != _allocatedAtEnd) _allocatingFrames++;
        _allocatedAtEnd = allocated;
    }

    /// <summary>From the process start to the first frame shown, and to the game ready after its loading screen.</summary>
    public void SetStartup(StartupClock clock) => (_firstFrame, _ready) = (clock.FirstFrame, clock.Ready);

    /// <summary>The times of empty frames of the same window, to compare the game's frames with.</summary>
    public void SetEmptyFrames(double[] milliseconds) => _empty = milliseconds;

    public string Summary()
    {
        if (_milliseconds.Count == 0) return "bench: no frames";
        var sorted = Sorted(_milliseconds.ToArray());
        var steadyFrames = _milliseconds.Count - WarmUpFrames;
        var perFrame = _allocatedAtWarmUp >= 0 && steadyFrames > 0 ? (_allocatedAtEnd - _allocatedAtWarmUp) / steadyFrames : 0;
        var median = Percentile(sorted, 0.5);
        // Loading and the first customer fall in the first half: the second half is the steady state.
        var steady = Sorted(_milliseconds.GetRange(_milliseconds.Count / 2, _milliseconds.Count - _milliseconds.Count / 2).ToArray());
        var line = string.Create(CultureInfo.InvariantCulture,
            $"bench: {sorted.Length} frames, median {median:F2} ms, 99th percentile {Percentile(sorted, 0.99):F2} ms " +
            $"(second half: median {Percentile(steady, 0.5):F2} ms, 99th percentile {Percentile(steady, 0.99):F2} ms, slowest {steady[^1]:F1} ms), " +
            $"first {_milliseconds[0]:F1} ms, first frame {_firstFrame:F0} ms after start, ready {_ready:F0} ms after start, {perFrame} bytes allocated per frame after {WarmUpFrames} frames " +
            $"({_allocatingFrames} of {Math.Max(steadyFrames, 0)} frames allocated)");
        line += string.Create(CultureInfo.InvariantCulture,
            $", resident memory {Environment.WorkingSet / (1024 * 1024)} MB, managed heap {GC.GetTotalMemory(false) / (1024 * 1024)} MB, " +
            $"textures on the GPU {TextureBytes / (1024 * 1024)} MB");
        if (ShadedPixels > 0)
        {
            line += string.Create(CultureInfo.InvariantCulture,
                $", {ShadedPixels} pixels shaded ({ShadedPixels / (PointerInput.ScreenWidth * PointerInput.ScreenHeight):F2} screens)");
        }
        line += SlowFrames();
        if (_empty is not { Length: > 0 }) return line;
        var empty = Sorted(_empty);
        var emptyMedian = Percentile(empty, 0.5);
        return line + Environment.NewLine + string.Create(CultureInfo.InvariantCulture,
            $"bench: empty frame median {emptyMedian:F2} ms, 99th percentile {Percentile(empty, 0.99):F2} ms; ratio {median / emptyMedian:F2}x");
    }

    private string SlowFrames()
    {
        var listed = _slow.OrderByDescending(f => f.Total).Take(SlowFramesListed)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"#{f.Frame} {f.Total:F1} ms (step {f.Step:F1})"));
        return string.Create(CultureInfo.InvariantCulture, $"{Environment.NewLine}bench: {_slow.Count} frames over {SlowFrame:F1} ms after loading: ") + string.Join(", ", listed);
    }

    private static double[] Sorted(double[] values)
    {
        Array.Sort(values);
        return values;
    }

    // Nearest rank: the smallest time that at least this share of frames did not exceed.
    private static double Percentile(double[] sorted, double share)
    {
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
