namespace Salon.Platform.Storage;

/// <summary>
/// The file operations a save is made of, one call each, so a host can supply what .NET lacks (a
/// folder cannot be synced from .NET) and a test can watch the order in which they happen.
/// </summary>
public class StoreFileSystem
{
    public virtual FileStream Create(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

    public virtual void Write(FileStream file, ReadOnlySpan<byte> bytes) => file.Write(bytes);

    public virtual void FlushToDisk(FileStream file) => file.Flush(flushToDisk: true);

    public virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// Makes the renames inside <paramref name="folder"/> durable. Without an override they reach the
    /// disk whenever the system gets round to them. Should not throw: the new file is already in place.
    /// </summary>
    public virtual void SyncFolder(string folder)
    {
    }

    public virtual void Delete(string path) => File.Delete(path);
}
