/*
 * Maps the member name of a dye or style to the key under which LocalisationTable holds its text.
 * LocalisationManager.GetLocalisedName calls KeyOf and localises the key it gets, or returns an
 * empty string when it gets null. A new dye or style therefore needs both a row here and an entry
 * in that table.
 */
using System.Collections.Immutable;
using Salon.Game.Progress;

namespace Salon.Game.Services;

/// <summary>Text keys of the dye and style names, searched in this order; "Global" has none.</summary>
internal static class ItemNameKeys
{
    /// <summary>
    /// The keys are written out because lower-casing a name is not enough: OneTwo becomes one_two
    /// and HalfNHalf becomes half_n_half. With nameof, renaming an enum member carries its row
    /// along while the key stays the same.
    /// </summary>
    private static readonly ImmutableArray<(string Name, string Key)> Rows =
    [
        (nameof(HairColor.Pink), "pink"),
        (nameof(HairColor.Brown), "brown"),
        (nameof(HairColor.Dark_Red), "dark_red"),
        (nameof(HairColor.Lime), "lime"),
        (nameof(HairColor.Blue), "blue"),
        (nameof(HairColor.Peach), "peach"),
        (nameof(HairColor.Light_Brown), "light_brown"),
        (nameof(HairColor.Purple), "purple"),
        (nameof(HairColor.Sky_Blue), "sky_blue"),
        (nameof(HairColor.Green), "green"),
        (nameof(HairColor.Orange), "orange"),
        (nameof(HairColor.Icy_Silver), "icy_silver"),
        (nameof(HairColor.Electric_Yellow), "electric_yellow"),
        (nameof(HairColor.Lilac), "lilac"),
        (nameof(HairColor.Dark_Blue), "dark_blue"),
        (nameof(HairColor.Cute_Pink), "cute_pink"),
        (nameof(HairColor.Subtle_Purple), "subtle_purple"),
        (nameof(HairColor.Aqua_Blue), "aqua_blue"),
        (nameof(HairColor.Tree_Green), "tree_green"),
        (nameof(HairColor.Just_Orange), "just_orange"),
        (nameof(HairColor.Pale_Yellow), "pale_yellow"),
        (nameof(HairColor.Plum_Purple), "plum_purple"),
        (nameof(HairStyle.Ombre), "ombre"),
        (nameof(HairStyle.Sombre), "sombre"),
        (nameof(HairStyle.Balayage), "balayage"),
        (nameof(HairStyle.OneTwo), "one_two"),
        (nameof(HairStyle.HalfNHalf), "half_n_half"),
    ];

    /// <summary>The key for a member name (underscores, not spaces), or null.</summary>
    public static string? KeyOf(string name)
    {
        foreach (var row in Rows)
        {
            // Exact, case-sensitive match: "Dark_Red" gives dark_red, while "Dark Red" runs
            // through the rows and ends at null.
            if (row.Name == name) return row.Key;
        }
        return null;
    }
}
