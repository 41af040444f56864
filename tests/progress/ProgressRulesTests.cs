/*
 * Pins the game's progress rules as tables of inputs and expected results: how levels group into
 * days, what unlocks when, which request a customer brings, and what prices, rewards and colours
 * come out. Tests set the level and the pass (LevelMultiplier) on the shared Progress.Instance,
 * often through At, and then query it or ProgressUtils, which in places reads the same state. The
 * FreshProgress base gives every case a new instance on an empty store, so a test that sets
 * nothing runs at level 1 of the first pass.
 */
using System.Collections.Immutable;
using Salon.Game.Progress;
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class ProgressRulesTests : FreshProgress
{
    /// <summary>
    /// Days 1 and 2 have three levels, day 3 has four (7 to 10), and from level 11 on a day has
    /// five. Level 101 is 90 past 11, which is 18 full days after day 4, so day 22.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(15, 4)]
    [InlineData(16, 5)]
    [InlineData(20, 5)]
    [InlineData(21, 6)]
    [InlineData(25, 6)]
    [InlineData(101, 22)]
    [InlineData(105, 22)]
    [InlineData(106, 23)]
    public void LevelsGroupIntoDays(int level, int milestone) =>
        Assert.Equal(milestone, ProgressUtils.GetMilestoneFromLevel(level));

    /// <summary>
    /// The inverse of the grouping above: from day 4 on, a day starts at 11 + 5 * (day - 4), so day
    /// 23 starts at 11 + 95 = 106.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 7)]
    [InlineData(4, 11)]
    [InlineData(5, 16)]
    [InlineData(6, 21)]
    [InlineData(7, 26)]
    [InlineData(23, 106)]
    public void FirstLevelOfEachDay(int milestone, int level) =>
        Assert.Equal(level, ProgressUtils.GetFirstLevelOfMilestone(milestone));

    [Fact]
    public void TheNextDayStartsRightAfterTheLastLevelOfADay()
    {
        // Checks the two functions against each other well past level 105, because the day count
        // goes on growing in later passes.
        for (var level = 1; level <= 320; level++)
        {
            // The short early days end at 3, 6 and 10, after which days end on multiples of five.
            // The lower limit of 15 keeps level 5, which is in the middle of day 2, from counting.
            var isLastOfDay = level is 3 or 6 or 10 || (level >= 15 && level % 5 == 0);
            // Level 10 is in day 3 and day 4 starts at 11, so it is a last level; level 9 also
            // gets 11, which is not 10, so it is not.
            var nextDayStart = ProgressUtils.GetFirstLevelOfMilestone(ProgressUtils.GetMilestoneFromLevel(level) + 1);
            Assert.True(isLastOfDay == (nextDayStart == level + 1), $"level {level}");
        }
    }

    /// <summary>
    /// The bar spans the previous unlock level to the next one. The first ratio is (level - lower)
    /// / (upper - lower) and the second is the same for level + 1: at level 7, between 6 and 10,
    /// they are 1/4 and 2/4. From level 39 both bounds are 39, the span is zero and both ratios
    /// must be 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Ombre", 3, 0f, 0.5f)]
    [InlineData(2, 1, "Ombre", 3, 0.5f, 1f)]
    [InlineData(3, 3, "Sombre", 5, 0f, 0.5f)]
    [InlineData(4, 3, "Sombre", 5, 0.5f, 1f)]
    [InlineData(5, 5, "Balayage", 6, 0f, 1f)]
    [InlineData(7, 6, "Green", 10, 0.25f, 0.5f)]
    [InlineData(11, 10, "HalfNHalf", 13, 0.3333f, 0.6667f)]
    [InlineData(38, 36, "Icy Silver", 39, 0.6667f, 1f)]
    [InlineData(39, 39, "", 39, 0f, 0f)]
    [InlineData(40, 39, "", 39, 0f, 0f)]
    [InlineData(105, 39, "", 39, 0f, 0f)]
    public void TheUnlockBarFollowsTheTableInRowOrder(
        int level, int lower, string next, int upper, float progress, float done)
    {
        var info = Progress.Instance.GetNextUnlockInfo(level);
        Assert.Equal(lower, info.lower_bound);
        Assert.Equal(upper, info.upper_bound);
        Assert.Equal(next, NameOf(info.nextItem));
        // The tolerance is needed because thirds are written with four decimals in the table.
        Assert.Equal(progress, info.unlockProgressRatio, 0.0001f);
        Assert.Equal(done, info.unlockDoneProgressRatio, 0.0001f);
    }

    /// <summary>
    /// Sky Blue unlocks at level 4, inside the bar that runs from 3 to 5 towards Sombre, so the bar
    /// passes over it.
    /// </summary>
    [Fact]
    public void SkyBlueIsNeverTheNextItem()
    {
        for (var level = 1; level <= Config.TOTAL_LEVELS; level++)
        {
            Assert.NotEqual(new Item(HairColor.Sky_Blue), Progress.Instance.GetNextUnlockInfo(level).nextItem);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(38)]
    [InlineData(105)]
    public void AfterAFullPassTheBarIsEmpty(int level)
    {
        // Any pass after the first counts as having nothing left to unlock, even at level 1, where
        // the first pass would show Ombre.
        Progress.Instance.LevelMultiplier = 1;
        var info = Progress.Instance.GetNextUnlockInfo(level);
        Assert.False(info.nextItem.IsValid());
        Assert.Equal((39, 39), (info.lower_bound, info.upper_bound));
        Assert.Equal((0f, 0f), (info.unlockProgressRatio, info.unlockDoneProgressRatio));
        Assert.True(Logs.Contains("---> levels are over"));
    }

    /// <summary>
    /// The level passed in is the one just played, so the item is the one whose unlock level is one
    /// higher: 2 gives Ombre, which opens at 3, and 0 gives what opens at 1. On a later pass the
    /// result is an item with no name.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Global")]
    [InlineData(2, 0, "Ombre")]
    [InlineData(3, 0, "Sky Blue")]
    [InlineData(4, 0, "Sombre")]
    [InlineData(6, 0, "")]
    [InlineData(38, 0, "Icy Silver")]
    [InlineData(39, 0, "")]
    [InlineData(2, 1, "")]
    [InlineData(3, 2, "")]
    public void TheItemUnlockingOnTheNextLevel(int currentLevel, int multiplier, string expected) =>
        Assert.Equal(expected, NameOf(ProgressUtils.GetItemToUnlockOnLevel(currentLevel, multiplier)));

    /// <summary>
    /// Same shift by one as for items: 6 gives GloveD, which opens at level 7, and the same level
    /// on a second pass gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "GloveA")]
    [InlineData(1, 0, "ApronD")]
    [InlineData(2, 0, "")]
    [InlineData(6, 0, "GloveD")]
    [InlineData(41, 0, "ApronG")]
    [InlineData(6, 1, "")]
    public void TheToolUnlockingOnTheNextLevel(int currentLevel, int multiplier, string expected) =>
        Assert.Equal(expected, NameOf(ProgressUtils.GetToolsToUnlockOnLevel(currentLevel, multiplier)));

    /// <summary>
    /// Rows repeat every 40 levels, as (level - 1) % 40: level 105 gives 104 % 40 = 24, and level
    /// 40 still gets row 39.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(41, 0)]
    [InlineData(81, 0)]
    [InlineData(105, 24)]
    [InlineData(40, 39)]
    [InlineData(66, 25)]
    public void EachLevelGetsItsRowOfRequests(int level, int row)
    {
        Progress.Instance.CurrentLevel = level;
        var request = Progress.Instance.GetNextCustomerRequest();
        var expected = Config.CUSTOMER_REQUESTS[row];
        // Copies isStraightHair from the result, which takes it out of the comparison; that field
        // can differ from the row and has its own test below.
        Assert.Equal(expected with { isStraightHair = request.isStraightHair }, request);
    }

    /// <summary>
    /// Hair arrives straight when the row says straight and asks for no ironing; either condition
    /// failing makes it messy.
    /// </summary>
    [Theory]
    [InlineData(1, true)]   // row 0: straight, no ironing
    [InlineData(4, false)]  // row 3: straight but asks for ironing
    [InlineData(3, false)]  // row 2: messy
    [InlineData(21, false)] // row 20: straight but asks for ironing
    [InlineData(22, true)]  // row 21: straight, no ironing
    public void ACustomerWhoWantsIroningArrivesWithMessyHair(int level, bool straight)
    {
        Progress.Instance.CurrentLevel = level;
        Assert.Equal(straight, Progress.Instance.GetNextCustomerRequest().isStraightHair);
    }

    [Fact]
    public void AVipCustomerAsksForEveryHandsOnPhaseAndArrivesMessy()
    {
        // The level stays at 1, so the request is built on row 0, with these phases forced on
        // whatever the row says.
        Progress.Instance.IS_VIP_LEVEL = true;
        var request = Progress.Instance.GetNextCustomerRequest();
        var row = Config.CUSTOMER_REQUESTS[0];
        Assert.Equal(row with
        {
            isTrimming = 1, isColoring = 1, isWashing = 1, isIroning = 1, isAccessory = 1, isStraightHair = false,
        }, request);
        // The comparison above would accept any value row 0 holds for these two, so this pins them
        // at 0: a VIP does not add extension or props.
        Assert.Equal((0, 0), (request.isExtension, request.isProps));
    }

    /// <summary>
    /// The row depends on the level within the pass. Counting on from the first pass would make
    /// this level 109 and pick row 28 instead of row 3.
    /// </summary>
    [Fact]
    public void TheSecondPassRepeatsTheRequests()
    {
        Progress.Instance.CurrentLevel = 4;
        var first = Progress.Instance.GetNextCustomerRequest();
        Progress.Instance.LevelMultiplier = 1;
        Assert.Equal(first, Progress.Instance.GetNextCustomerRequest());
    }

    /// <summary>
    /// A style opens on reaching its unlock level, and the status looks at the level within the
    /// pass: Sombre opens at 5, so at level 1 of the second pass it is locked again.
    /// </summary>
    [Theory]
    [InlineData(1, 0, HairStyle.Global, ItemStatus.Unlocked)]
    [InlineData(2, 0, HairStyle.Ombre, ItemStatus.Locked)]
    [InlineData(3, 0, HairStyle.Ombre, ItemStatus.Unlocked)]
    [InlineData(21, 0, HairStyle.OneTwo, ItemStatus.Locked)]
    [InlineData(1, 1, HairStyle.Sombre, ItemStatus.Locked)]
    public void StyleStatuses(int level, int multiplier, HairStyle style, ItemStatus expected)
    {
        At(level, multiplier);
        Assert.Equal(expected, Progress.Instance.GetHairStyleStatus(style));
    }

    /// <summary>
    /// Colours follow the level within the pass as styles do. Cute_Pink has no unlock day (see the
    /// 0 expected further down), so it stays locked even at level 105.
    /// </summary>
    [Theory]
    [InlineData(1, 0, HairColor.Pink, ItemStatus.Unlocked)]
    [InlineData(3, 0, HairColor.Sky_Blue, ItemStatus.Locked)]
    [InlineData(4, 0, HairColor.Sky_Blue, ItemStatus.Unlocked)]
    [InlineData(105, 0, HairColor.Cute_Pink, ItemStatus.Locked)]
    [InlineData(105, 3, HairColor.Plum_Purple, ItemStatus.Locked)]
    [InlineData(1, 1, HairColor.Icy_Silver, ItemStatus.Locked)]
    public void ColourStatuses(int level, int multiplier, HairColor color, ItemStatus expected)
    {
        At(level, multiplier);
        Assert.Equal(expected, Progress.Instance.GetHairColorStatus(color));
    }

    /// <summary>
    /// Tools differ from styles and colours here: a later pass unlocks them whatever the level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ItemStatus.Locked)]
    [InlineData(6, 0, ItemStatus.Locked)]
    [InlineData(7, 0, ItemStatus.Unlocked)]
    [InlineData(1, 1, ItemStatus.Unlocked)]
    public void GloveDStatus(int level, int multiplier, ItemStatus expected)
    {
        At(level, multiplier);
        Assert.Equal(expected, Progress.Instance.GetGloveStatus(HandGlove.GloveD));
    }

    [Fact]
    public void EveryToolIsUnlockedAfterAFullPass()
    {
        // Level 1 is chosen so that the pass alone can do the unlocking; on the first pass GloveD
        // is still locked there.
        At(1, 1);
        var p = Progress.Instance;
        Assert.All(Enum.GetValues<HandGlove>(), g => Assert.Equal(ItemStatus.Unlocked, p.GetGloveStatus(g)));
        Assert.All(Enum.GetValues<Apron>(), a => Assert.Equal(ItemStatus.Unlocked, p.GetApronStatus(a)));
        Assert.All(Enum.GetValues<Sprinker>(), s => Assert.Equal(ItemStatus.Unlocked, p.GetSprinklerStatus(s)));
    }

    [Fact]
    public void OnlyTheFirstDayToolsAreUnlockedAtTheStart()
    {
        var p = Progress.Instance;
        Assert.Equal(ItemStatus.Unlocked, p.GetApronStatus(Apron.ApronC));
        // ApronD opens at level 2, so it is locked at the start although that level belongs to day
        // 1.
        Assert.Equal(ItemStatus.Locked, p.GetApronStatus(Apron.ApronD));
        Assert.Equal(ItemStatus.Unlocked, p.GetSprinklerStatus(Sprinker.SprinklerC));
        Assert.Equal(ItemStatus.Locked, p.GetSprinklerStatus(Sprinker.SprinklerD));
        // A value outside the enum reads as locked and must not throw.
        Assert.Equal(ItemStatus.Locked, p.GetSprinklerStatus((Sprinker)17));
    }

    /// <summary>
    /// Despite "AtLevel" in their names, these methods return days: Icy_Silver opens at level 39,
    /// which is in day 9, and GloveD at level 7, in day 3.
    /// </summary>
    [Fact]
    public void UnlockDaysAreTheDaysOfTheFirstMatchingRow()
    {
        var p = Progress.Instance;
        Assert.Equal(1, p.GetStyleUnlockAtLevel(HairStyle.Ombre));
        Assert.Equal(2, p.GetStyleUnlockAtLevel(HairStyle.Sombre));
        Assert.Equal(6, p.GetStyleUnlockAtLevel(HairStyle.OneTwo));
        Assert.Equal(2, p.GetColorUnlockAtLevel(HairColor.Sky_Blue));
        Assert.Equal(9, p.GetColorUnlockAtLevel(HairColor.Icy_Silver));
        // A colour without a matching row gives 0, which is no valid day since days start at 1.
        Assert.Equal(0, p.GetColorUnlockAtLevel(HairColor.Cute_Pink));
        Assert.Equal(3, p.GetGloveUnlockAtLevel(HandGlove.GloveD));
        Assert.Equal(10, p.GetApronUnlockAtLevel(Apron.ApronG));
        Assert.Equal(9, p.GetSprinklerUnlockAtLevel(Sprinker.SprinklerF));
        Assert.Equal(1, p.GetSprinklerUnlockAtLevel(Sprinker.SprinklerA));
    }

    /// <summary>
    /// The price is entry (upgrade level - 1), held within the table at both ends: level 0 pays the
    /// first price and level 5 the third and last.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 150, 200)]
    [InlineData(2, 200, 250, 300)]
    [InlineData(3, 300, 350, 400)]
    [InlineData(5, 300, 350, 400)]
    [InlineData(0, 100, 150, 200)]
    public void UpgradePricesRepeatTheLastEntry(int upgradeLevel, int interior, int wall, int floor)
    {
        var p = Progress.Instance;
        p.InteriorLevel = upgradeLevel;
        p.WallLevel = upgradeLevel;
        p.FloorLevel = upgradeLevel;
        Assert.Equal((interior, wall, floor), (p.GetInteriorPrice(), p.GetWallPrice(), p.GetFloorPrice()));
        Assert.Equal(interior, Progress.GetUpgradePrice(upgradeLevel, Config.INTERIOR_PRICES));
        // With a one-entry table, every tested level must land on that entry.
        Assert.Equal(7, Progress.GetUpgradePrice(upgradeLevel, ImmutableArray.Create(7)));
    }

    /// <summary>
    /// The cases fit 115 + 85 * n, where n is the VIP level plus 105 for each finished pass: VIP
    /// level 2 gives 285, and VIP level 1 on the second pass has n = 106, giving 9125.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 115)]
    [InlineData(0, 2, 285)]
    [InlineData(1, 1, 9125)]
    public void VipReward(int multiplier, int vipLevel, int coins)
    {
        Progress.Instance.LevelMultiplier = multiplier;
        Progress.Instance.CurrentVipLevel = vipLevel;
        Assert.Equal(coins, ProgressUtils.GetVipLevelReward());
    }

    /// <summary>
    /// Likes are 300 + 50 * (absolute level - 1), where a finished pass adds 105 levels. Level 1 of
    /// the second pass is therefore 106 and gets 5550, carrying straight on from the 5500 of level
    /// 105.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 300)]
    [InlineData(2, 0, 350)]
    [InlineData(105, 0, 5500)]
    [InlineData(1, 1, 5550)]
    public void LikesGrowWithTheAbsoluteLevel(int level, int multiplier, int likes)
    {
        At(level, multiplier);
        Assert.Equal(likes, Progress.Instance.GetInstaLikes());
    }

    /// <summary>
    /// Accepts "#" plus six or eight hex digits in either case; six digits mean alpha 255. Anything
    /// else, null included, gives a colour with all four channels 0 and no exception. "#-FFFFF" and
    /// "#FF 000" have the right length, so they catch a parser that checks length but lets signs or
    /// spaces through.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#ff000080", 255, 0, 0, 128)]
    [InlineData("#AbCdEf", 0xAB, 0xCD, 0xEF, 255)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    [InlineData("#fef0a9FF", 0xFE, 0xF0, 0xA9, 255)]
    [InlineData("", 0, 0, 0, 0)]
    [InlineData("FF0000", 0, 0, 0, 0)]
    [InlineData("#FFF", 0, 0, 0, 0)]
    [InlineData("#FF00001", 0, 0, 0, 0)]
    [InlineData("#GG0000", 0, 0, 0, 0)]
    [InlineData("#-FFFFF", 0, 0, 0, 0)]
    [InlineData(" #FF0000", 0, 0, 0, 0)]
    [InlineData("#FF 000", 0, 0, 0, 0)]
    [InlineData("#FF0000 ", 0, 0, 0, 0)]
    [InlineData("red", 0, 0, 0, 0)]
    [InlineData(null, 0, 0, 0, 0)]
    public void HexColoursParseSixOrEightDigits(string? text, int r, int g, int b, int a) =>
        AssertColor(Progress.Instance.GetHexColor(text!), r, g, b, a);

    [Fact]
    public void DyeAndNaturalColoursComeFromTheirTables()
    {
        AssertColor(Progress.Instance.GetHairHexColor(HairColor.Pink), 0xCC, 0x39, 0xC9, 255);
        // A dye value outside the enum falls back to opaque white.
        AssertColor(Progress.Instance.GetHairHexColor((HairColor)99), 255, 255, 255, 255);
        AssertColor(Progress.Instance.GetBaseHairHexColor(BaseColor.Color2), 0x5D, 0x25, 0x26, 255);
        AssertColor(Progress.Instance.GetBaseHairHexColor(BaseColor.Color1), 0xFE, 0xF0, 0xA9, 255);
    }

    /// <summary>
    /// Changes the shared instance, so it must run before the query it prepares; the base class
    /// discards the instance afterwards.
    /// </summary>
    private static void At(int level, int multiplier)
    {
        Progress.Instance.CurrentLevel = level;
        Progress.Instance.LevelMultiplier = multiplier;
    }

    /// <summary>
    /// Compares as 8-bit channels, so expected values can be written as the hex pairs or decimals
    /// of the colour text.
    /// </summary>
    private static void AssertColor(Color c, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), c.ToColor32());

    /// <summary>
    /// An item that is neither style nor colour becomes "", which the tables use for "nothing
    /// unlocks". Names come from the item's own methods, so the tables say "Sky Blue" where the
    /// enum has Sky_Blue.
    /// </summary>
    private static string NameOf(Item item) =>
        item.IsStyle() ? item.StyleName() : item.IsColor() ? item.ColorName() : "";

    /// <summary>
    /// Tools are named by their enum members, and one of no kind becomes "", matching the empty
    /// strings in the table.
    /// </summary>
    private static string NameOf(Tool tool) =>
        tool.IsHand() ? tool.hand.ToString()
        : tool.IsApron() ? tool.Apron.ToString()
        : tool.IsSprinkler() ? tool.Sprinkler.ToString()
        : "";
}
