using System.Diagnostics;
using Salon.Game.Progress;
using Salon.Platform.Storage;
using Salon.Tests.Storage;
using Xunit.Abstractions;

namespace Salon.Tests.Whole;

/// <summary>
/// The desktop program playing itself, killed without warning at random moments and started
/// again on the same data folder: every time the save loads undamaged, and the level, the coins
/// and the count of phases started never go back.
/// </summary>
public class CrashSafetyTests : FreshProgress
{
    public const string Category = "CrashSafety";

    private const int Kills = 50;
    private const string SaveName = "store.json";

    private readonly ITestOutputHelper _output;

    public CrashSafetyTests(ITestOutputHelper output) => _output = output;

    [CrashSafetyFact]
    [Trait("Category", Category)]
    public void KilledAtRandomMomentsTheGameNeverLosesWhatItSaved()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder();
        var random = new System.Random(18);
        var (level, coins, started) = (0, 0, 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            // Most kills land while it plays; some during start-up, before the first save.
            var after = TimeSpan.FromMilliseconds(random.Next(500, 8000));
            RunAndKill(display.Name, data.Path, seed: kill, after);

            var progress = Open(data.Path);
            var reached = progress.LevelMultiplier * Config.TOTAL_LEVELS + progress.CurrentLevel;
            _output.WriteLine($"kill {kill} after {after.TotalSeconds:F1} s: level {reached} step {progress.CurrentMiniLevel}, {progress.Currency} coins");
            Assert.True(reached >= level, $"kill {kill}: level went back from {level} to {reached}");
            Assert.True(progress.Currency >= coins, $"kill {kill}: coins went back from {coins} to {progress.Currency}");
            Assert.True(progress.CurrentMiniLevel >= started, $"kill {kill}: the phases started went back from {started} to {progress.CurrentMiniLevel}");
            Assert.Empty(Directory.GetFileSystemEntries(data.Path, SaveName + ".corrupt-*"));
            (level, coins, started) = (reached, progress.Currency, progress.CurrentMiniLevel);
        }
        // A run this short rarely finishes a customer (each start seats her afresh); every phase it starts is saved.
        Assert.True(started > 0, $"the game never got anywhere: level {level}, {coins} coins, {started} phases started");
    }

    private static void RunAndKill(string display, string folder, int seed, TimeSpan after)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Salon.Desktop"))
        {
            ArgumentList = { "--autoplay", "--seed", seed.ToString(), "--data-dir", folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (game.WaitForExit(after)) Assert.Fail($"the game ended by itself with code {game.ExitCode}");
        // SIGKILL: nothing gets to run on the way out.
        game.Kill();
        game.WaitForExit();
    }

    private static Progress Open(string folder)
    {
        KeyValueStore.Current = FileKeyValueStore.Open(folder);
        return Reopen();
    }
}
