using System.Buffers;
using System.Text.Json;
using Salon.Platform.Diagnostics;

namespace Salon.Platform.Storage;

/// <summary>
/// The key-value store kept in one JSON file in the data folder. Every change is saved at once and
/// atomically (see <see cref="AtomicFileWriter"/>). Saving never throws into the game: a failed
/// save is reported once, the values stay in memory and every later change tries again, so the
/// first save that works writes them all.
/// </summary>
public sealed class FileKeyValueStore : KeyValueStore
{
    public const string FileName = "store.json";

    private readonly StoreFiles _files;
    private readonly AtomicFileWriter _writer;
    private readonly TimeProvider _time;
    private readonly Action<string>? _reportFailure;
    private readonly Dictionary<string, StoredValue>? _previous;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;
    private bool _lastSaveFailed;

    private FileKeyValueStore(StoreFiles files, StoreLoader.Loaded loaded, StoreFileSystem fileSystem, TimeProvider time, Action<string>? reportFailure)
        : base(loaded.Entries)
    {
        _files = files;
        _previous = loaded.Previous;
        _writer = new AtomicFileWriter(files, fileSystem);
        _time = time;
        _reportFailure = reportFailure;
        _json = new Utf8JsonWriter(_buffer, StoreFileCodec.WriterOptions);
    }

    public string FilePath => _files.Main;

    public override string Folder => _files.Folder;

    public override bool LastSaveSucceeded => !_lastSaveFailed;

    /// <summary>Loads the store from <paramref name="folder"/>, recovering from an interrupted save or a damaged file.</summary>
    /// <param name="fileSystem">The file operations of a save; the host may add a folder sync (see <see cref="StoreFileSystem"/>).</param>
    /// <param name="time">Names the files moved aside; the system clock by default.</param>
    /// <param name="reportFailure">Tells the person at the computer, once per run of failures, that saving does not work.</param>
    public static FileKeyValueStore Open(
        string folder, StoreFileSystem? fileSystem = null, TimeProvider? time = null, Action<string>? reportFailure = null)
    {
        var files = new StoreFiles(folder, FileName);
        time ??= TimeProvider.System;
        var folderProblem = TryCreateFolder(folder);
        var store = new FileKeyValueStore(files, StoreLoader.Load(files, time), fileSystem ?? new StoreFileSystem(), time, reportFailure);
        // Nothing can be saved into a folder that cannot be made: say so now, not at the first change.
        if (folderProblem != null) store.Failed(folderProblem);
        return store;
    }

    public override bool TryGetPreviousString(string key, out string value)
    {
        value = "";
        if (_previous == null || !_previous.TryGetValue(key, out var stored) || stored.Kind != StoredKind.String) return false;
        value = stored.String;
        return true;
    }

    public override void KeepBackup() => _writer.KeepBackup = true;

    protected override void Persist()
    {
        try
        {
            // Whatever blocked the last save may still stand where the files go.
            if (_lastSaveFailed) MoveObstacles();
            _buffer.ResetWrittenCount();
            _json.Reset(_buffer);
            StoreFileCodec.Write(_json, Entries);
            _writer.Write(_buffer.WrittenSpan);
            if (_lastSaveFailed) Log.Warning($"Store: saving to {FilePath} works again.");
            _lastSaveFailed = false;
        }
        catch (Exception e)
        {
            Failed(e.Message);
        }
    }

    // One report per run of failures: a read-only disk would otherwise report every change.
    private void Failed(string problem)
    {
        if (_lastSaveFailed) return;
        _lastSaveFailed = true;
        var message = $"progress cannot be saved in {Folder} ({problem}); it is kept in memory and saved as soon as the folder can be written.";
        Log.Error("Store: " + message);
        _reportFailure?.Invoke(message);
    }

    private void MoveObstacles()
    {
        foreach (var path in new[] { _files.Temp, _files.Main, _files.Backup })
        {
            var note = StoreAside.MoveObstacle(path, _time);
            if (note != null) Log.Warning("Store: " + note + ".");
        }
    }

    private static string? TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e)
        {
            return $"the folder cannot be made: {e.Message}";
        }
    }
}
