using Salon.Game.Progress;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Platform.Diagnostics;
using Salon.Platform.Random;
using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Tests.Storage;

namespace Salon.Tests.Whole;

/// <summary>
/// A thousand damaged saves, each made from a real one: truncated, bytes flipped, values of the
/// wrong type, huge numbers, junk, a directory in the save's place, and values the record cannot
/// hold in a file whose checksum still matches. Each opens to a usable record and starts the game,
/// and whatever was not read as saved is kept aside for a person to look at.
/// </summary>
public class DamagedSaveTests : FreshProgress
{
    private const int Saves = 1000;
    private const string SaveName = "store.json";
    private const string KeptPrefix = "progress_corrupt_";

    // Every save that opens to a store no earlier one did starts the game; one that opens to the
    // very same store would start the same game frame for frame, so only every tenth of those does.
    private const int RepeatEvery = 10;

    [Fact]
    public void EveryDamagedSaveStartsTheGameAndIsKeptAside()
    {
        var good = MakeSave(out var goodRecord);
        var random = new System.Random(18);
        var started = new HashSet<string>();
        for (var i = 0; i < Saves; i++)
        {
            using var folder = new TempFolder();
            var damage = Mutations.Apply(good, random, folder.File(SaveName));
            var damaged = File.Exists(folder.File(SaveName)) ? File.ReadAllBytes(folder.File(SaveName)) : null;

            var progress = Open(folder.Path);

            var what = $"save {i} ({damage})";
            Assert.InRange(progress.CurrentLevel, 1, Config.TOTAL_LEVELS);
            // Every screen reads the level from its own entry, which must agree with the record's.
            Assert.True(progress.CurrentLevel == progress.mData.currentLevel, $"{what}: level {progress.CurrentLevel}, the record's {progress.mData.currentLevel}");
            Assert.True(progress.Currency >= 0, $"{what}: currency {progress.Currency}");
            var read = ProgressSerializer.Serialize(progress.mData);
            var damagedRecord = RecordIn(damaged);
            if (!ReadAsSaved(read, goodRecord, damagedRecord)) AssertKeptAside(folder.Path, damaged, damagedRecord, what);
            if (started.Add(OpenedState(read)) || i % RepeatEvery == 0) StartTheGame(what);
        }
        // The store reports each damaged file it put aside; nothing else may go wrong.
        Assert.DoesNotContain(Logs.Lines, l => l.Level == LogLevel.Error && !l.Text.StartsWith("Store: ", StringComparison.Ordinal) && !l.Text.StartsWith("The saved progress is damaged", StringComparison.Ordinal));
    }

    /// <summary>The save of a player some way in, as the game writes it.</summary>
    private static byte[] MakeSave(out string record)
    {
        using var folder = new TempFolder();
        var progress = Open(folder.Path);
        progress.CurrentLevel = 37;
        progress.Currency = 1234;
        progress.CurrentVipLevel = 9;
        progress.InteriorLevel = 3;
        progress.IS_VIP_LEVEL = true;
        record = ProgressSerializer.Serialize(progress.mData);
        return File.ReadAllBytes(folder.File(SaveName));
    }

    private static Progress Open(string folder)
    {
        KeyValueStore.Current = FileKeyValueStore.Open(folder);
        return Reopen();
    }

    /// <summary>The progress entry of a damaged file that still reads as a store; null when it does not.</summary>
    private static StoredValue? RecordIn(byte[]? damaged)
    {
        if (damaged == null) return null;
        try
        {
            return StoreFileCodec.Read(damaged).TryGetValue(Progress.PROGRESS_KEY, out var record) ? record : null;
        }
        catch (Exception)
        {
            // Not JSON, not UTF-8, the wrong shape or a checksum that fails: the store cannot read it either.
            return null;
        }
    }

    /// <summary>The record read is the good one, or the one the damaged file holds: a value changed within the rules is read as it stands.</summary>
    private static bool ReadAsSaved(string read, string goodRecord, StoredValue? damagedRecord) =>
        read == goodRecord || damagedRecord is { Kind: StoredKind.String } held && held.String == read;

    /// <summary>Everything the game reads at start: the store's entries (but the copies kept aside) and the record in memory.</summary>
    private static string OpenedState(string record) =>
        record + string.Concat(KeyValueStore.Current.Entries.Where(e => !e.Key.StartsWith(KeptPrefix, StringComparison.Ordinal))
            .OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"\n{e.Key}={e.Value}"));

    /// <summary>
    /// A damaged file is moved aside as it was; a file that still read as a store but whose record
    /// did not read as saved keeps that record, word for word, inside the save.
    /// </summary>
    private static void AssertKeptAside(string folder, byte[]? damaged, StoredValue? damagedRecord, string what)
    {
        var aside = Directory.GetFileSystemEntries(folder, SaveName + ".corrupt-*");
        var keptInside = KeyValueStore.Current.Entries.Where(e => e.Key.StartsWith(KeptPrefix, StringComparison.Ordinal)).Select(e => e.Value.String).ToList();
        Assert.True(aside.Length > 0 || keptInside.Count > 0, $"{what}: read differently but nothing was kept aside");
        if (damagedRecord is { Kind: StoredKind.String } record) Assert.True(keptInside.Contains(record.String), $"{what}: the record kept inside is not the damaged one");
        if (aside.Length == 0) return;
        // Kept as it was: the same bytes, or the directory itself.
        if (damaged == null) Assert.True(Directory.Exists(aside[0]), what);
        else Assert.True(damaged.AsSpan().SequenceEqual(File.ReadAllBytes(aside[0])), $"{what}: the file kept aside is not the damaged one");
    }

    /// <summary>The game built on the opened record and stepped a second, headless.</summary>
    private static void StartTheGame(string what)
    {
        var previousRandom = GameRandom.Shared;
        GameRandom.Shared = new SeededRandom(1);
        InputManager.mInstance = null;
        var world = new World();
        try
        {
            MainScene.Build(world, new GameOptions { Seed = 1 });
            for (var frame = 0; frame < 60; frame++) world.Step(1f / 60f);
        }
        catch (Exception e)
        {
            Assert.Fail($"{what}: the game did not start: {e}");
        }
        finally
        {
            foreach (var root in world.Roots.ToArray()) root.SetActive(false);
            GameRandom.Shared = previousRandom;
        }
    }
}
