using Salon.Platform.Diagnostics;

namespace Salon.Platform.Storage;

/// <summary>
/// Reads the store at start-up and recovers from whatever an interrupted save or a damaged disk
/// left behind. A file that cannot be read is renamed aside, never deleted, so nothing a player
/// had is lost for good; each outcome is one line in the log.
/// </summary>
internal static class StoreLoader
{
    public static Dictionary<string, StoredValue> Load(StoreFiles files, TimeProvider time)
    {
        RemoveLeftOverTemp(files.Temp);
        var main = Read(files.Main);
        if (main.Entries != null)
        {
            Log.Debug($"Store: loaded {main.Entries.Count} entries from {files.Main}.");
            return main.Entries;
        }

        var mainNote = main.Problem == null
            ? $"{files.Main} is missing"
            : $"{files.Main} is unreadable ({main.Problem}), {MoveAside(files.Main, time)}";
        var backup = Read(files.Backup);
        if (backup.Entries != null)
        {
            Log.Warning($"Store: {mainNote}; loaded the backup {files.Backup}.");
            return backup.Entries;
        }
        if (backup.Problem != null)
        {
            Log.Error($"Store: {mainNote}; the backup {files.Backup} is unreadable ({backup.Problem}), {MoveAside(files.Backup, time)}; starting empty.");
        }
        else if (main.Problem != null)
        {
            Log.Error($"Store: {mainNote}; there is no backup, starting empty.");
        }
        else
        {
            Log.Debug($"Store: no saved data in {files.Folder}, starting empty.");
        }
        return new Dictionary<string, StoredValue>();
    }

    /// <summary>Either entries, or the reason the file is unusable, or neither when it does not exist.</summary>
    private readonly record struct ReadResult(Dictionary<string, StoredValue>? Entries, string? Problem);

    private static ReadResult Read(string path)
    {
        if (!File.Exists(path)) return default;
        try
        {
            return new ReadResult(StoreFileCodec.Read(File.ReadAllBytes(path)), null);
        }
        catch (Exception e)
        {
            // Whatever the failure (I/O, not JSON, invalid UTF-8, wrong shape), the file is unusable.
            return new ReadResult(null, e.Message);
        }
    }

    // A temporary file is only complete once renamed, so a left-over one is an interrupted save.
    private static void RemoveLeftOverTemp(string path)
    {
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

    /// <returns>What became of the file, for the log line.</returns>
    private static string MoveAside(string path, TimeProvider time)
    {
        try
        {
            var aside = FreeAsideName(path, time.GetUtcNow().UtcDateTime);
            File.Move(path, aside);
            return $"kept as {aside}";
        }
        catch (Exception e)
        {
            return $"left in place as it could not be moved ({e.Message})";
        }
    }

    private static string FreeAsideName(string path, DateTime utc)
    {
        var name = $"{path}.corrupt-{utc:yyyyMMdd-HHmmss}";
        var candidate = name;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{name}-{n}";
        return candidate;
    }
}
