/*
 * Checks how DataFile classifies a path and what it returns on reading it under a size cap. Read
 * has three outcomes: bytes for a regular file within the cap, a problem text for something that
 * cannot be taken, and neither of the two for a missing path.
 */
using System.Diagnostics;
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

public sealed class DataFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("missing", FileEntryKind.Missing)]
    [InlineData("empty file", FileEntryKind.RegularFile)]
    [InlineData("file", FileEntryKind.RegularFile)]
    [InlineData("link to a file", FileEntryKind.RegularFile)]
    [InlineData("directory", FileEntryKind.Directory)]
    [InlineData("pipe", FileEntryKind.Other)]
    [InlineData("link to /dev/zero", FileEntryKind.Other)]
    public void OnlyRegularFilesAreTakenForFiles(string entry, FileEntryKind expected)
    {
        // On other systems the rows pass without checking anything, since mkfifo and /dev/zero are
        // needed.
        if (!OperatingSystem.IsLinux()) return;
        var path = _folder.File("entry");
        // "missing" has no case, so nothing is created at the path.
        switch (entry)
        {
            case "empty file": File.WriteAllBytes(path, []); break;
            case "file": File.WriteAllText(path, "{}"); break;
            case "link to a file":
                File.WriteAllText(_folder.File("target"), "{}");
                File.CreateSymbolicLink(path, _folder.File("target"));
                break;
            case "directory": Directory.CreateDirectory(path); break;
            // Waits for the command to end, or the pipe might not exist yet when it is examined.
            case "pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
        }

        Assert.Equal(expected, DataFile.KindOf(path));
        var read = DataFile.Read(path, 16);
        // An empty file must give an empty array, not null, because null bytes mean that nothing
        // was read.
        Assert.Equal(expected == FileEntryKind.RegularFile, read.Bytes != null);
        Assert.Equal(expected is FileEntryKind.Directory or FileEntryKind.Other, read.Problem != null);
    }

    /// <summary>
    /// The cap is inclusive: with a cap of 16, 16 bytes are read, while 17 give a problem and no
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(17, false)]
    public void AFileIsReadOnlyUpToTheCap(int length, bool read)
    {
        var path = _folder.File("file");
        File.WriteAllBytes(path, new byte[length]);

        var contents = DataFile.Read(path, 16);

        Assert.Equal(read, contents.Bytes?.Length == length);
        Assert.Equal(!read, contents.Problem != null);
    }
}
