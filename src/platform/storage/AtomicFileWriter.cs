namespace Salon.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any instant leaves a complete version behind:
/// the new bytes reach the disk under the temporary name first, the current file becomes the
/// backup by a rename, and the temporary file is renamed into place. Between the two renames only
/// the backup exists, which is why opening falls back to it when the main file is missing.
/// </summary>
internal sealed class AtomicFileWriter
{
    private readonly StoreFiles _files;
    private readonly Action<string>? _flushDirectory;

    /// <param name="flushDirectory">
    /// Makes the renames durable by syncing the folder itself. .NET cannot open a folder for that,
    /// so the desktop program supplies it where the system allows; without it the renames reach
    /// the disk whenever the system gets round to them. It should not throw: a throw is logged as a
    /// failed save although the new file is already in place.
    /// </param>
    public AtomicFileWriter(StoreFiles files, Action<string>? flushDirectory)
    {
        _files = files;
        _flushDirectory = flushDirectory;
    }

    /// <summary>Throws when any step fails; the previous version is then still intact.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteToDisk(_files.Temp, bytes);
            if (File.Exists(_files.Main)) File.Move(_files.Main, _files.Backup, overwrite: true);
            File.Move(_files.Temp, _files.Main, overwrite: true);
        }
        catch (Exception)
        {
            TryDelete(_files.Temp);
            throw;
        }
        _flushDirectory?.Invoke(_files.Folder);
    }

    private static void WriteToDisk(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // Opening removes a left-over temporary file anyway.
        }
    }
}
