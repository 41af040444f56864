using Salon.Platform.Diagnostics;

namespace Salon.Platform.Storage;

/// <summary>
/// Reads the store at start-up and recovers from whatever an interrupted save, a damaged disk or
/// a stray entry left behind. Nothing unusable is deleted: it is moved aside (see
/// <see cref="StoreAside"/>), so nothing a player had is lost for good; each outcome is logged.
/// </summary>
internal static class StoreLoader
{
    /// <summary>A store file is a few kilobytes; one of many megabytes is damage, not a save.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The entries to start from, and those of the previous save when it could be read.</summary>
    public readonly record struct Loaded(Dictionary<string, StoredValue> Entries, Dictionary<string, StoredValue>? Previous);

    public static Loaded Load(StoreFiles files, TimeProvider time)
    {
        RemoveLeftOverTemp(files.Temp, time);
        LogObstacle(StoreAside.MoveObstacle(files.Backup, time));
        var mainObstacle = StoreAside.MoveObstacle(files.Main, time);
        LogObstacle(mainObstacle);

        var main = Read(files.Main);
        if (main.Entries != null)
        {
            Log.Debug($"Store: loaded {main.Entries.Count} entries from {files.Main}.");
            return new Loaded(main.Entries, Read(files.Backup).Entries);
        }

        var mainNote = main.Problem != null ? $"{files.Main} is unreadable ({main.Problem}), {StoreAside.Move(files.Main, time)}"
            : mainObstacle != null ? $"{files.Main} was in the way"
            : $"{files.Main} is missing";
        var backup = Read(files.Backup);
        if (backup.Entries != null)
        {
            Log.Warning($"Store: {mainNote}; loaded the backup {files.Backup}.");
            return new Loaded(backup.Entries, new Dictionary<string, StoredValue>(backup.Entries));
        }
        if (backup.Problem != null)
        {
            Log.Error($"Store: {mainNote}; the backup {files.Backup} is unreadable ({backup.Problem}), {StoreAside.Move(files.Backup, time)}; starting empty.");
        }
        else if (main.Problem != null || mainObstacle != null)
        {
            Log.Error($"Store: {mainNote}; there is no backup, starting empty.");
        }
        else
        {
            Log.Debug($"Store: no saved data in {files.Folder}, starting empty.");
        }
        return new Loaded(new Dictionary<string, StoredValue>(), null);
    }

    /// <summary>Either entries, or the reason the file is unusable, or neither when it does not exist.</summary>
    private readonly record struct ReadResult(Dictionary<string, StoredValue>? Entries, string? Problem);

    private static ReadResult Read(string path)
    {
        var contents = DataFile.Read(path, MaxFileBytes);
        if (contents.Bytes == null) return new ReadResult(null, contents.Problem);
        try
        {
            return new ReadResult(StoreFileCodec.Read(contents.Bytes), null);
        }
        catch (Exception e)
        {
            // Whatever the failure (not JSON, invalid UTF-8, wrong shape, checksum), the file is unusable.
            return new ReadResult(null, e.Message);
        }
    }

    private static void LogObstacle(string? note)
    {
        if (note != null) Log.Warning("Store: " + note + ".");
    }

    // A temporary file is only complete once renamed, so a left-over one is an interrupted save.
    private static void RemoveLeftOverTemp(string path, TimeProvider time)
    {
        var obstacle = StoreAside.MoveObstacle(path, time);
        if (obstacle != null)
        {
            LogObstacle(obstacle);
            return;
        }
        if (!File.Exists(path)) return;
        try
        {
            File.Delete(path);
            Log.Warning($"Store: removed {path} left by an interrupted save.");
        }
        catch (Exception e)
        {
            Log.Warning($"Store: could not remove {path} left by an interrupted save ({e.Message}).");
        }
    }
}
