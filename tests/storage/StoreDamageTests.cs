/*
 * Puts damaged files, directories, pipes and links under the store's file names, or makes saving
 * fail, then checks what FileKeyValueStore loads, keeps and reports. Most tests prepare the folder
 * with Encode, open a store, change it, and open a second store to see what really reached the
 * disk. The clock is fixed, so the name of anything moved aside is known beforehand.
 */
using System.Buffers;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

/// <summary>Damage that still parses, entries that are not files, and saves that fail and come back.</summary>
[Collection(GlobalLogCollection.Name)]
public sealed class StoreDamageTests : IDisposable
{
    /// <summary>
    /// The time of _time as it appears in the names of entries moved aside; the two must change
    /// together.
    /// </summary>
    private const string AsideStamp = "20261222-100000";
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Replaces the process-wide Log.Sink until disposal, which is why the class belongs to the
    /// collection that does not run in parallel.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly FixedTime _time = new(new DateTimeOffset(2026, 12, 22, 10, 0, 0, TimeSpan.Zero));

    private static readonly Dictionary<string, StoredValue> Good = new()
    {
        ["_level"] = StoredValue.Of(5),
        ["progress"] = StoredValue.Of("{\"currency\":120}"),
        ["volume"] = StoredValue.Of(0.5f),
    };

    private static readonly Dictionary<string, StoredValue> Older = new()
    {
        ["_level"] = StoredValue.Of(4),
        ["progress"] = StoredValue.Of("{\"currency\":90}"),
    };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private string MainPath => _folder.File("store.json");

    [Theory]
    [InlineData("\"_level\": 5", "\"_level\": 6")]
    [InlineData("currency\\\":120", "currency\\\":129")]
    [InlineData("\"volume\": 0.5", "\"volume\": 0.25")]
    [InlineData("\"checksum\": \"", "\"checksum\": \"0")]
    public void AChangedValueInAFileThatStillParsesIsDamage(string from, string to)
    {
        var text = Encoding.UTF8.GetString(Encode(Good));
        // Makes sure the text to damage is there; otherwise Replace would change nothing and the
        // file would stay good.
        Assert.Contains(from, text);
        File.WriteAllText(MainPath, text.Replace(from, to));
        File.WriteAllBytes(MainPath + ".bak", Encode(Older));

        var store = Open();

        AssertEntries(Older, store);
        Assert.True(File.Exists(MainPath + ".corrupt-" + AsideStamp));
        Assert.True(_log.Lines.Contains("checksum"), string.Join("\n", _log.Lines.Lines));
    }

    [Fact]
    public void AFileFromBeforeTheChecksumStillLoads()
    {
        // Version 1 without a checksum, holding the same values as Good.
        File.WriteAllText(MainPath,
            "{\n  \"version\": 1,\n  \"ints\": { \"_level\": 5 },\n  \"floats\": { \"volume\": 0.5 },\n" +
            "  \"strings\": { \"progress\": \"{\\\"currency\\\":120}\" }\n}");

        AssertEntries(Good, Open());
    }

    [Fact]
    public void ANewFileCarriesTheChecksumOfItsValues()
    {
        Open().SetInt("_level", 5);

        var text = File.ReadAllText(MainPath);
        Assert.Contains("\"version\": 2", text);
        Assert.Matches("\"checksum\": \"[0-9a-f]{64}\"", text);
    }

    // Whatever stands under one of the store's names, saving goes on and nothing is deleted.
    [Theory]
    [InlineData("store.json", "directory")]
    [InlineData("store.json.bak", "directory")]
    [InlineData("store.json.tmp", "directory")]
    [InlineData("store.json", "pipe")]
    [InlineData("store.json.bak", "pipe")]
    [InlineData("store.json.tmp", "pipe")]
    public void AnEntryInTheWayOfSavingIsMovedAside(string name, string kind)
    {
        // Elsewhere the pipe cases return here and count as passed.
        if (kind == "pipe" && !OperatingSystem.IsLinux()) return;
        var obstacle = _folder.File(name);
        // The good values go where the obstacle is not: into the backup when store.json is
        // blocked, otherwise into store.json. Either way they must survive.
        File.WriteAllBytes(name == "store.json" ? MainPath + ".bak" : MainPath, Encode(Good));
        MakeObstacle(obstacle, kind);

        var store = OpenWithoutHanging();
        store.SetInt("after", 1);
        // The second save runs with the file of the first already in place; reopening must show 2.
        store.SetInt("after", 2);

        Assert.True(store.LastSaveSucceeded);
        AssertEntries(new Dictionary<string, StoredValue>(Good) { ["after"] = StoredValue.Of(2) }, Open());
        var aside = obstacle + ".corrupt-" + AsideStamp;
        // What was moved aside keeps its kind: a directory is still a directory, and a pipe is
        // found by File.Exists instead.
        Assert.Equal(kind == "directory", Directory.Exists(aside));
        Assert.True(File.Exists(aside) || Directory.Exists(aside));
        Assert.True(_log.Lines.Contains("in the way of saving"), string.Join("\n", _log.Lines.Lines));
    }

    [Theory]
    [InlineData("huge")]
    [InlineData("link to /dev/zero")]
    public void AFileTooLargeOrEndlessIsDamageAndTheBackupIsUsed(string kind)
    {
        // One byte over the limit is enough; /dev/zero has no end, so reading it to the end would
        // never finish.
        if (kind == "huge") File.WriteAllBytes(MainPath, new byte[StoreLoader.MaxFileBytes + 1]);
        else if (OperatingSystem.IsLinux()) File.CreateSymbolicLink(MainPath, "/dev/zero");
        else return;
        File.WriteAllBytes(MainPath + ".bak", Encode(Older));

        AssertEntries(Older, OpenWithoutHanging());
        Assert.False(File.Exists(MainPath) || Directory.Exists(MainPath));
        // LinkTarget is read from the link itself, so a link moved aside is recognised without
        // reading what it points to.
        Assert.True(File.Exists(MainPath + ".corrupt-" + AsideStamp) || new FileInfo(MainPath + ".corrupt-" + AsideStamp).LinkTarget != null);
    }

    [Fact]
    public void FailedSavesAreToldOnceAndSavingResumesWithTheNextChange()
    {
        var files = new RecordingFileSystem(_folder.Path);
        var told = new List<string>();
        var store = FileKeyValueStore.Open(_folder.Path, files, _time, told.Add);
        store.SetInt("_level", 1);

        files.DiskFull = true;
        store.SetInt("_level", 2);
        // A second failure in a row: the callback must still have been called only once.
        store.SetString("progress", "{\"currency\":5}");

        Assert.False(store.LastSaveSucceeded);
        Assert.Contains(_folder.Path, Assert.Single(told));
        // A fresh store reads the disk, which still holds the last save that succeeded.
        Assert.Equal(1, Open().GetInt("_level"));

        files.DiskFull = false;
        store.SetInt("coins", 3);

        Assert.True(store.LastSaveSucceeded);
        Assert.Single(told);
        // The save for "coins" also carries _level 2 and the progress whose own saves failed,
        // because the store kept them in memory.
        AssertEntries(store.Entries.ToDictionary(), Open());
    }

    [Fact]
    public void ADirectoryThatAppearsDuringARunIsMovedAsideWhenSavingIsRetried()
    {
        var store = Open();
        // Created after opening, so the clearing done at opening cannot have dealt with it: the
        // first save fails and the next one moves it aside.
        Directory.CreateDirectory(MainPath + ".tmp");
        store.SetInt("_level", 1);
        Assert.False(store.LastSaveSucceeded);

        store.SetInt("_level", 2);

        Assert.True(store.LastSaveSucceeded);
        Assert.Equal(2, Open().GetInt("_level"));
        Assert.True(Directory.Exists(MainPath + ".tmp.corrupt-" + AsideStamp));
    }

    [Fact]
    public void AKeptBackupOutlastsEverySaveOfTheRun()
    {
        File.WriteAllBytes(MainPath, Encode(Good));
        File.WriteAllBytes(MainPath + ".bak", Encode(Older));
        var store = Open();

        Assert.True(store.TryGetPreviousString("progress", out var previous));
        Assert.Equal("{\"currency\":90}", previous);
        // Must come before the changes: after two more saves the backup still has level 4 from
        // Older, not 5 or 6.
        store.KeepBackup();
        store.SetInt("_level", 6);
        store.SetInt("_level", 7);

        Assert.Equal(7, Open().GetInt("_level"));
        Assert.Equal(4, StoreFileCodec.Read(File.ReadAllBytes(MainPath + ".bak"))["_level"].Int);
    }

    private static void MakeObstacle(string path, string kind)
    {
        if (kind == "directory")
        {
            // The inner folder keeps the directory from being empty, so a plain non-recursive
            // delete could not remove it.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
            return;
        }
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // A pipe opened for reading waits for a writer for ever: fail instead of hanging the suite.
    private FileKeyValueStore OpenWithoutHanging()
    {
        var opening = Task.Run(Open);
        // An exception thrown while opening comes out of Wait as an AggregateException; only a
        // time-out gives this message.
        Assert.True(opening.Wait(TimeSpan.FromMinutes(1)), "opening the store hung");
        return opening.Result;
    }

    private FileKeyValueStore Open() => FileKeyValueStore.Open(_folder.Path, time: _time);

    private static byte[] Encode(Dictionary<string, StoredValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so this has to happen before
        // WrittenSpan is read.
        using (var json = new Utf8JsonWriter(buffer, StoreFileCodec.WriterOptions)) StoreFileCodec.Write(json, entries);
        return buffer.WrittenSpan.ToArray();
    }

    private static void AssertEntries(IReadOnlyDictionary<string, StoredValue> expected, KeyValueStore store) =>
        Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal));
}
