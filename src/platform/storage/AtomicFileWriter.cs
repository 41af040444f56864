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
    private readonly StoreFileSystem _fileSystem;

    public AtomicFileWriter(StoreFiles files, StoreFileSystem fileSystem)
    {
        _files = files;
        _fileSystem = fileSystem;
    }

    /// <summary>
    /// While set, the current file is replaced without becoming the backup, so a backup that is
    /// still needed (the current file held damage) is not rotated away.
    /// </summary>
    public bool KeepBackup { get; set; }

    /// <summary>Throws when any step fails; the previous version is then still intact.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteToDisk(_files.Temp, bytes);
            if (!KeepBackup && File.Exists(_files.Main)) _fileSystem.Rename(_files.Main, _files.Backup);
            _fileSystem.Rename(_files.Temp, _files.Main);
        }
        catch (Exception)
        {
            TryDelete(_files.Temp);
            throw;
        }
        _fileSystem.SyncFolder(_files.Folder);
    }

    private void WriteToDisk(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = _fileSystem.Create(path);
        _fileSystem.Write(stream, bytes);
        _fileSystem.FlushToDisk(stream);
    }

    private void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) _fileSystem.Delete(path);
        }
        catch (Exception)
        {
            // Opening removes a left-over temporary file anyway.
        }
    }
}
