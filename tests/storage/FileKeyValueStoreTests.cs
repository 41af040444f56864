/*
 * Checks that FileKeyValueStore keeps its values through reopening, interrupted saves, damaged
 * files and a folder that cannot be written. A save goes to store.json.tmp, is flushed, and is
 * then renamed to store.json after the previous version has become store.json.bak; opening reads
 * these files back and sets unreadable ones aside. Most tests write through one store and open a
 * second on the same folder to see what reached the disk. The recovery tests plant files first and
 * share AssertRecovery. A fixed clock makes the names of set-aside files predictable, and the
 * captured log shows which recovery path was taken.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which keeps log lines from other members
/// of the collection out of the assertions made here.
/// </summary>
[Collection(GlobalLogCollection.Name)]
public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The moment held by _time in the form the store puts into ".corrupt-" names. The two must be
    /// changed together.
    /// </summary>
    private const string AsideStamp = "20261222-100000";
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly FixedTime _time = new(new DateTimeOffset(2026, 12, 22, 10, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Holds one value of each kind. DataA and DataB differ in _level and in their other keys, so a
    /// recovery that picked the wrong file cannot pass by chance.
    /// </summary>
    private static readonly Dictionary<string, StoredValue> DataA = new()
    {
        ["_level"] = StoredValue.Of(5),
        ["progress"] = StoredValue.Of("{\"currentLevel\":5,\"coins\":120}"),
        ["volume"] = StoredValue.Of(0.8f),
    };

    private static readonly Dictionary<string, StoredValue> DataB = new()
    {
        ["_level"] = StoredValue.Of(4),
        ["daytext"] = StoredValue.Of("第1天"),
    };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The backup, temporary and set-aside files take this path plus a suffix.
    /// </summary>
    private string MainPath => _folder.File("store.json");

    [Fact]
    public void EveryKindComesBackExactlyAfterReopening()
    {
        var store = Open();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("three", 3);
        store.SetFloat("three as float", 3f);
        // Includes values that simple number formatting loses or that JSON has no number for:
        // negative zero, the smallest and largest magnitudes, NaN and both infinities.
        float[] floats = [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777216f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        for (var i = 0; i < floats.Length; i++) store.SetFloat($"float {i}", floats[i]);
        // Covers the empty string, characters outside ASCII and outside the 16-bit range, JSON
        // inside a string, control characters including NUL, and characters that JSON writers
        // often escape.
        string[] strings = ["", "第1天", "💇 salon", "{\"name\":\"a\\\"b\",\"list\":[1,2]}", "line\nbreak\ttab\u0000nul", "</script>&<'"];
        for (var i = 0; i < strings.Length; i++) store.SetString($"string {i}", strings[i]);
        store.SetString("第2天", "key in Chinese");

        var reopened = Open();

        AssertSameEntries(store.Entries, reopened.Entries);
        // A key holds one kind. Reading the int 3 as a float, or the float 3 as an int, gives the
        // caller's default and no conversion, and that distinction has to survive the file even
        // for a whole number.
        Assert.Equal(-1f, reopened.GetFloat("three", -1f));
        Assert.Equal(-1, reopened.GetInt("three as float", -1));
    }

    [Fact]
    public void FloatsSurviveTheFileFormatBitForBit()
    {
        // The fixed seed produces the same values on each run, so a failure can be repeated.
        var random = new Random(7);
        var entries = new Dictionary<string, StoredValue>();
        while (entries.Count < 20_000)
        {
            // Random bit patterns reach very small and very large floats that random decimal
            // values would rarely hit. Patterns for NaN and infinity are skipped, and the loop
            // goes on until 20,000 finite values are collected.
            var value = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            if (float.IsFinite(value)) entries[$"f{entries.Count}"] = StoredValue.Of(value);
        }

        AssertSameEntries(entries, StoreFileCodec.Read(Encode(entries)));
    }

    [Fact]
    public void EveryChangeIsOnDiskWhenTheCallReturns()
    {
        var store = Open();
        Action[] changes =
        [
            () => store.SetInt("_level", 1),
            () => store.SetString("progress", "{}"),
            () => store.SetInt("_level", 2),
            () => store.SetFloat("volume", 0.25f),
            () => store.DeleteKey("progress"),
            () => store.DeleteAll(),
            () => store.SetString("daytext", "第2天"),
        ];
        // A second store is opened after each change, while the first is still in use and without
        // any save or close call. This would fail if a change, including the deletions, were held
        // back for later.
        foreach (var change in changes)
        {
            change();
            AssertSameEntries(store.Entries, Open().Entries);
        }
    }

    [Fact]
    public void ASaveKeepsThePreviousVersionAsBackupAndNoTemporaryFile()
    {
        var store = Open();
        store.SetInt("_level", 1);
        store.SetInt("_level", 2);

        // The backup is one save behind: after writing 1 and then 2, it holds 1.
        Assert.Equal(1, StoreFileCodec.Read(File.ReadAllBytes(MainPath + ".bak"))["_level"].Int);
        Assert.False(File.Exists(MainPath + ".tmp"));
    }

    [Fact]
    public void TheFolderIsFlushedOnceTheNewFileIsInPlace()
    {
        var flushes = new List<(string Folder, int Level)>();
        // The probe reads store.json at the moment the folder is synced. Seeing level 1 and then 2
        // proves that the rename comes before the sync, and that there is one sync per save.
        var store = Open(new FolderFlushProbe(folder => flushes.Add((folder, StoreFileCodec.Read(File.ReadAllBytes(MainPath))["_level"].Int))));

        store.SetInt("_level", 1);
        store.SetInt("_level", 2);

        Assert.Equal([(_folder.Path, 1), (_folder.Path, 2)], flushes);
    }

    [Fact]
    public void ASaveWritesFlushesToDiskRenamesThenSyncsTheFolder()
    {
        var files = new RecordingFileSystem(_folder.Path);
        var store = Open(files);

        store.SetInt("_level", 1);
        store.SetInt("_level", 2);

        // The first save has five steps, as there is no store.json to keep; the second has six.
        // Flushing before the rename matters because otherwise a crash could leave the final name
        // on incomplete data. Between the two renames store.json does not exist, a state that
        // opening handles by loading the backup.
        Assert.Equal(
        [
            "create store.json.tmp", "write store.json.tmp", "flush store.json.tmp", "rename store.json.tmp store.json", "sync folder",
            "create store.json.tmp", "write store.json.tmp", "flush store.json.tmp",
            "rename store.json store.json.bak", "rename store.json.tmp store.json", "sync folder",
        ], files.Steps);
    }

    // Contents: null = no such file, "A"/"B" = good saves, "A cut short" = a save truncated
    // half-way, "binary" = bytes that are not text, "empty" = zero bytes.
    [Theory]
    [InlineData("A", null, "B cut short", "A", false, false, "interrupted save")]
    [InlineData(null, "A", "B", "A", false, false, "is missing; loaded the backup")]
    [InlineData(null, "B", null, "B", false, false, "is missing; loaded the backup")]
    [InlineData("A cut short", "B", null, "B", true, false, "loaded the backup")]
    [InlineData("A cut short", null, null, "", true, false, "there is no backup")]
    [InlineData("binary", "B", null, "B", true, false, "loaded the backup")]
    [InlineData("empty", "B", null, "B", true, false, "loaded the backup")]
    [InlineData("binary", "A cut short", null, "", true, true, "starting empty")]
    [InlineData(null, "binary", "A cut short", "", false, true, "starting empty")]
    [InlineData(null, null, null, "", false, false, "no saved data")]
    public void OpeningRecoversFromWhatACrashOrABadDiskLeft(
        string? main, string? backup, string? temp, string expected, bool mainSetAside, bool backupSetAside, string logged)
    {
        // A temporary file is not loaded, even when it is complete: with no main file, backup A
        // and temporary B, the result is A. A damaged main or backup file is set aside, whereas a
        // missing one just moves the search on.
        AssertRecovery(main, backup, temp, expected, mainSetAside, backupSetAside, logged);
    }

    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("\"store\"")]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"ints\":{},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":2,\"ints\":{},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":[],\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":\"x\"},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1.5},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":99999999999},\"floats\":{},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{},\"floats\":{\"a\":\"loud\"},\"strings\":{}}")]
    [InlineData("{\"version\":1,\"ints\":{},\"floats\":{},\"strings\":{\"a\":7}}")]
    [InlineData("{\"version\":1,\"ints\":{\"a\":1},\"floats\":{\"a\":1},\"strings\":{}}")]
    [InlineData("invalid UTF-8")]
    public void ValidJsonOfTheWrongShapeIsSetAsideLikeAnyCorruptFile(string main)
    {
        // The row's text is itself the file content, except for "invalid UTF-8", which Content
        // turns into bytes. The rows cover a wrong top-level type, missing sections, an
        // unsupported version, values of the wrong type, an int with a fraction or beyond the int
        // range, and one key present in two sections.
        AssertRecovery(main, "B", null, "B", true, false, "loaded the backup");
    }

    [Fact]
    public void ACorruptFileNeverReplacesOneSetAsideEarlier()
    {
        // Occupies the name that the store would choose at the fixed time, which forces a
        // collision. The newer file must then get "-2" and leave the earlier one untouched.
        var earlier = MainPath + ".corrupt-" + AsideStamp;
        File.WriteAllText(earlier, "first");
        File.WriteAllText(MainPath, "second");

        Open();

        Assert.Equal("first", File.ReadAllText(earlier));
        Assert.Equal("second", File.ReadAllText(earlier + "-2"));
    }

    [Fact]
    public void AnUnwritableFolderNeitherThrowsNorLosesTheValues()
    {
        // A regular file stands where a parent folder is needed, so the data folder cannot be
        // created.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var folder = Path.Combine(blocker, "data");

        var told = new List<string>();
        var store = FileKeyValueStore.Open(folder, time: _time, reportFailure: told.Add);
        store.SetInt("_level", 3);
        store.SetString("progress", "{}");

        Assert.Equal(3, store.GetInt("_level"));
        Assert.False(store.LastSaveSucceeded);
        // Two changes fail to save, but the failure is reported once and logged once, so a player
        // is not told again at every change.
        Assert.Contains(folder, Assert.Single(told));
        Assert.Single(_log.Lines.Lines, l => l.Text.Contains("cannot be saved"));

        // Makes the folder usable under the same open store. The next change writes the complete
        // set of values, which brings the two that failed earlier to disk as well.
        File.Delete(blocker);
        Directory.CreateDirectory(folder);
        store.SetFloat("volume", 0.5f);

        Assert.True(store.LastSaveSucceeded);
        AssertSameEntries(store.Entries, FileKeyValueStore.Open(folder, time: _time).Entries);
        Assert.True(_log.Lines.Contains("works again"));
    }

    /// <summary>
    /// Plants the given files, opens the store and checks its values, the set-aside files and the
    /// log, then saves once more. A null argument plants no file.
    /// </summary>
    private void AssertRecovery(
        string? main, string? backup, string? temp, string expected, bool mainSetAside, bool backupSetAside, string logged)
    {
        WriteIfGiven(MainPath, main);
        WriteIfGiven(MainPath + ".bak", backup);
        WriteIfGiven(MainPath + ".tmp", temp);

        var store = Open();

        var expectedEntries = expected switch
        {
            "A" => DataA,
            "B" => DataB,
            _ => new Dictionary<string, StoredValue>(),
        };
        AssertSameEntries(expectedEntries, store.Entries);
        // Checked before anything is saved, so it is opening itself that removes a leftover
        // temporary file.
        Assert.False(File.Exists(MainPath + ".tmp"));
        AssertSetAside(MainPath, mainSetAside ? main : null);
        AssertSetAside(MainPath + ".bak", backupSetAside ? backup : null);
        // Passes the captured log as the failure message, which shows the path actually taken.
        Assert.True(_log.Lines.Contains(logged), string.Join("\n", _log.Lines.Lines));

        // The recovered store saves normally and keeps what was set aside.
        store.SetInt("after", 1);
        // Reopening after one more save shows that recovery left a working store. The set-aside
        // files are checked again because that save renames files in the same folder.
        var withNewValue = new Dictionary<string, StoredValue>(expectedEntries) { ["after"] = StoredValue.Of(1) };
        AssertSameEntries(withNewValue, Open().Entries);
        AssertSetAside(MainPath, mainSetAside ? main : null);
        AssertSetAside(MainPath + ".bak", backupSetAside ? backup : null);
    }

    /// <summary>
    /// Null content means that no set-aside file may exist. Otherwise the file must hold the
    /// planted bytes unchanged, so damaged data remains available for inspection.
    /// </summary>
    private static void AssertSetAside(string path, string? content)
    {
        var aside = path + ".corrupt-" + AsideStamp;
        if (content == null)
        {
            Assert.False(File.Exists(aside), aside);
            return;
        }
        Assert.Equal(Content(content), File.ReadAllBytes(aside));
    }

    private static void WriteIfGiven(string path, string? content)
    {
        if (content != null) File.WriteAllBytes(path, Content(content));
    }

    /// <summary>
    /// Maps the short names used in test rows to file bytes. A name not listed here stands for its
    /// own text in UTF-8, which is how the JSON rows work, so a mistyped name becomes file content
    /// and does not raise an error.
    /// </summary>
    private static byte[] Content(string name) => name switch
    {
        "A" => Encode(DataA),
        "B" => Encode(DataB),
        "A cut short" => Encode(DataA)[..(Encode(DataA).Length / 2)],
        "B cut short" => Encode(DataB)[..(Encode(DataB).Length / 2)],
        "binary" => [0x00, 0xFF, 0xFE, 0x7B, 0x22, 0x80, 0x00, 0x1F, 0x8B, 0x08],
        "empty" => [],
        "invalid UTF-8" => [.. "{\"version\":1,\"ints\":{},\"floats\":{},\"strings\":{\"a\":\""u8, 0xC3, 0x28, .. "\"}}"u8],
        _ => Encoding.UTF8.GetBytes(name),
    };

    private static byte[] Encode(Dictionary<string, StoredValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since disposing flushes what it
        // still holds.
        using (var json = new Utf8JsonWriter(buffer, StoreFileCodec.WriterOptions)) StoreFileCodec.Write(json, entries);
        return buffer.WrittenSpan.ToArray();
    }

    private FileKeyValueStore Open(StoreFileSystem? files = null) => FileKeyValueStore.Open(_folder.Path, files, _time);

    /// <summary>
    /// Replaces the folder sync alone; the other file operations are inherited and act on the real
    /// files.
    /// </summary>
    private sealed class FolderFlushProbe(Action<string> flushed) : StoreFileSystem
    {
        public override void SyncFolder(string folder) => flushed(folder);
    }

    // Compares floats by their bits, so -0 and 0 are told apart.
    private static void AssertSameEntries(IReadOnlyDictionary<string, StoredValue> expected, IReadOnlyDictionary<string, StoredValue> actual)
    {
        // Comparing the sorted key lists catches extra keys as well as missing ones, and ignores
        // the order in which entries were stored.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), actual.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, value) in expected)
        {
            var got = actual[key];
            // The kind is part of the comparison, so an int 3 that came back as a float 3 would
            // fail.
            Assert.Equal((value.Kind, value.Int, BitConverter.SingleToInt32Bits(value.Float), value.String),
                (got.Kind, got.Int, BitConverter.SingleToInt32Bits(got.Float), got.String));
        }
    }
}
