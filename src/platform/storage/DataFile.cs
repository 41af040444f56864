using System.Runtime.InteropServices;

namespace Salon.Platform.Storage;

/// <summary>
/// Reads the small files the game keeps in its data folder without trusting what stands there: only
/// a regular file (links followed) is opened, and only up to a size cap, so a pipe in a file's
/// place cannot hang the start and a link to an endless device cannot fill the memory.
/// </summary>
public static partial class DataFile
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private static bool _statxMissing;

    /// <summary>The file's bytes; or the reason it is unusable; or neither when nothing is there.</summary>
    public readonly record struct Contents(byte[]? Bytes, string? Problem)
    {
        public bool IsMissing => Bytes == null && Problem == null;
    }

    public static Contents Read(string path, int maxBytes)
    {
        try
        {
            return KindOf(path) switch
            {
                FileEntryKind.Missing => default,
                FileEntryKind.RegularFile => ReadRegular(path, maxBytes),
                FileEntryKind.Directory => new Contents(null, "it is a directory"),
                _ => new Contents(null, "it is not a regular file"),
            };
        }
        catch (Exception e)
        {
            return new Contents(null, e.Message);
        }
    }

    public static FileEntryKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && !_statxMissing && TryStatx(path, out var kind)) return kind;
        if (Directory.Exists(path)) return FileEntryKind.Directory;
        if (!File.Exists(path)) return FileEntryKind.Missing;
        // Without statx the type is unknown; pipes and devices report no size, so an empty entry
        // is never opened (an empty save is damaged anyway). Windows has no such entries in folders.
        if (OperatingSystem.IsWindows()) return FileEntryKind.RegularFile;
        var target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        return new FileInfo(target).Length > 0 ? FileEntryKind.RegularFile : FileEntryKind.Other;
    }

    private static Contents ReadRegular(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        if (stream.Length > maxBytes) return new Contents(null, $"it is {stream.Length} bytes, more than the {maxBytes} a sound file has");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return new Contents(bytes, null);
    }

    private static bool TryStatx(string path, out FileEntryKind kind)
    {
        kind = FileEntryKind.Missing;
        Span<byte> buffer = stackalloc byte[StatxSize];
        int result;
        try
        {
            result = Statx(AtCurrentFolder, path, 0, WantType, ref MemoryMarshal.GetReference(buffer));
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _statxMissing = true;
            return false;
        }
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder;
        }
        kind = (BitConverter.ToUInt16(buffer[ModeOffset..]) & TypeMask) switch
        {
            RegularType => FileEntryKind.RegularFile,
            DirectoryType => FileEntryKind.Directory,
            _ => FileEntryKind.Other,
        };
        return true;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte buffer);
}
