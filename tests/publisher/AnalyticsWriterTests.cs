/*
 * Checks the analytics file that AnalyticsWriter produces, both directly and through
 * LocalPublisherSdk. Events are buffered, and Tick, Flush or disposal gets them into the file, so
 * each test closes or flushes the writer before reading. Time comes from a FixedTime that the
 * tests move by hand, which makes timestamps and buffer delays exact. Parse turns a line back into
 * time, name and attributes for the comparisons.
 */
using System.Text.Json;
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Tests.Storage;

namespace Salon.Tests.Publisher;

public sealed class AnalyticsWriterTests : IDisposable
{
    /// <summary>
    /// The 250 milliseconds are there to show that timestamps keep their fraction: the first event
    /// must read 09:30:00.250Z.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 9, 30, 0, 250, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly FixedTime _time = new(Start);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void EachEventIsOneJsonLineWithTimeNameAndAttributes()
    {
        // The block ends before the file is read because disposing the writer writes out the lines
        // still buffered.
        using (var writer = new AnalyticsWriter(_folder.Path, _time))
        {
            writer.Write("app_home_show", null);
            _time.Now = Start.AddMinutes(2);
            // The note holds quotes, non-ASCII text and a line break. Unless the break is escaped,
            // this event would spread over two lines and the count of 2 would fail.
            writer.Write("self_inGame", new Dictionary<string, string> { ["level"] = "3_2", ["dye"] = "0", ["note"] = "\"粉色\"\n" });
        }

        var lines = File.ReadAllLines(_folder.File(AnalyticsWriter.FileName));
        Assert.Equal(2, lines.Length);
        AssertLine(lines[0], "2025-03-01T09:30:00.250Z", "app_home_show", new Dictionary<string, string>());
        AssertLine(lines[1], "2025-03-01T09:32:00.250Z", "self_inGame",
            new Dictionary<string, string> { ["level"] = "3_2", ["dye"] = "0", ["note"] = "\"粉色\"\n" });
    }

    [Fact]
    public void LinesWaitInTheBufferForAtMostASecond()
    {
        using var writer = new AnalyticsWriter(_folder.Path, _time);
        var path = _folder.File(AnalyticsWriter.FileName);

        writer.Write("ad_video_ready", new Dictionary<string, string> { ["ad_pos"] = "dj_mfzs" });
        // At 0.9 seconds Tick must leave the line in the buffer. The file itself does not exist
        // yet, so creating the writer does not create it.
        _time.Now = Start.AddSeconds(0.9);
        writer.Tick();
        Assert.False(File.Exists(path));

        _time.Now = Start.AddSeconds(1);
        writer.Tick();
        writer.Flush();
        Assert.Single(File.ReadAllLines(path));
    }

    [Fact]
    public void LaterRunsAppendToTheSameFile()
    {
        for (var run = 0; run < 2; run++)
        {
            // Disposed at the end of each pass, so the second writer finds a file that already has
            // one line and must add to it.
            using var writer = new AnalyticsWriter(_folder.Path, _time);
            writer.Write("app_loading_show", null);
        }

        Assert.Equal(2, File.ReadAllLines(_folder.File(AnalyticsWriter.FileName)).Length);
    }

    [Fact]
    public void AnUnwritableFolderNeverThrowsIntoTheGame()
    {
        var missing = Path.Combine(_folder.Path, "no", "such", "folder");
        var writer = new AnalyticsWriter(missing, _time);

        writer.Write("app_home_show", null);
        _time.Now = Start.AddSeconds(5);
        writer.Tick();
        writer.Write("app_home_show", null);
        writer.Dispose();

        // Two writes, a tick and a disposal against a missing folder give a single warning, so a
        // lasting failure does not fill the log.
        var warning = Assert.Single(_log.Lines.Lines, e => e.Level == LogLevel.Warning);
        Assert.Contains(AnalyticsWriter.FileName, warning.Text);
    }

    [Fact]
    public void TheLocalSdkWritesCustomEventsAndLevelReports()
    {
        // The SDK takes the same clock and passes disposal on to its writer, so the file is
        // complete after this block. Level reports become ordinary events whose arguments turn
        // into the "level" and "score" attributes.
        using (var sdk = new LocalPublisherSdk(new LocalSdkSettings { DataFolder = _folder.Path }, _time))
        {
            sdk.LevelStarted("12");
            sdk.CustomEvent("universal_skin_click", new Dictionary<string, string> { ["hand"] = "2", ["apron"] = "0", ["sprinkler"] = "0" });
            sdk.LevelFinished("12", "0");
        }

        var events = File.ReadAllLines(_folder.File(AnalyticsWriter.FileName)).Select(Parse).ToList();
        Assert.Equal(["level_started", "universal_skin_click", "level_finished"], events.Select(e => e.Event));
        Assert.Equal(new Dictionary<string, string> { ["level"] = "12" }, events[0].Attributes);
        Assert.Equal(new Dictionary<string, string> { ["level"] = "12", ["score"] = "0" }, events[2].Attributes);
    }

    private static void AssertLine(string line, string time, string name, Dictionary<string, string> attributes)
    {
        var parsed = Parse(line);
        Assert.Equal(time, parsed.Time);
        Assert.Equal(name, parsed.Event);
        Assert.Equal(attributes, parsed.Attributes);
    }

    /// <summary>
    /// Copies everything out before the document is disposed, as its elements cannot be read
    /// afterwards. GetString throws on a number or boolean, so attribute values must be JSON
    /// strings.
    /// </summary>
    private static (string Time, string Event, Dictionary<string, string> Attributes) Parse(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        var attributes = root.GetProperty("attrs").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        return (root.GetProperty("t").GetString()!, root.GetProperty("event").GetString()!, attributes);
    }
}
