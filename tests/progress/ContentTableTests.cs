/*
 * Holds a second copy of the unlock tables and the customer requests and compares it with Config,
 * then checks that the progress code acts on those tables as expected. Items and tools are written
 * as text in the rows, and small helpers turn that text into values and back. The row tests set
 * the level on the shared Progress.Instance and read the status, the day and the reveal from it. A
 * pass is one run through the levels, numbered by LevelMultiplier from 0. Changing a Config table
 * means changing the matching rows here as well.
 */
using Salon.Game.Progress;
using static Salon.Game.Progress.BaseColor;
using static Salon.Game.Progress.HairColor;
using static Salon.Game.Progress.HairCut;
using static Salon.Game.Progress.HairStyle;

namespace Salon.Tests;

/// <summary>
/// Each content table compared whole with the level design, row by row, and each unlock row
/// checked on both sides of its level.
/// </summary>
public class ContentTableTests : FreshProgress
{
    // row: item, level, Day
    private static readonly (string Item, int Level, int Day)[] Items =
    [
        ("style Global", 1, 1), // 0
        ("colour Pink", 1, 1), // 1
        ("colour Purple", 1, 1), // 2
        ("colour Dark_Red", 1, 1), // 3
        ("colour Lime", 1, 1), // 4
        ("colour Blue", 1, 1), // 5
        ("colour Peach", 1, 1), // 6
        ("colour Brown", 1, 1), // 7
        ("colour Light_Brown", 1, 1), // 8
        ("style Ombre", 3, 1), // 9
        ("style Sombre", 5, 2), // 10
        ("colour Sky_Blue", 4, 2), // 11
        ("style Balayage", 6, 2), // 12
        ("colour Green", 10, 3), // 13
        ("style HalfNHalf", 13, 4), // 14
        ("colour Orange", 18, 5), // 15
        ("style OneTwo", 22, 6), // 16
        ("colour Electric_Yellow", 26, 7), // 17
        ("colour Lilac", 31, 8), // 18
        ("colour Dark_Blue", 36, 9), // 19
        ("colour Icy_Silver", 39, 9), // 20
    ];

    // row: tool, level, Day
    private static readonly (string Tool, int Level, int Day)[] Tools =
    [
        ("GloveA", 1, 1), // 0
        ("GloveB", 1, 1), // 1
        ("GloveC", 1, 1), // 2
        ("ApronA", 1, 1), // 3
        ("ApronB", 1, 1), // 4
        ("ApronC", 1, 1), // 5
        ("SprinklerA", 1, 1), // 6
        ("SprinklerB", 1, 1), // 7
        ("SprinklerC", 1, 1), // 8
        ("ApronD", 2, 1), // 9
        ("GloveD", 7, 3), // 10
        ("SprinklerD", 11, 4), // 11
        ("ApronE", 16, 5), // 12
        ("GloveE", 20, 5), // 13
        ("SprinklerE", 24, 6), // 14
        ("ApronF", 29, 7), // 15
        ("GloveF", 34, 8), // 16
        ("SprinklerF", 38, 9), // 17
        ("ApronG", 42, 10), // 18
    ];

    // style, colour, style shown, colour shown, base, cut, trim, colour, wash, iron, accessory, extension, props, straight
    private static readonly CustomerRequest[] Requests =
    [
        new(Ombre, Purple, false, false, Color1, SC, 0, 1, 1, 0, 0, 0, 0, true), // 0: levels 1, 41, 81
        new(Global, Pink, false, false, Color2, SC, 1, 0, 0, 1, 0, 0, 1, true), // 1: levels 2, 42, 82
        new(Ombre, Pink, true, false, Color1, UC, 0, 1, 1, 0, 0, 1, 0, false), // 2: levels 3, 43, 83
        new(Global, Sky_Blue, false, false, Color4, VC, 1, 1, 1, 1, 0, 0, 1, true), // 3: levels 4, 44, 84
        new(Sombre, Lime, false, true, Color2, UC, 1, 1, 1, 1, 0, 1, 0, false), // 4: levels 5, 45, 85
        new(Balayage, Blue, true, true, Color4, UC, 1, 1, 1, 1, 1, 0, 0, false), // 5: levels 6, 46, 86
        new(Ombre, Purple, true, true, Color1, VC, 1, 1, 1, 1, 0, 1, 0, false), // 6: levels 7, 47, 87
        new(Balayage, Pink, true, true, Color1, UC, 1, 1, 1, 0, 1, 0, 1, false), // 7: levels 8, 48, 88
        new(Sombre, Dark_Red, true, true, Color2, UC, 1, 1, 1, 0, 0, 1, 0, false), // 8: levels 9, 49, 89
        new(Ombre, Green, true, true, Color1, VC, 1, 1, 1, 1, 0, 1, 0, false), // 9: levels 10, 50, 90
        new(Global, Green, false, true, Color1, SC, 0, 1, 1, 0, 1, 0, 1, true), // 10: levels 11, 51, 91
        new(Sombre, Light_Brown, true, true, Color1, UC, 1, 1, 1, 0, 0, 1, 0, true), // 11: levels 12, 52, 92
        new(HalfNHalf, Green, true, true, Color1, VC, 0, 1, 1, 0, 1, 0, 0, true), // 12: levels 13, 53, 93
        new(HalfNHalf, Sky_Blue, true, true, Color4, VC, 0, 1, 1, 1, 1, 0, 0, false), // 13: levels 14, 54, 94
        new(Balayage, Green, true, true, Color2, VC, 1, 1, 1, 1, 1, 0, 0, false), // 14: levels 15, 55, 95
        new(Ombre, Orange, true, true, Color4, UC, 0, 1, 1, 1, 0, 1, 0, false), // 15: levels 16, 56, 96
        new(Global, Orange, true, true, Color4, VC, 1, 1, 1, 1, 0, 0, 1, false), // 16: levels 17, 57, 97
        new(Sombre, Purple, false, true, Color2, SC, 0, 1, 1, 0, 0, 1, 0, false), // 17: levels 18, 58, 98
        new(OneTwo, Orange, true, true, Color4, UC, 1, 1, 1, 1, 1, 0, 0, false), // 18: levels 19, 59, 99
        new(OneTwo, Green, true, true, Color1, VC, 0, 1, 1, 0, 1, 0, 0, false), // 19: levels 20, 60, 100
        new(Balayage, Orange, true, true, Color4, UC, 1, 1, 1, 1, 1, 0, 0, true), // 20: levels 21, 61, 101
        new(Global, Green, true, true, Color2, UC, 1, 1, 1, 0, 1, 0, 0, true), // 21: levels 22, 62, 102
        new(Sombre, Purple, true, true, Color1, VC, 1, 1, 1, 0, 0, 1, 0, true), // 22: levels 23, 63, 103
        new(HalfNHalf, Electric_Yellow, true, true, Color4, VC, 0, 1, 1, 1, 1, 0, 0, false), // 23: levels 24, 64, 104
        new(OneTwo, Electric_Yellow, true, true, Color2, UC, 1, 1, 1, 1, 1, 0, 0, false), // 24: levels 25, 65, 105
        new(Sombre, Green, true, true, Color4, UC, 0, 1, 1, 1, 0, 1, 0, false), // 25: levels 26, 66
        new(OneTwo, Orange, true, true, Color4, VC, 1, 1, 1, 1, 1, 0, 0, false), // 26: levels 27, 67
        new(HalfNHalf, Electric_Yellow, true, true, Color1, UC, 1, 1, 1, 0, 0, 0, 0, false), // 27: levels 28, 68
        new(OneTwo, Lilac, true, true, Color2, UC, 1, 1, 1, 1, 1, 0, 0, false), // 28: levels 29, 69
        new(Sombre, Lilac, true, true, Color2, VC, 1, 1, 1, 0, 0, 1, 0, false), // 29: levels 30, 70
        new(HalfNHalf, Sky_Blue, true, true, Color1, UC, 1, 0, 0, 1, 0, 0, 0, true), // 30: levels 31, 71
        new(Balayage, Electric_Yellow, true, true, Color4, VC, 1, 1, 1, 0, 1, 0, 0, true), // 31: levels 32, 72
        new(Sombre, Lilac, false, true, Color1, SC, 1, 1, 1, 0, 0, 1, 0, true), // 32: levels 33, 73
        new(HalfNHalf, Dark_Blue, true, true, Color1, VC, 0, 1, 1, 1, 0, 0, 0, false), // 33: levels 34, 74
        new(OneTwo, Dark_Blue, true, true, Color1, VC, 1, 1, 1, 1, 0, 0, 0, false), // 34: levels 35, 75
        new(Balayage, Green, true, true, Color2, UC, 0, 1, 1, 1, 1, 0, 0, false), // 35: levels 36, 76
        new(Sombre, Lilac, true, true, Color4, UC, 1, 1, 1, 1, 0, 1, 0, false), // 36: levels 37, 77
        new(HalfNHalf, Dark_Blue, true, true, Color1, VC, 1, 1, 1, 0, 1, 0, 0, false), // 37: levels 38, 78
        new(Ombre, Icy_Silver, true, true, Color2, UC, 1, 1, 1, 1, 0, 0, 0, false), // 38: levels 39, 79
        new(Sombre, Icy_Silver, false, true, Color1, SC, 1, 1, 1, 0, 0, 1, 0, false), // 39: levels 40, 80
    ];


    /// <summary>
    /// The item travels as its text, which ItemOf turns back into a value inside the test.
    /// </summary>
    public static IEnumerable<object[]> ItemRows => Items.Select(r => new object[] { r.Item, r.Level, r.Day });

    public static IEnumerable<object[]> ToolRows => Tools.Select(r => new object[] { r.Tool, r.Level, r.Day });

    /// <summary>
    /// Passes the index and not the request, because the test works out the levels of a row from
    /// its index.
    /// </summary>
    public static IEnumerable<object[]> RequestRows => Requests.Select((_, i) => new object[] { i });

    /// <summary>
    /// Order matters and not only content: when several rows share a level, the reveal shows the
    /// first of them. The day is dropped here because Config's rows do not hold it, and it is
    /// checked row by row below.
    /// </summary>
    [Fact]
    public void TheItemUnlockTableIsTheDesignsInRowOrder() =>
        Assert.Equal(Items.Select(r => (ItemOf(r.Item), r.Level)), Config.ITEM_UNLOCK_LEVELS);

    [Fact]
    public void TheToolUnlockTableIsTheDesignsInRowOrder() =>
        Assert.Equal(Tools.Select(r => (ToolOf(r.Tool), r.Level)), Config.TOOL_UNLOCK_LEVELS);

    /// <summary>
    /// Compares the raw table, in which a row may ask for ironing and straight hair at once.
    /// GetNextCustomerRequest settles that later.
    /// </summary>
    [Fact]
    public void TheCustomerRequestTableIsTheDesignsInRowOrder() =>
        Assert.Equal(Requests, Config.CUSTOMER_REQUESTS);

    [Fact]
    public void DaysAndPricesAreTheDesigns()
    {
        // Days 1 to 4 last 3, 3, 4 and 5 levels, so they end at levels 3, 6, 10 and 15. The later
        // rows above fit days of 5 levels each, with level 16 on day 5 and level 42 on day 10.
        Assert.Equal([3, 3, 4, 5], Config.LEVELS_PER_MILESTONE.ToArray());
        Assert.Equal([100, 200, 300], Config.INTERIOR_PRICES.ToArray());
        Assert.Equal([150, 250, 350], Config.WALL_PRICES.ToArray());
        Assert.Equal([200, 300, 400], Config.FLOOR_PRICES.ToArray());
    }

    /// <summary>
    /// Runs once per item row and covers three things: the day of the unlock, the status on both
    /// sides of the level, and the reveal shown after the level before.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemRows))]
    public void AnItemUnlocksOnItsLevelAndNotTheOneBefore(string name, int level, int day)
    {
        var item = ItemOf(name);
        var p = Progress.Instance;
        Assert.Equal(day, ProgressUtils.GetMilestoneFromLevel(level));
        // Despite their names these getters return the day and not the level: Ombre unlocks at
        // level 3 and gives 1.
        Assert.Equal(day, item.IsStyle() ? p.GetStyleUnlockAtLevel(item.Style) : p.GetColorUnlockAtLevel(item.Color));
        // Items are locked again in the second pass, so both multipliers must give the same
        // answers. Tools behave differently, as the next test shows.
        foreach (var multiplier in new[] { 0, 1 })
        {
            p.LevelMultiplier = multiplier;
            p.CurrentLevel = level;
            Assert.Equal(ItemStatus.Unlocked, StatusOf(item));
            // Level 1 has no level before it to check.
            if (level == 1) continue;
            p.CurrentLevel = level - 1;
            Assert.Equal(ItemStatus.Locked, StatusOf(item));
        }

        // The reveal after a level shows the first row unlocking on the new level, in the first pass only.
        var firstOnLevel = Items.First(r => r.Level == level).Item;
        // The first argument is the level just finished, so level - 1 reveals what opens on level.
        // All nine rows of level 1 expect "style Global", the first of them.
        Assert.Equal(firstOnLevel, NameOf(ProgressUtils.GetItemToUnlockOnLevel(level - 1, 0)));
        // One level later or earlier must not show this row. For Ombre at level 3, finishing 2
        // shows it, finishing 3 shows Sky_Blue, and finishing 1 shows nothing.
        Assert.NotEqual(name, NameOf(ProgressUtils.GetItemToUnlockOnLevel(level, 0)));
        Assert.NotEqual(name, NameOf(ProgressUtils.GetItemToUnlockOnLevel(level - 2, 0)));
        // In the second pass the result is an empty item, which NameOf writes as an empty string.
        Assert.Equal("", NameOf(ProgressUtils.GetItemToUnlockOnLevel(level - 1, 1)));
    }

    /// <summary>
    /// Follows the item test, except that tools stay unlocked once the first pass is over. ApronG,
    /// at level 42, also shows that the unlock levels run past the 40 rows of requests.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToolRows))]
    public void AToolUnlocksOnItsLevelAndNotTheOneBeforeInTheFirstPass(string name, int level, int day)
    {
        var tool = ToolOf(name);
        var p = Progress.Instance;
        Assert.Equal(day, ProgressUtils.GetMilestoneFromLevel(level));
        Assert.Equal(day, UnlockDayOf(tool));
        // The multiplier is not set yet, so these checks rely on the progress starting in the
        // first pass.
        p.CurrentLevel = level;
        Assert.Equal(ItemStatus.Unlocked, StatusOf(tool));
        if (level > 1)
        {
            p.CurrentLevel = level - 1;
            Assert.Equal(ItemStatus.Locked, StatusOf(tool));
            // The level is still one too low. Only the multiplier changes, so the pass alone must
            // unlock the tool.
            p.LevelMultiplier = 1;
            Assert.Equal(ItemStatus.Unlocked, StatusOf(tool));
        }

        var firstOnLevel = Tools.First(r => r.Level == level).Tool;
        // Again the finished level is passed: after level 1 the reveal is ApronD, which opens on
        // level 2.
        Assert.Equal(firstOnLevel, NameOf(ProgressUtils.GetToolsToUnlockOnLevel(level - 1, 0)));
        Assert.NotEqual(name, NameOf(ProgressUtils.GetToolsToUnlockOnLevel(level, 0)));
        Assert.NotEqual(name, NameOf(ProgressUtils.GetToolsToUnlockOnLevel(level - 2, 0)));
        // The tools are already open in the second pass, so nothing is left to reveal.
        Assert.Equal("", NameOf(ProgressUtils.GetToolsToUnlockOnLevel(level - 1, 1)));
    }

    [Theory]
    [MemberData(nameof(RequestRows))]
    public void EveryLevelOfARowGetsItsRequestAndNoOther(int row)
    {
        var expected = Requests[row];
        // The requests repeat every 40 levels and levels count from 1, so row 0 serves levels 1,
        // 41 and 81. The step must equal the number of rows in the table.
        for (var level = row + 1; level <= Config.TOTAL_LEVELS; level += 40)
        {
            Progress.Instance.CurrentLevel = level;
            // Ironing overrides straight hair in what the game hands out. Row 1 has both set, so
            // its request must come back with isStraightHair false, while row 0 has no ironing and
            // keeps true. The other fields must match the row unchanged.
            Assert.Equal(expected with { isStraightHair = expected.isStraightHair && expected.isIroning != 1 },
                Progress.Instance.GetNextCustomerRequest());
        }
    }

    // upgrade level → interior, wall, floor price: both sides of the end of the price lists
    [Theory]
    [InlineData(1, 100, 150, 200)]
    [InlineData(2, 200, 250, 300)]
    [InlineData(3, 300, 350, 400)]
    [InlineData(4, 300, 350, 400)]
    public void UpgradePricesOnBothSidesOfTheLastEntry(int upgradeLevel, int interior, int wall, int floor)
    {
        // Upgrade levels count from 1, so level 1 reads the first entry. Level 4 is past the three
        // entries and keeps the last price, 300 here, instead of failing.
        Assert.Equal(interior, Progress.GetUpgradePrice(upgradeLevel, Config.INTERIOR_PRICES));
        Assert.Equal(wall, Progress.GetUpgradePrice(upgradeLevel, Config.WALL_PRICES));
        Assert.Equal(floor, Progress.GetUpgradePrice(upgradeLevel, Config.FLOOR_PRICES));
    }

    /// <summary>
    /// The comparison is exact, so the case of the digits must match Config too.
    /// </summary>
    [Theory]
    [InlineData(Pink, "#CC39C9")]
    [InlineData(Brown, "#68361B")]
    [InlineData(Dark_Red, "#B20D2A")]
    [InlineData(Lime, "#92ec6a")]
    [InlineData(Blue, "#256fe8")]
    [InlineData(Peach, "#ecbc83")]
    [InlineData(Light_Brown, "#E0A65A")]
    [InlineData(Purple, "#AE68D1")]
    [InlineData(Sky_Blue, "#68D0D1")]
    [InlineData(Green, "#5ab814")]
    [InlineData(Orange, "#f18a26")]
    [InlineData(Icy_Silver, "#bad8d6")]
    [InlineData(Electric_Yellow, "#efea53")]
    [InlineData(Lilac, "#a072cb")]
    [InlineData(Dark_Blue, "#1c2986")]
    [InlineData(Cute_Pink, "#FF5E91")]
    [InlineData(Subtle_Purple, "#E0A3FF")]
    [InlineData(Aqua_Blue, "#73F3FF")]
    [InlineData(Tree_Green, "#50E65F")]
    [InlineData(Just_Orange, "#DE4909")]
    [InlineData(Pale_Yellow, "#FCDC90")]
    [InlineData(Plum_Purple, "#F390FC")]
    public void EveryDyeHasTheDesignsHexColour(HairColor color, string hex) =>
        Assert.Equal(hex, Config.ReturnHexColors(color));

    /// <summary>
    /// The last two digits are part of the expected string, unlike in the dye colours above.
    /// </summary>
    [Theory]
    [InlineData(Color1, "#fef0a9FF")]
    [InlineData(Color2, "#5D2526FF")]
    [InlineData(Color3, "#C8AD2CFF")]
    [InlineData(Color4, "#413e2dFF")]
    [InlineData(Color5, "#900D0DFF")]
    public void EveryNaturalColourHasTheDesignsHexColour(BaseColor color, string hex) =>
        Assert.Equal(hex, Config.ReturnBaseHexColor(color));

    /// <summary>
    /// The two tests above check only the colours they list, 22 and 5 of them. Counting the enum
    /// members makes this test fail when a colour is added, as a reminder to give it a row.
    /// </summary>
    [Fact]
    public void EveryDyeAndNaturalColourHasARowAbove()
    {
        Assert.Equal(22, Enum.GetValues<HairColor>().Length);
        Assert.Equal(5, Enum.GetValues<BaseColor>().Length);
    }

    /// <summary>
    /// Reads the text of a row, "style Ombre" or "colour Dark_Red". Member names use underscores
    /// and no spaces, so the split gives two parts. A misspelt member makes Enum.Parse throw, so a
    /// wrong row fails its test instead of being skipped.
    /// </summary>
    private static Item ItemOf(string name)
    {
        var parts = name.Split(' ');
        return parts[0] == "style" ? new Item(Enum.Parse<HairStyle>(parts[1])) : new Item(Enum.Parse<HairColor>(parts[1]));
    }

    /// <summary>
    /// Tries the three enums in turn, which works because the member names in the rows do not
    /// overlap. The last step uses Parse, so a name that fits none of them throws.
    /// </summary>
    private static Tool ToolOf(string name) =>
        Enum.TryParse<HandGlove>(name, out var glove) ? new Tool(glove)
        : Enum.TryParse<Apron>(name, out var apron) ? new Tool(apron)
        : new Tool(Enum.Parse<Sprinker>(name));

    /// <summary>
    /// The reverse of ItemOf. The kind is asked first because the accessors throw on an empty item,
    /// and the empty string then stands for no item.
    /// </summary>
    private static string NameOf(Item item) =>
        item.IsStyle() ? "style " + item.Style : item.IsColor() ? "colour " + item.Color : "";

    /// <summary>
    /// Gives the bare member name, as the tool rows have no kind in front, and an empty string for
    /// an empty tool.
    /// </summary>
    private static string NameOf(Tool tool) =>
        tool.IsHand() ? tool.hand.ToString()
        : tool.IsApron() ? tool.Apron.ToString()
        : tool.IsSprinkler() ? tool.Sprinkler.ToString()
        : "";

    /// <summary>
    /// Styles and dyes have separate getters on Progress, so the kind picks the call. An empty item
    /// would throw in the second branch.
    /// </summary>
    private static ItemStatus StatusOf(Item item) => item.IsStyle()
        ? Progress.Instance.GetHairStyleStatus(item.Style)
        : Progress.Instance.GetHairColorStatus(item.Color);

    /// <summary>
    /// Whatever is neither glove nor apron is read as a sprinkler, so the tool must not be empty.
    /// </summary>
    private static ItemStatus StatusOf(Tool tool) =>
        tool.IsHand() ? Progress.Instance.GetGloveStatus(tool.hand)
        : tool.IsApron() ? Progress.Instance.GetApronStatus(tool.Apron)
        : Progress.Instance.GetSprinklerStatus(tool.Sprinkler);

    /// <summary>
    /// Returns a day, like the item getters, although the names of the methods it calls speak of a
    /// level.
    /// </summary>
    private static int UnlockDayOf(Tool tool) =>
        tool.IsHand() ? Progress.Instance.GetGloveUnlockAtLevel(tool.hand)
        : tool.IsApron() ? Progress.Instance.GetApronUnlockAtLevel(tool.Apron)
        : Progress.Instance.GetSprinklerUnlockAtLevel(tool.Sprinkler);
}
