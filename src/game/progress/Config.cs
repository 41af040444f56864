/*
 * Holds the level design as fixed data, plus two switches that turn colour names into hex strings.
 * Unlock tables pair a wrapped enum value with a level, and customer rows combine style, colour
 * and step flags. Row order is part of the data: scanning the item table for the first level above
 * 3 stops at Sombre (5), although Sky_Blue (4) follows it. Dye strings carry no alpha, natural
 * ones end in FF. An unlisted dye turns white, while an unlisted natural colour gets the tone that
 * Color1 also receives through the default arm.
 */
using System.Collections.Immutable;
using static Salon.Game.Progress.Apron;
using static Salon.Game.Progress.BaseColor;
using static Salon.Game.Progress.HairColor;
using static Salon.Game.Progress.HairCut;
using static Salon.Game.Progress.HairStyle;
using static Salon.Game.Progress.HandGlove;
using static Salon.Game.Progress.Sprinker;

namespace Salon.Game.Progress;

/// <summary>The level design: constants and tables, read in row order (the first matching row wins).</summary>
public static class Config
{
    /// <summary>
    /// Larger than the forty customer rows, so they repeat: level 105 reads row (105 - 1) mod 40 =
    /// 24, as levels 25 and 65 do. It also ends on a full Day: the first three Days hold 3 + 3 + 4
    /// = 10 levels, and the other 95 make 19 Days of 5, 22 in all. Being a const, the value is
    /// compiled into assemblies that use it, which need rebuilding after a change.
    /// </summary>
    public const int TOTAL_LEVELS = 105;
    public const int LEVEL_OF_FIRST_TRIMMING_APPEARANCE = 1;
    public const int CELEBRITY_LEVEL_REWARD = 200;
    /// <summary>
    /// 70 is not a multiple of 3, nor is 65 below a multiple of 2, so neither can be a whole-number
    /// base with the multiplier in its name already applied.
    /// </summary>
    public const int REGULAR_LEVEL_3xREWARD = 70;
    public const int REGULAR_LEVEL_2xREWARD = 65;

    /// <summary>Levels in each Day; every later Day has as many as the last entry.</summary>
    public static readonly ImmutableArray<int> LEVELS_PER_MILESTONE = [3, 3, 4, 5];

    /// <summary>Not sorted by level on purpose: the unlock searches depend on this order.</summary>
    public static readonly ImmutableArray<(Item Item, int Level)> ITEM_UNLOCK_LEVELS =
    [
        // item, level // row
        (new Item(Global), 1), // 0
        (new Item(Pink), 1), // 1
        (new Item(Purple), 1), // 2
        (new Item(Dark_Red), 1), // 3
        (new Item(Lime), 1), // 4
        (new Item(Blue), 1), // 5
        (new Item(Peach), 1), // 6
        (new Item(Brown), 1), // 7
        (new Item(Light_Brown), 1), // 8
        (new Item(Ombre), 3), // 9
        (new Item(Sombre), 5), // 10
        (new Item(Sky_Blue), 4), // 11
        (new Item(Balayage), 6), // 12
        (new Item(Green), 10), // 13
        (new Item(HalfNHalf), 13), // 14
        (new Item(Orange), 18), // 15
        (new Item(OneTwo), 22), // 16
        (new Item(Electric_Yellow), 26), // 17
        (new Item(Lilac), 31), // 18
        (new Item(Dark_Blue), 36), // 19
        (new Item(Icy_Silver), 39), // 20
    ];

    /// <summary>
    /// Unlike the item table, these rows do run in ascending level order. Gloves, aprons and
    /// sprinklers share the one list: three of each at level 1, then one tool at a time up to
    /// ApronG at 42. Within each kind the letters follow the unlock order. No level above 1 appears
    /// in both this table and ITEM_UNLOCK_LEVELS, so past the start a level brings either an item
    /// or a tool, not both; a new row should take a free level to keep that.
    /// </summary>
    public static readonly ImmutableArray<(Tool Tool, int Level)> TOOL_UNLOCK_LEVELS =
    [
        // tool, level // row
        (new Tool(GloveA), 1), // 0
        (new Tool(GloveB), 1), // 1
        (new Tool(GloveC), 1), // 2
        (new Tool(ApronA), 1), // 3
        (new Tool(ApronB), 1), // 4
        (new Tool(ApronC), 1), // 5
        (new Tool(SprinklerA), 1), // 6
        (new Tool(SprinklerB), 1), // 7
        (new Tool(SprinklerC), 1), // 8
        (new Tool(ApronD), 2), // 9
        (new Tool(GloveD), 7), // 10
        (new Tool(SprinklerD), 11), // 11
        (new Tool(ApronE), 16), // 12
        (new Tool(GloveE), 20), // 13
        (new Tool(SprinklerE), 24), // 14
        (new Tool(ApronF), 29), // 15
        (new Tool(GloveF), 34), // 16
        (new Tool(SprinklerF), 38), // 17
        (new Tool(ApronG), 42), // 18
    ];

    /// <summary>Row r serves the levels L with (L - 1) mod 40 = r.</summary>
    public static readonly ImmutableArray<CustomerRequest> CUSTOMER_REQUESTS =
    [
        // style,   colour,      style shown, colour shown, base, cut, trim, colour, wash, iron, accessory, extension, props, straight // row
        new(Ombre,     Purple,          false, false, Color1, SC, 0, 1, 1, 0, 0, 0, 0, true), // 0
        new(Global,    Pink,            false, false, Color2, SC, 1, 0, 0, 1, 0, 0, 1, true), // 1
        new(Ombre,     Pink,            true,  false, Color1, UC, 0, 1, 1, 0, 0, 1, 0, false), // 2
        new(Global,    Sky_Blue,        false, false, Color4, VC, 1, 1, 1, 1, 0, 0, 1, true), // 3
        new(Sombre,    Lime,            false, true,  Color2, UC, 1, 1, 1, 1, 0, 1, 0, false), // 4
        new(Balayage,  Blue,            true,  true,  Color4, UC, 1, 1, 1, 1, 1, 0, 0, false), // 5
        new(Ombre,     Purple,          true,  true,  Color1, VC, 1, 1, 1, 1, 0, 1, 0, false), // 6
        new(Balayage,  Pink,            true,  true,  Color1, UC, 1, 1, 1, 0, 1, 0, 1, false), // 7
        new(Sombre,    Dark_Red,        true,  true,  Color2, UC, 1, 1, 1, 0, 0, 1, 0, false), // 8
        new(Ombre,     Green,           true,  true,  Color1, VC, 1, 1, 1, 1, 0, 1, 0, false), // 9
        new(Global,    Green,           false, true,  Color1, SC, 0, 1, 1, 0, 1, 0, 1, true), // 10
        new(Sombre,    Light_Brown,     true,  true,  Color1, UC, 1, 1, 1, 0, 0, 1, 0, true), // 11
        new(HalfNHalf, Green,           true,  true,  Color1, VC, 0, 1, 1, 0, 1, 0, 0, true), // 12
        new(HalfNHalf, Sky_Blue,        true,  true,  Color4, VC, 0, 1, 1, 1, 1, 0, 0, false), // 13
        new(Balayage,  Green,           true,  true,  Color2, VC, 1, 1, 1, 1, 1, 0, 0, false), // 14
        new(Ombre,     Orange,          true,  true,  Color4, UC, 0, 1, 1, 1, 0, 1, 0, false), // 15
        new(Global,    Orange,          true,  true,  Color4, VC, 1, 1, 1, 1, 0, 0, 1, false), // 16
        new(Sombre,    Purple,          false, true,  Color2, SC, 0, 1, 1, 0, 0, 1, 0, false), // 17
        new(OneTwo,    Orange,          true,  true,  Color4, UC, 1, 1, 1, 1, 1, 0, 0, false), // 18
        new(OneTwo,    Green,           true,  true,  Color1, VC, 0, 1, 1, 0, 1, 0, 0, false), // 19
        new(Balayage,  Orange,          true,  true,  Color4, UC, 1, 1, 1, 1, 1, 0, 0, true), // 20
        new(Global,    Green,           true,  true,  Color2, UC, 1, 1, 1, 0, 1, 0, 0, true), // 21
        new(Sombre,    Purple,          true,  true,  Color1, VC, 1, 1, 1, 0, 0, 1, 0, true), // 22
        new(HalfNHalf, Electric_Yellow, true,  true,  Color4, VC, 0, 1, 1, 1, 1, 0, 0, false), // 23
        new(OneTwo,    Electric_Yellow, true,  true,  Color2, UC, 1, 1, 1, 1, 1, 0, 0, false), // 24
        new(Sombre,    Green,           true,  true,  Color4, UC, 0, 1, 1, 1, 0, 1, 0, false), // 25
        new(OneTwo,    Orange,          true,  true,  Color4, VC, 1, 1, 1, 1, 1, 0, 0, false), // 26
        new(HalfNHalf, Electric_Yellow, true,  true,  Color1, UC, 1, 1, 1, 0, 0, 0, 0, false), // 27
        new(OneTwo,    Lilac,           true,  true,  Color2, UC, 1, 1, 1, 1, 1, 0, 0, false), // 28
        new(Sombre,    Lilac,           true,  true,  Color2, VC, 1, 1, 1, 0, 0, 1, 0, false), // 29
        new(HalfNHalf, Sky_Blue,        true,  true,  Color1, UC, 1, 0, 0, 1, 0, 0, 0, true), // 30
        new(Balayage,  Electric_Yellow, true,  true,  Color4, VC, 1, 1, 1, 0, 1, 0, 0, true), // 31
        new(Sombre,    Lilac,           false, true,  Color1, SC, 1, 1, 1, 0, 0, 1, 0, true), // 32
        new(HalfNHalf, Dark_Blue,       true,  true,  Color1, VC, 0, 1, 1, 1, 0, 0, 0, false), // 33
        new(OneTwo,    Dark_Blue,       true,  true,  Color1, VC, 1, 1, 1, 1, 0, 0, 0, false), // 34
        new(Balayage,  Green,           true,  true,  Color2, UC, 0, 1, 1, 1, 1, 0, 0, false), // 35
        new(Sombre,    Lilac,           true,  true,  Color4, UC, 1, 1, 1, 1, 0, 1, 0, false), // 36
        new(HalfNHalf, Dark_Blue,       true,  true,  Color1, VC, 1, 1, 1, 0, 1, 0, 0, false), // 37
        new(Ombre,     Icy_Silver,      true,  true,  Color2, UC, 1, 1, 1, 1, 0, 0, 0, false), // 38
        new(Sombre,    Icy_Silver,      false, true,  Color1, SC, 1, 1, 1, 0, 0, 1, 0, false), // 39
    ];

    /// <summary>
    /// The three price lists have equal length and line up by index: at index 0 they read 100, 150
    /// and 200, and each further index adds 100 to all three. Indexes run from 0 to 2, and reading
    /// index 3 throws, so a position counted from 1 has to be reduced first.
    /// </summary>
    public static readonly ImmutableArray<int> INTERIOR_PRICES = [100, 200, 300];
    /// <summary>
    /// Each entry is 50 above the interior price at the same index, for example 250 against 200 at
    /// index 1.
    /// </summary>
    public static readonly ImmutableArray<int> WALL_PRICES = [150, 250, 350];
    /// <summary>
    /// Each entry is 100 above the interior price at the same index, so floors cost the most at
    /// every position: 400 against 350 and 300 at index 2.
    /// </summary>
    public static readonly ImmutableArray<int> FLOOR_PRICES = [200, 300, 400];

    /// <summary>The dye colour as an HTML hex string.</summary>
    public static string ReturnHexColors(HairColor colorName) => colorName switch
    {
        HairColor.Pink             => "#CC39C9",
        HairColor.Brown            => "#68361B",
        HairColor.Dark_Red         => "#B20D2A",
        HairColor.Lime             => "#92ec6a",
        HairColor.Blue             => "#256fe8",
        HairColor.Peach            => "#ecbc83",
        HairColor.Light_Brown      => "#E0A65A",
        HairColor.Purple           => "#AE68D1",
        HairColor.Sky_Blue         => "#68D0D1",
        HairColor.Green            => "#5ab814",
        HairColor.Orange           => "#f18a26",
        HairColor.Icy_Silver       => "#bad8d6",
        HairColor.Electric_Yellow  => "#efea53",
        HairColor.Lilac            => "#a072cb",
        HairColor.Dark_Blue        => "#1c2986",
        HairColor.Cute_Pink        => "#FF5E91",
        HairColor.Subtle_Purple    => "#E0A3FF",
        HairColor.Aqua_Blue        => "#73F3FF",
        HairColor.Tree_Green       => "#50E65F",
        HairColor.Just_Orange      => "#DE4909",
        HairColor.Pale_Yellow      => "#FCDC90",
        HairColor.Plum_Purple      => "#F390FC",
        _ => "#ffffff",
    };

    /// <summary>The natural hair colour as an HTML hex string with alpha.</summary>
    public static string ReturnBaseHexColor(BaseColor colorName) => colorName switch
    {
        BaseColor.Color2 => "#5D2526FF",
        BaseColor.Color3 => "#C8AD2CFF",
        BaseColor.Color4 => "#413e2dFF",
        BaseColor.Color5 => "#900D0DFF",
        _ => "#fef0a9FF",
    };
}
