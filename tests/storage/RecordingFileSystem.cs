/*
 * Notes each step of a save in Steps before passing it on to the real operation, so a test can
 * check the order in which files are created, written, flushed and renamed. Names are kept
 * relative to the folder given at construction, which makes the steps the same wherever that
 * folder lies.
 */
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

/// <summary>The real file operations, each written down as it happens; can be told to fail.</summary>
public sealed class RecordingFileSystem : StoreFileSystem
{
    private readonly string _folder;

    public RecordingFileSystem(string folder) => _folder = folder;

    public List<string> Steps { get; } = new();

    /// <summary>While set, creating the temporary file throws, as on a full disk.</summary>
    public bool DiskFull { get; set; }

    public override FileStream Create(string path)
    {
        Record("create " + Name(path));
        // Thrown after the step is recorded, so a failed creation still shows in Steps.
        if (DiskFull) throw new IOException("No space left on device");
        return base.Create(path);
    }

    public override void Write(FileStream file, ReadOnlySpan<byte> bytes)
    {
        Record("write " + Name(file.Name));
        base.Write(file, bytes);
    }

    public override void FlushToDisk(FileStream file)
    {
        Record("flush " + Name(file.Name));
        base.FlushToDisk(file);
    }

    public override void Rename(string from, string to)
    {
        Record($"rename {Name(from)} {Name(to)}");
        base.Rename(from, to);
    }

    /// <summary>
    /// Only recorded: the base is not called, so no folder is synced here.
    /// </summary>
    public override void SyncFolder(string folder) => Record("sync " + (folder == _folder ? "folder" : folder));

    public override void Delete(string path)
    {
        Record("delete " + Name(path));
        base.Delete(path);
    }

    private void Record(string step) => Steps.Add(step);

    private string Name(string path) => Path.GetRelativePath(_folder, path);
}
