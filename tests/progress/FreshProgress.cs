using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Platform.Storage;

namespace Salon.Tests;

/// <summary>
/// Gives each test an empty in-memory store, a fresh progress record, A/B group 1 as on a fresh
/// install, and a memory log; restores them after.
/// </summary>
public abstract class FreshProgress : IDisposable
{
    private readonly KeyValueStore _previousStore = KeyValueStore.Current;
    private readonly ILogSink _previousSink = Log.Sink;

    protected FreshProgress()
    {
        Store = new KeyValueStore();
        KeyValueStore.Current = Store;
        Progress.ResetInstance();
        // A scene or demo built earlier may have chosen another group; nothing else puts it back.
        ABTest.GROUP_NO = 1;
        Log.Sink = Logs;
    }

    protected KeyValueStore Store { get; }
    protected MemoryLogSink Logs { get; } = new();

    /// <summary>A new process reading the same store.</summary>
    protected static Progress Reopen()
    {
        Progress.ResetInstance();
        return Progress.Instance;
    }

    public void Dispose()
    {
        Progress.ResetInstance();
        ABTest.GROUP_NO = 1;
        KeyValueStore.Current = _previousStore;
        Log.Sink = _previousSink;
        GC.SuppressFinalize(this);
    }
}
