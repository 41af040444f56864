using System.Diagnostics;
using System.Runtime;
using Salon.Desktop.Host;
using Salon.Game.Content.Art;
using Salon.Platform.Diagnostics;
using Salon.Platform.Resources;

namespace Salon.Desktop.App;

/// <summary>
/// Hands the memory the game no longer uses back to the system at its quiet moments: once loading
/// is done (the drawings' scratch arrays and garbage) and at the sweep after each customer. The
/// collection then compacts the large-object heap too, so the managed heap shrinks to what is
/// alive, and the native heap gives back its free pages (with a software renderer the textures
/// released live there).
/// </summary>
internal sealed class MemorySettler : IDisposable
{
    public MemorySettler()
    {
        Resources.Unloading += CompactNextCollection;
        Resources.Unloaded += Posix.TrimNativeHeap;
    }

    /// <summary>Call once, when the game is ready after its loading screen.</summary>
    public static void AfterLoading()
    {
        var clock = Stopwatch.StartNew();
        var before = Environment.WorkingSet;
        PooledBuffer.LetGo();
        CompactNextCollection();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Posix.TrimNativeHeap();
        Log.Debug($"Memory settled after loading in {clock.ElapsedMilliseconds} ms: resident {before >> 20} MB -> {Environment.WorkingSet >> 20} MB");
    }

    public void Dispose()
    {
        Resources.Unloading -= CompactNextCollection;
        Resources.Unloaded -= Posix.TrimNativeHeap;
    }

    private static void CompactNextCollection() => GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
}
