namespace Salon.Platform.Storage;

/// <summary>
/// Moves what must not stay under a store name out of the way, never deleting it: a damaged file,
/// or a directory or pipe standing where a save has to go. It keeps its name with a time added.
/// </summary>
internal static class StoreAside
{
    /// <returns>What became of the entry, for the log line.</returns>
    public static string Move(string path, TimeProvider time)
    {
        try
        {
            var aside = FreeName(path, time.GetUtcNow().UtcDateTime);
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return $"kept as {aside}";
        }
        catch (Exception e)
        {
            return $"left in place as it could not be moved ({e.Message})";
        }
    }

    /// <summary>
    /// Moves a directory or other non-file standing at one of the store's names, which would make
    /// every save fail; null when there is none.
    /// </summary>
    public static string? MoveObstacle(string path, TimeProvider time)
    {
        var kind = DataFile.KindOf(path);
        if (kind is FileEntryKind.Missing or FileEntryKind.RegularFile) return null;
        var what = kind == FileEntryKind.Directory ? "a directory" : "not a regular file";
        return $"{path} is {what}, in the way of saving; {Move(path, time)}";
    }

    private static string FreeName(string path, DateTime utc)
    {
        var name = $"{path}.corrupt-{utc:yyyyMMdd-HHmmss}";
        var candidate = name;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{name}-{n}";
        return candidate;
    }
}
