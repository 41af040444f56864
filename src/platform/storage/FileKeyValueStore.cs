using System.Buffers;
using System.Text.Json;
using Salon.Platform.Diagnostics;

namespace Salon.Platform.Storage;

/// <summary>
/// The key-value store kept in one JSON file in the data folder. Every change is saved at once and
/// atomically (see <see cref="AtomicFileWriter"/>). Saving never throws into the game: a failed
/// save is logged, the values stay in memory and the next save that works writes them all.
/// </summary>
public sealed class FileKeyValueStore : KeyValueStore
{
    public const string FileName = "store.json";

    private readonly AtomicFileWriter _writer;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;
    private bool _lastSaveFailed;

    private FileKeyValueStore(StoreFiles files, Dictionary<string, StoredValue> entries, Action<string>? flushDirectory)
        : base(entries)
    {
        FilePath = files.Main;
        _writer = new AtomicFileWriter(files, flushDirectory);
        _json = new Utf8JsonWriter(_buffer, StoreFileCodec.WriterOptions);
    }

    public string FilePath { get; }

    /// <summary>Loads the store from <paramref name="folder"/>, recovering from an interrupted save or a damaged file.</summary>
    /// <param name="flushDirectory">Syncs a folder to disk after the renames of a save; optional (see <see cref="AtomicFileWriter"/>).</param>
    /// <param name="time">Names the files moved aside; the system clock by default.</param>
    public static FileKeyValueStore Open(string folder, Action<string>? flushDirectory = null, TimeProvider? time = null)
    {
        var files = new StoreFiles(folder, FileName);
        TryCreateFolder(folder);
        return new FileKeyValueStore(files, StoreLoader.Load(files, time ?? TimeProvider.System), flushDirectory);
    }

    protected override void Persist()
    {
        try
        {
            _buffer.ResetWrittenCount();
            _json.Reset(_buffer);
            StoreFileCodec.Write(_json, Entries);
            _writer.Write(_buffer.WrittenSpan);
            if (_lastSaveFailed) Log.Warning($"Store: saving to {FilePath} works again.");
            _lastSaveFailed = false;
        }
        catch (Exception e)
        {
            // One line per run of failures: a read-only disk would otherwise log every change.
            if (!_lastSaveFailed) Log.Error($"Store: could not save {FilePath} ({e.Message}); changes are kept in memory until a save works.");
            _lastSaveFailed = true;
        }
    }

    private static void TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            Log.Error($"Store: could not create {folder} ({e.Message}).");
        }
    }
}
