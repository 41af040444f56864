/*
 * Scans the Config unlock tables from the top, either from an item or tool to its level or from a
 * level back, and reports a miss as null or the default value.
 */
namespace Salon.Game.Progress;

/// <summary>Row-order look-ups in the unlock tables: the first row that matches wins.</summary>
internal static class UnlockTables
{
    public static int? LevelOf(Item item)
    {
        foreach (var row in Config.ITEM_UNLOCK_LEVELS)
        {
            if (row.Item == item) return row.Level;
        }
        return null;
    }

    public static int? LevelOf(Tool tool)
    {
        // Record equality compares all three nullable fields, so SprinklerA cannot match a glove
        // numbered 0.
        foreach (var row in Config.TOOL_UNLOCK_LEVELS)
        {
            if (row.Tool == tool) return row.Level;
        }
        return null;
    }

    public static Item ItemUnlockingAt(int level)
    {
        foreach (var row in Config.ITEM_UNLOCK_LEVELS)
        {
            if (row.Level == level) return row.Item;
        }
        return default;
    }

    public static Tool ToolUnlockingAt(int level)
    {
        foreach (var row in Config.TOOL_UNLOCK_LEVELS)
        {
            if (row.Level == level) return row.Tool;
        }
        // The empty tool: its IsValid is false and its getters throw.
        return default;
    }
}
