using System.Runtime.InteropServices;

namespace Salon.Desktop.Host;

/// <summary>The few C library calls .NET does not offer: syncing a folder, muting stderr around noisy native code, trimming the native heap.</summary>
internal static partial class Posix
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int StandardError = 2;

    public static bool IsAvailable => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    /// <summary>Makes renames inside <paramref name="folder"/> durable; a failure only costs durability.</summary>
    public static void SyncFolder(string folder)
    {
        var fd = Open(folder, ReadOnly);
        if (fd < 0) return;
        Fsync(fd);
        Close(fd);
    }

    /// <summary>Runs <paramref name="action"/> with the process's stderr pointed at /dev/null.</summary>
    public static void WithoutStandardError(Action action)
    {
        var saved = IsAvailable ? Dup(StandardError) : -1;
        var sink = saved >= 0 ? Open("/dev/null", WriteOnly) : -1;
        if (sink >= 0) Dup2(sink, StandardError);
        try
        {
            action();
        }
        finally
        {
            if (sink >= 0)
            {
                Dup2(saved, StandardError);
                Close(sink);
            }
            if (saved >= 0) Close(saved);
        }
    }

    /// <summary>
    /// Gives the free pages of the native heap back to the system (glibc keeps them otherwise);
    /// elsewhere, or with another C library, it does nothing.
    /// </summary>
    public static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator hands memory back by itself or not at all.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);
}
