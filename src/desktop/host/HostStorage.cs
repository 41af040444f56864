using Salon.Desktop.Options;
using Salon.Platform.Diagnostics;
using Salon.Platform.Storage;

namespace Salon.Desktop.Host;

/// <summary>
/// The data folder, the log written into it and the durable store read from it, set up the same
/// way whether the game runs in its window or headless. Disposing closes the log and removes a
/// throw-away folder.
/// </summary>
internal sealed class HostStorage : IDisposable
{
    private readonly TemporaryDataFolder? _throwAway;
    private readonly FileLogSink _log;

    private HostStorage(TemporaryDataFolder? throwAway, string folder)
    {
        _throwAway = throwAway;
        Folder = folder;
        _log = new FileLogSink(folder);
    }

    public string Folder { get; }

    /// <summary>The save's file operations on this system: with the folder sync where the C library offers one.</summary>
    public static StoreFileSystem SystemFileSystem() => Posix.IsAvailable ? new PosixStoreFileSystem() : new StoreFileSystem();

    /// <summary>Makes the store <see cref="KeyValueStore.Current"/> and the log the current sink.</summary>
    public static HostStorage Open(DesktopOptions options, StoreFileSystem fileSystem)
    {
        // A developer scene without --data-dir writes to a throw-away folder, removed at exit.
        var throwAway = options.Demo != null && options.DataDir == null ? TemporaryDataFolder.Create() : null;
        var storage = new HostStorage(throwAway, throwAway?.Path ?? DataFolder.Create(options.DataDir));
        Log.Sink = storage._log;
        Log.Debug($"Salon Days starting; data folder {storage.Folder}");
        KeyValueStore.Current = FileKeyValueStore.Open(storage.Folder, fileSystem, reportFailure: m => Console.Error.WriteLine("Salon Days: " + m));
        return storage;
    }

    public void Dispose()
    {
        _log.Dispose();
        _throwAway?.Dispose();
    }
}
