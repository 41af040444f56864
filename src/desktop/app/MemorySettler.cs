using System.Diagnostics;
using System.Runtime;
using Salon.Desktop.Host;
using Salon.Game.Content.Art;
using Salon.Platform.Diagnostics;
using Salon.Platform.Resources;

namespace Salon.Desktop.App;

/// <summary>
/// Hands the memory the game no longer uses back to the system at its quiet moments. Once loading
/// is done, a compacting collection (the large-object heap too) shrinks the managed heap to what
/// is alive and the drawings' scratch arrays are let go; the sweep after each customer collects in
/// the background, so no frame waits for it (what it frees goes back to the free lists rather than
/// being compacted, and the next customer's pictures of the same sizes take it). After a run of new
/// drawings (a cold texture cache) has gone quiet for a second, and a second after loading in any
/// case (workers read pictures ahead then), the heap is compacted once more: the pictures read and
/// dropped meanwhile leave holes in the large-object heap (a third of it in the hub) that only
/// compacting gives back, for one pause of about 10 ms. Each time the native heap gives back its
/// free pages (with a software renderer the released textures lived there).
/// </summary>
internal sealed class MemorySettler : IDisposable
{
    private const int QuietFrames = 60;

    private bool _loaded;
    private int _drawnSeen;
    private int _quietFrames = -1;

    public MemorySettler()
    {
        Resources.CollectsInBackground = true;
        Resources.Unloaded += TrimNativeHeapSoon;
    }

    /// <summary>Call after every frame shown, saying whether the game is past its loading screen.</summary>
    public void FrameShown(bool ready)
    {
        if (!ready) return;
        var drawn = TextureDiskCache.Current?.Drawn ?? 0;
        if (!_loaded)
        {
            _loaded = true;
            _drawnSeen = drawn;
            // Workers go on reading and uploading pictures for a while after loading, warm cache or not.
            _quietFrames = 0;
            AfterLoading();
            return;
        }
        if (drawn != _drawnSeen)
        {
            _drawnSeen = drawn;
            _quietFrames = 0;
        }
        else if (_quietFrames >= 0 && ++_quietFrames == QuietFrames)
        {
            _quietFrames = -1;
            Compact();
        }
    }

    public void Dispose()
    {
        Resources.CollectsInBackground = false;
        Resources.Unloaded -= TrimNativeHeapSoon;
    }

    private static void AfterLoading()
    {
        var clock = Stopwatch.StartNew();
        var before = Environment.WorkingSet;
        PooledBuffer.LetGo();
        Compact();
        Log.Debug($"Memory settled after loading in {clock.ElapsedMilliseconds} ms: resident {before >> 20} MB -> {Environment.WorkingSet >> 20} MB");
    }

    // Nothing here allocates: it runs in the game's steady frames too.
    private static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeapSoon();
    }

    // On a worker: walking the native heap takes a few milliseconds no frame needs to wait for.
    private static void TrimNativeHeapSoon() => ThreadPool.QueueUserWorkItem(static _ => Posix.TrimNativeHeap());
}
