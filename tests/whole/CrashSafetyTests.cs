using Salon.Desktop.Host;
using Salon.Game.Progress;
using Salon.Platform.Diagnostics;
using Salon.Platform.Storage;
using Salon.Tests.Storage;
using Xunit.Abstractions;

namespace Salon.Tests.Whole;

/// <summary>
/// The game playing itself headless in a child process, killed with SIGKILL at chosen and random
/// moments and started again on the same data folder, while it reports every save it begins and
/// every save it has put in place. After each kill the folder holds exactly the last save put in
/// place, or the one being written at the kill; it opens the way the game opens it, with nothing
/// kept aside as damaged; and the level never goes back.
/// </summary>
public class CrashSafetyTests : FreshProgress
{
    public const string Category = "CrashSafety";

    private const int Kills = 50;
    private const string SaveName = FileKeyValueStore.FileName;

    // What opening may say after a kill: a save cut off before its rename, or caught between its two renames.
    private static readonly string[] InterruptedSave = ["left by an interrupted save", "is missing; loaded the backup"];

    // Not a measure of speed: a run that gets nowhere for this long is stuck.
    private static readonly TimeSpan Stuck = TimeSpan.FromMinutes(3);

    private readonly ITestOutputHelper _output;

    public CrashSafetyTests(ITestOutputHelper output) => _output = output;

    [CrashSafetyFact]
    [Trait("Category", Category)]
    public void KilledAtAnyMomentTheGameKeepsEverySaveItHadPutInPlace()
    {
        using var data = new TempFolder();
        var random = new System.Random(18);
        SaveReport? saved = null;
        var level = 1;
        var interrupted = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var moment = CrashSafetyMoment.Pick(kill, random, level);
            var what = $"kill {kill} ({moment.Name})";
            var reports = RunAndKill(data.Path, kill, moment, what);
            AssertSavesGoForward(reports, level, what);

            var writing = reports.Count > 0 && !reports[^1].InPlace ? reports[^1] : (SaveReport?)null;
            if (reports.LastOrDefault(r => r.InPlace) is { InPlace: true } last) saved = last;
            // The save being written may have reached its place unreported: from now on it is the one on disk.
            saved = FileToBeLoaded(data.Path, saved, writing, what, out var caughtWriting);
            var progress = OpenAsTheGameDoes(data.Path, what, out var openingNoticed);

            var reached = progress.LevelMultiplier * Config.TOTAL_LEVELS + progress.CurrentLevel;
            var (savedLevel, savedCoins) = saved is { } s ? (s.Level, s.Coins) : (1, 0);
            _output.WriteLine($"{what}: {reports.Count} reports; loaded level {reached}, {progress.Currency} coins"
                + (caughtWriting ? ", the save being written" : "") + (openingNoticed ? ", an interrupted save cleared away" : ""));
            Assert.True(reached >= level, $"{what}: the level went back from {level} to {reached}");
            Assert.True(reached >= savedLevel, $"{what}: level {reached} loaded from a save of level {savedLevel}");
            Assert.True(progress.Currency == savedCoins, $"{what}: {progress.Currency} coins loaded from a save of {savedCoins}");
            if (caughtWriting || openingNoticed) interrupted++;
            level = reached;
        }
        _output.WriteLine($"{interrupted} of {Kills} kills fell inside a save");
        // Two Days served and their Day ends passed, VIP customers among them.
        Assert.True(level >= ProgressUtils.GetFirstLevelOfMilestone(3), $"the runs got only to level {level}");
    }

    private static IReadOnlyList<SaveReport> RunAndKill(string folder, int seed, CrashSafetyMoment moment, string what)
    {
        using var child = CrashSafetyChild.Start(folder, "--autoplay", "--seed", seed.ToString());
        var there = child.WaitFor(moment.Reached, Stuck) && child.Live(moment.After);
        if (child.HasEnded) Assert.Fail($"{what}: the game ended by itself, {child.Ending()}");
        if (!there) Assert.Fail($"{what}: the game did not get there in {Stuck.TotalMinutes} minutes");
        return child.Kill();
    }

    /// <summary>Within one run: nothing is put in place that it did not begin, and no save takes the level back.</summary>
    private static void AssertSavesGoForward(IReadOnlyList<SaveReport> reports, int levelAtStart, string what)
    {
        var level = levelAtStart;
        for (var i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            if (report.InPlace) Assert.True(i > 0 && reports[i - 1] == report with { InPlace = false }, $"{what}: {report} was not begun just before");
            Assert.True(report.Level >= level, $"{what}: {report} takes the level back from {level}");
            level = report.Level;
        }
    }

    /// <summary>
    /// The store file the game will load (the save, or its backup when a kill between the two
    /// renames left no save) is byte for byte the last save put in place, or the one being written;
    /// which of them, or null before anything was saved.
    /// </summary>
    private static SaveReport? FileToBeLoaded(string folder, SaveReport? saved, SaveReport? writing, string what, out bool caughtWriting)
    {
        var main = Path.Combine(folder, SaveName);
        var file = File.Exists(main) ? main : main + ".bak";
        caughtWriting = false;
        if (!File.Exists(file))
        {
            Assert.True(saved == null, $"{what}: no save on disk after {saved}");
            return null;
        }
        var digest = SaveReport.DigestOf(File.ReadAllBytes(file));
        caughtWriting = digest == writing?.Digest && digest != saved?.Digest;
        if (caughtWriting) return writing;
        Assert.True(digest == saved?.Digest, $"{what}: {Path.GetFileName(file)} is neither the last save put in place ({saved}) nor the one being written ({writing})");
        return saved;
    }

    /// <summary>
    /// Opens the folder as the game does at start: nothing may be set aside as damaged, on disk or
    /// in the record, and the only remarks allowed are about an interrupted save, which is then noticed.
    /// </summary>
    private Progress OpenAsTheGameDoes(string folder, string what, out bool noticed)
    {
        Logs.Clear();
        KeyValueStore.Current = FileKeyValueStore.Open(folder);
        var progress = Reopen();
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.corrupt-*"));
        Assert.DoesNotContain(KeyValueStore.Current.Entries.Keys, k => k.StartsWith("progress_corrupt_", StringComparison.Ordinal));
        var remarks = Logs.Lines.Where(l => l.Level != LogLevel.Debug).ToList();
        foreach (var (_, text) in remarks)
        {
            Assert.True(InterruptedSave.Any(text.Contains), $"{what}: opening said \"{text}\"");
        }
        noticed = remarks.Count > 0;
        return progress;
    }
}
