/*
 * Runs FileLogSink against real files in a temporary folder, with a clock that moves only when a
 * test sets it. Tests write through the sink, then read salon.log back as lines, often while the
 * sink still has it open. They pin the line format, appending across runs, the move to salon.log.1
 * at start, and carrying on after a folder that could not be used.
 */
using System.Text;
using Salon.Platform.Diagnostics;

namespace Salon.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FixedTime _time = new(new DateTimeOffset(2026, 12, 22, 10, 0, 0, TimeSpan.Zero));

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File("salon.log");

    [Fact]
    public void EachLineIsOnDiskWithItsTimeAndLevelAsSoonAsItIsWritten()
    {
        using var sink = new FileLogSink(_folder.Path, _time);

        sink.Write(LogLevel.Debug, "TOVA_DEBUG:: 第1天");
        // 1234.5 ms later the clock stands at 10:00:01.2345; the expected .234 shows the time is
        // cut to milliseconds.
        _time.Now = _time.Now.AddMilliseconds(1234.5);
        sink.Write(LogLevel.Error, "second");

        Assert.Equal(
            ["2026-12-22T10:00:00.000Z [Debug] TOVA_DEBUG:: 第1天", "2026-12-22T10:00:01.234Z [Error] second"],
            ReadLines(LogPath));
    }

    [Fact]
    public void ANewRunAppendsToTheLog()
    {
        using (var first = new FileLogSink(_folder.Path, _time)) first.Write(LogLevel.Debug, "first run");
        using (var second = new FileLogSink(_folder.Path, _time)) second.Write(LogLevel.Warning, "second run");

        // Skips past the first ']' and the space after it, leaving only the message.
        Assert.Equal(["first run", "second run"], ReadLines(LogPath).Select(l => l[(l.IndexOf(']') + 2)..]));
    }

    /// <summary>
    /// A log of exactly RotateAboveBytes stays and gains a second line; one byte more and it moves,
    /// leaving only the new line.
    /// </summary>
    [Theory]
    [InlineData(FileLogSink.RotateAboveBytes, false)]
    [InlineData(FileLogSink.RotateAboveBytes + 1, true)]
    public void ALogOverOneMegabyteMovesToTheOldLogAtStart(long size, bool rotates)
    {
        var old = new byte[size];
        Array.Fill(old, (byte)'x');
        // The newline makes the filler one complete line, so an appended entry counts as the
        // second.
        old[^1] = (byte)'\n';
        File.WriteAllBytes(LogPath, old);
        File.WriteAllText(LogPath + ".1", "older still");

        using (var sink = new FileLogSink(_folder.Path, _time)) sink.Write(LogLevel.Debug, "new");

        var lines = ReadLines(LogPath);
        Assert.Equal(rotates ? 1 : 2, lines.Length);
        Assert.EndsWith("[Debug] new", lines[^1]);
        Assert.Equal(rotates ? old : "older still"u8.ToArray(), File.ReadAllBytes(LogPath + ".1"));
    }

    [Fact]
    public void AnUnwritableFolderNeverThrowsAndWritingResumesWhenItWorks()
    {
        // A file stands where the parent folder should be, so "logs" cannot be created until it is
        // deleted.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var folder = Path.Combine(blocker, "logs");

        using var sink = new FileLogSink(folder, _time);
        sink.Write(LogLevel.Error, "lost");
        File.Delete(blocker);
        Directory.CreateDirectory(folder);
        sink.Write(LogLevel.Error, "kept");

        Assert.EndsWith("kept", Assert.Single(ReadLines(Path.Combine(folder, "salon.log"))));
    }

    // The sink keeps the file open, so read it the way another program would.
    private static string[] ReadLines(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
