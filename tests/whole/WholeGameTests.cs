using Salon.Game.Autoplay;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Xunit.Abstractions;

namespace Salon.Tests.Whole;

/// <summary>
/// The game as a player meets it: from a fresh install the autoplay player serves customer after
/// customer through the pointer alone, and the run is held to the rules of levels, Days, VIP
/// customers, reveals and coins, to the save, to a world that does not grow, and to a clean log.
/// </summary>
public class WholeGameTests : VisitTest
{
    public const string FullPass = "FullPass";

    private readonly ITestOutputHelper _output;

    public WholeGameTests(ITestOutputHelper output)
    {
        _output = output;
        // The game's own simulated adverts, as on the desktop: the player watches their videos through.
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
    }

    [Theory]
    // Day 1 ends with level 3, after the first VIP customer; Day 2 with level 6.
    [InlineData(3)]
    [InlineData(6)]
    public void TheFirstDaysAndTheirVipCustomersArePlayedByTheRules(int lastLevelOfTheDay)
    {
        PlayAndCheck(seed: 18, done: visits => visits.Count > 0 && visits[^1] is { Vip: false } last && last.Level == lastLevelOfTheDay);
    }

    [Fact]
    [Trait("Category", FullPass)]
    public void AWholePassAndTheFirstLevelOfTheNextArePlayedByTheRules()
    {
        // Every level, VIP customer and Day of a pass, then level 1 again with the pass counted.
        var visits = PlayAndCheck(seed: 18, done: visits => visits.Count > 0 && visits[^1] is { Level: 1, Pass: 1 });
        FootprintRules.AssertFootprintStaysFlat(visits, visits.FindIndex(v => v.Level > Settled));
    }

    /// <summary>
    /// The level after which the world has all it will hold: the hub's screens build their lists when
    /// first shown (the player opens the salon, tools, collection and settings in turn, one every
    /// fifth level), and up to the last unlock each new item adds its icon to the lists.
    /// </summary>
    private static int Settled => Math.Max(4 * ScreensAutoplay.VisitEvery,
        Config.ITEM_UNLOCK_LEVELS.Select(r => r.Level).Concat(Config.TOOL_UNLOCK_LEVELS.Select(r => r.Level)).Max());

    private List<CustomerVisit> PlayAndCheck(int seed, Func<IReadOnlyList<CustomerVisit>, bool> done)
    {
        using var run = new WholeGameRun(seed);
        var start = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;

        var finished = run.PlayUntil(done);

        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - start;
        _output.WriteLine($"{run.Visits.Count} customers in {cpu.TotalSeconds:F1} s of CPU, {Environment.WorkingSet >> 20} MB resident");
        var gone = start;
        foreach (var visit in run.Visits)
        {
            _output.WriteLine($"{visit}: coins {string.Join(" ", visit.CoinChanges)}, spent {string.Join(" ", visit.Purchases)}, ended on {visit.EndedOn}, footprint {visit.Footprint}, {(visit.CpuWhenGone - gone).TotalSeconds:F2} s of CPU");
            gone = visit.CpuWhenGone;
        }
        Assert.True(finished, run.StalledOn ?? run.Describe());
        var visits = run.Visits;
        WholeGameRules.AssertCustomersFollowTheRules(visits);
        WholeGameRules.AssertCoinsAddUp(visits, run.StrayCoinChanges, Progress.Instance.Currency);
        var live = ProgressSerializer.Serialize(Progress.Instance.mData);
        Assert.Equal(live, ProgressSerializer.Serialize(Reopen().mData));
        Assert.DoesNotContain(Logs.Lines, l => l.Level == LogLevel.Error);
        return visits;
    }
}
