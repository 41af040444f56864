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
/// wrong type, huge numbers, a directory in the save's place. Each opens to a usable record, and
/// whatever was not read as saved is kept aside for a person to look at.
/// </summary>
public class DamagedSaveTests : FreshProgress
{
    private const int Saves = 1000;

    // Starting the whole game for every save takes long; every tenth one does.
    private const int StartEvery = 10;

    private const string SaveName = "store.json";

    [Fact]
    public void EveryDamagedSaveStartsTheGameAndIsKeptAside()
    {
        var good = MakeSave(out var goodRecord);
        var random = new System.Random(18);
        for (var i = 0; i < Saves; i++)
        {
            using var folder = new TempFolder();
            var damage = Mutations.Apply(good, random, folder.File(SaveName));
            var damaged = File.Exists(folder.File(SaveName)) ? File.ReadAllBytes(folder.File(SaveName)) : null;

            var progress = Open(folder.Path);

            var what = $"save {i} ({damage})";
            Assert.InRange(progress.CurrentLevel, 1, Config.TOTAL_LEVELS);
            Assert.True(progress.Currency >= 0, $"{what}: currency {progress.Currency}");
            if (ProgressSerializer.Serialize(progress.mData) != goodRecord) AssertKeptAside(folder.Path, damaged, what);
            if (i % StartEvery == 0) StartTheGame(what);
        }
        // The store reports each damaged file it put aside; nothing else may go wrong.
        Assert.DoesNotContain(Logs.Lines, l => l.Level == LogLevel.Error && !l.Text.StartsWith("Store: ", StringComparison.Ordinal));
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

    /// <summary>A damaged file is moved aside as it was; a record that read only in part is kept inside the save.</summary>
    private static void AssertKeptAside(string folder, byte[]? damaged, string what)
    {
        var aside = Directory.GetFileSystemEntries(folder, SaveName + ".corrupt-*");
        var keptInside = KeyValueStore.Current.Entries.Keys.Any(k => k.StartsWith("progress_corrupt_", StringComparison.Ordinal));
        Assert.True(aside.Length > 0 || keptInside, $"{what}: read differently but nothing was kept aside");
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
