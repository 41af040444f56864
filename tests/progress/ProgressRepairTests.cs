/*
 * Damages a stored progress record in chosen ways, loads it through the file store and checks
 * whether a field keeps its value, takes the backup's or falls back to that of a new record. A
 * case first writes store.json, and sometimes store.json.bak, into a temporary folder through
 * WriteStore or WriteEntries; Load then opens that folder and builds a new Progress from it.
 * KeyValueStore.Current and the Progress instance are static, so Dispose has to undo what a case
 * did to them.
 */
using System.Buffers;
using System.Text.Json;
using Salon.Game.Progress;
using Salon.Platform.Storage;
using Salon.Tests.Storage;

namespace Salon.Tests;

/// <summary>A damaged record loses only its damaged fields, which come from the backup's record when that holds them.</summary>
[Collection(GlobalLogCollection.Name)]
public sealed class ProgressRepairTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Taken while the object is constructed, before Load replaces the current store; xUnit
    /// constructs the class anew for every case.
    /// </summary>
    private readonly KeyValueStore _previousStore = KeyValueStore.Current;

    /// <summary>
    /// Coins, level and interior differ from BackupRecord, so a result shows which record it came
    /// from. Sound is off in both because a new record has it on: a damaged sound field that loads
    /// as false must have come from the backup.
    /// </summary>
    private static readonly string MainRecord = ProgressSerializer.Serialize(new ProgressData
    {
        currency = 1234, currentLevel = 12, isSoundOn = false, interiorLevel = 3,
    });

    private static readonly string BackupRecord = ProgressSerializer.Serialize(new ProgressData
    {
        currency = 900, currentLevel = 11, isSoundOn = false, interiorLevel = 2,
    });

    public void Dispose()
    {
        // Drops the instance built on the temporary folder, so a later test cannot pick it up; the
        // folder itself goes last, once its store is no longer current.
        Progress.ResetInstance();
        KeyValueStore.Current = _previousStore;
        _log.Dispose();
        _folder.Dispose();
    }

    // The main record is MainRecord with "from" replaced by "to"; the backup, when there is one, is BackupRecord.
    [Theory]
    [InlineData("\"currency\":1234", "\"currency\":\"1234\"", true, 900, false, 3, true)]
    [InlineData("\"currency\":1234", "\"currency\":\"1234\"", false, 0, false, 3, true)]
    [InlineData("\"isSoundOn\":false", "\"isSoundOn\":0", true, 1234, false, 3, true)]
    [InlineData("\"isSoundOn\":false", "\"isSoundOn\":0", false, 1234, true, 3, true)]
    [InlineData("\"interiorLevel\":3", "\"interiorLevel\":99", true, 1234, false, 2, true)]
    [InlineData("\"interiorLevel\":3", "\"interiorLevel\":0", false, 1234, false, 1, true)]
    [InlineData("\"currency\":1234", "\"currenc{\":1234", true, 900, false, 3, true)]
    [InlineData("\"currency\":1234", "\"currenc{\":1234", false, 0, false, 3, true)]
    [InlineData("\"currency\":1234,", "", true, 900, false, 3, false)]
    [InlineData("\"currency\":1234,", "", false, 0, false, 3, false)]
    [InlineData("{", "{{", true, 900, false, 2, true)]
    [InlineData("{", "{{", false, 0, true, 1, true)]
    [InlineData("", "", true, 1234, false, 3, false)]
    public void EachFieldSurvivesOnItsOwn(string from, string to, bool withBackup, int coins, bool sound, int interior, bool keptAside)
    {
        // String.Replace throws on an empty search string, so an empty "from" stands for the
        // undamaged record.
        var main = from.Length == 0 ? MainRecord : MainRecord.Replace(from, to);
        WriteStore("store.json", main);
        if (withBackup) WriteStore("store.json.bak", BackupRecord);

        var progress = Load();

        // The level is 12 even where the whole main record is unreadable and the backup says 11,
        // because WriteStore also puts 12 in the separate "_level" entry.
        Assert.Equal((coins, sound, interior, 12), (progress.Currency, progress.SoundStatus, progress.InteriorLevel, progress.CurrentLevel));
        var kept = KeyValueStore.Current.Entries.Keys.Where(k => k.StartsWith("progress_corrupt_")).ToList();
        Assert.Equal(keptAside, kept.Count == 1);
        if (keptAside) Assert.Equal(main, KeyValueStore.Current.GetString(kept[0]));

        // The repaired record is what the next run reads, and a damaged record never cost the backup.
        progress.CurrentMiniLevel = 5;
        // No save is called here, so the repaired fields and the 5 must already have reached the
        // disk for this second load to see them.
        var again = Load();
        Assert.Equal((coins, sound, interior, 12, 5), (again.Currency, again.SoundStatus, again.InteriorLevel, again.CurrentLevel, again.CurrentMiniLevel));
        if (keptAside && withBackup) Assert.Equal(BackupRecord, BackupFileRecord());
    }

    [Fact]
    public void TheLogSaysWhichFieldsWereReplacedAndFromWhere()
    {
        WriteStore("store.json", MainRecord.Replace("\"currency\":1234", "\"currenc{\":1234").Replace("\"isSoundOn\":false", "\"isSoundOn\":0"));
        // The backup lacks isSoundOn, so that field has no source left but the new-record value,
        // while currency can still be taken from the backup. The trailing comma is removed too,
        // which keeps the backup valid JSON.
        WriteStore("store.json.bak", BackupRecord.Replace("\"isSoundOn\":false,", ""));

        Load();

        Assert.True(_log.Lines.Contains("unknown key \"currenc{\""));
        Assert.True(_log.Lines.Contains("currency from the backup"));
        Assert.True(_log.Lines.Contains("isSoundOn set to its new-record value"));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(-3)]
    public void ALevelEntryOutOfRangeGivesWayToTheRecordsLevel(int level)
    {
        // The entry and the record disagree here on purpose; the bad entry must lose to the
        // record's 12 and also be corrected in the store.
        WriteStore("store.json", MainRecord, level);

        Assert.Equal(12, Load().CurrentLevel);
        Assert.Equal(12, KeyValueStore.Current.GetInt("_level"));
    }

    [Theory]
    [InlineData(true, 900)]
    [InlineData(false, 0)]
    public void ARecordStoredAsANumberIsKeptAsideNotTakenForAMissingOne(bool withBackup, int coins)
    {
        // The record's key exists but holds the integer 7 instead of text. It must count as
        // damage, so the value is kept aside as the string "7" and the coins come from the backup,
        // or are 0 without one.
        WriteEntries("store.json", StoredValue.Of(7), StoredValue.Of(12));
        if (withBackup) WriteStore("store.json.bak", BackupRecord);

        var progress = Load();

        Assert.Equal(coins, progress.Currency);
        var kept = Assert.Single(KeyValueStore.Current.Entries, e => e.Key.StartsWith("progress_corrupt_"));
        Assert.Equal("7", kept.Value.String);
    }

    [Theory]
    [InlineData(StoredKind.String)]
    [InlineData(StoredKind.Float)]
    [InlineData(null)]
    public void ALevelEntryThatIsNoWholeNumberOrMissingGivesWayToTheRecordsLevel(StoredKind? kind)
    {
        // "12" and 12f carry the right number in the wrong kind of value; a null kind writes no
        // entry at all.
        WriteEntries("store.json", StoredValue.Of(MainRecord), kind switch
        {
            StoredKind.String => StoredValue.Of("12"),
            StoredKind.Float => StoredValue.Of(12f),
            _ => null,
        });

        Assert.Equal(12, Load().CurrentLevel);
        Assert.Equal(12, KeyValueStore.Current.GetInt("_level"));
    }

    private Progress Load()
    {
        // The store must be current before Instance is read, and the old instance dropped, or the
        // test would go on seeing the values already in memory.
        KeyValueStore.Current = FileKeyValueStore.Open(_folder.Path);
        Progress.ResetInstance();
        return Progress.Instance;
    }

    /// <summary>
    /// Decodes the file's bytes directly, so the answer is what is on disk and not what the open
    /// store holds.
    /// </summary>
    private string BackupFileRecord() =>
        StoreFileCodec.Read(File.ReadAllBytes(_folder.File("store.json.bak")))[Progress.PROGRESS_KEY].String;

    private void WriteStore(string name, string record, int level = 12) => WriteEntries(name, StoredValue.Of(record), StoredValue.Of(level));

    /// <summary>
    /// A null level leaves "_level" out of the file.
    /// </summary>
    private void WriteEntries(string name, StoredValue record, StoredValue? level)
    {
        var entries = new Dictionary<string, StoredValue> { [Progress.PROGRESS_KEY] = record };
        if (level is { } stored) entries["_level"] = stored;
        var buffer = new ArrayBufferWriter<byte>();
        // The writer has to be disposed before the buffer is read, since disposing it flushes its
        // pending bytes.
        using (var json = new Utf8JsonWriter(buffer, StoreFileCodec.WriterOptions)) StoreFileCodec.Write(json, entries);
        File.WriteAllBytes(_folder.File(name), buffer.WrittenSpan.ToArray());
    }
}
