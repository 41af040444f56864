using Salon.Game.Progress;

namespace Salon.Tests.Whole;

/// <summary>What a run of the whole game must have shown, worked out from the game's rules on their own.</summary>
internal static class WholeGameRules
{
    private const int DayTip = 150;
    private const int TipVideoBonus = 300;
    private const int VipVideoMultiplier = 5;

    /// <summary>The last level of each Day of a pass: Days of 3, 3, 4 and then 5 levels.</summary>
    private static bool EndsADay(int level) => level is 3 or 6 or 10 || (level >= 15 && level % 5 == 0);

    /// <summary>Customers in the order the rules bring them: a VIP before levels ending in 3 and 7, the level kept for her.</summary>
    public static IEnumerable<(int Level, int Pass, bool Vip)> ExpectedCustomers()
    {
        var (level, pass, vip) = (1, 0, false);
        while (true)
        {
            yield return (level, pass, vip);
            if (vip)
            {
                vip = false;
                continue;
            }
            level++;
            if (level > Config.TOTAL_LEVELS) (level, pass) = (1, pass + 1);
            vip = level % 10 is 3 or 7;
        }
    }

    public static void AssertCustomersFollowTheRules(IReadOnlyList<CustomerVisit> visits)
    {
        var expected = ExpectedCustomers().Take(visits.Count).ToList();
        Assert.Equal(expected, visits.Select(v => (v.Level, v.Pass, v.Vip)).ToList());
        foreach (var visit in visits)
        {
            // After the last level the hub, on level 1 again, plays the next customer at once.
            var endsOn = ClosesADay(visit) ? "SalonState" : visit is { Vip: false, Level: Config.TOTAL_LEVELS } ? "GameplayState" : "HubState";
            Assert.True(endsOn == visit.EndedOn, $"{visit} ended on {visit.EndedOn}");
            var ordinaryFirstPass = !visit.Vip && visit.Pass == 0;
            var item = ordinaryFirstPass && UnlocksAt(Config.ITEM_UNLOCK_LEVELS.Select(r => r.Level), visit.Level + 1);
            Assert.True(item == visit.ItemRevealed, $"{visit}: item reveal {visit.ItemRevealed}");
            var tool = ordinaryFirstPass && UnlocksAt(Config.TOOL_UNLOCK_LEVELS.Select(r => r.Level), visit.Level + 1);
            Assert.True(tool == visit.ToolRevealed, $"{visit}: tool reveal {visit.ToolRevealed}");
        }
    }

    /// <summary>
    /// Each customer pays her scoring amount once (doubled by the video, or for a VIP five times
    /// her reward on top), a Day's last customer the day's tip (and the video's bonus), and the
    /// balance is all of that less what was bought.
    /// </summary>
    public static void AssertCoinsAddUp(IReadOnlyList<CustomerVisit> visits, IReadOnlyList<int> strayChanges, int balance)
    {
        Assert.Empty(strayChanges);
        var vipLevel = 0;
        foreach (var visit in visits)
        {
            var extras = visit.CoinChanges.ToList();
            int[] bases;
            int video;
            if (visit.Vip)
            {
                var reward = (Config.TOTAL_LEVELS * visit.Pass + ++vipLevel) * 85 + 115;
                (bases, video) = ([reward], VipVideoMultiplier * reward);
            }
            else
            {
                var next = visit.AbsoluteLevel + 1;
                bases = [60 + 5 * next, 55 + 5 * next];
                video = -1;
            }
            var paid = bases.FirstOrDefault(extras.Contains, -1);
            Assert.True(paid > 0 && extras.Remove(paid), $"{visit} paid {string.Join(" ", visit.CoinChanges)}, not one of {string.Join("/", bases)}");
            if (video < 0) video = paid;
            if (ClosesADay(visit)) Assert.True(extras.Remove(DayTip), $"{visit} closed a Day without its tip: {string.Join(" ", visit.CoinChanges)}");
            extras.Remove(video);
            if (ClosesADay(visit)) extras.Remove(TipVideoBonus);
            Assert.True(extras.Count == 0, $"{visit} paid more than its rewards: {string.Join(" ", visit.CoinChanges)}");
            Assert.All(visit.Purchases, p => Assert.True(p < 0, $"{visit}: a purchase of {p}"));
        }
        Assert.Equal(visits.Sum(v => v.CoinChanges.Sum() + v.Purchases.Sum()), balance);
    }

    /// <summary>After a few customers to warm up, the world holds as many objects, resources and bytes after each as after the first of them.</summary>
    public static void AssertFootprintStaysFlat(IReadOnlyList<CustomerVisit> visits)
    {
        // The first customers meet each screen for the first time.
        const int WarmUp = 3;
        const long ByteSlack = 8 << 20;
        var settled = visits.Skip(WarmUp).ToList();
        if (settled.Count < 2) return;
        var first = settled[0].Footprint;
        foreach (var visit in settled)
        {
            Assert.True(visit.Footprint.Objects <= first.Objects, $"{visit}: {visit.Footprint.Objects} scene objects, {first.Objects} after {settled[0]}");
            Assert.True(visit.Footprint.Bytes <= first.Bytes + ByteSlack, $"{visit}: {visit.Footprint.Bytes} managed bytes, {first.Bytes} after {settled[0]}");
        }
    }

    private static bool ClosesADay(CustomerVisit visit) => !visit.Vip && EndsADay(visit.Level) && visit.Level < Config.TOTAL_LEVELS;

    // The first row for a level wins; row 0 unlocks at level 1, before any customer.
    private static bool UnlocksAt(IEnumerable<int> levels, int level) => level > 1 && levels.Contains(level);
}
