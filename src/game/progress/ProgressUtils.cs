using Salon.Platform.Diagnostics;

namespace Salon.Game.Progress;

/// <summary>Progression rules over the level tables: Days, unlocks and rewards.</summary>
public static class ProgressUtils
{
    /// <summary>The 1-based milestone (Day) holding <paramref name="level"/>.</summary>
    public static int GetMilestoneFromLevel(int level)
    {
        var table = Config.LEVELS_PER_MILESTONE;
        var sum = 0;
        for (var i = 0; i < table.Length; i++)
        {
            sum += table[i];
            if (level - 1 < sum) return i + 1;
        }
        return (level - 1 - sum) / table[^1] + table.Length + 1;
    }

    public static int GetFirstLevelOfMilestone(int milestone)
    {
        var table = Config.LEVELS_PER_MILESTONE;
        var passed = milestone - 1;
        var level = 1;
        for (var i = 0; i < Math.Min(passed, table.Length); i++) level += table[i];
        if (passed > table.Length) level += table[^1] * (passed - table.Length);
        return level;
    }

    /// <summary>Level of the unlock at or before <paramref name="currentLevel"/>, in table row order.</summary>
    public static int GetLevelOfLastItemUnlock(int currentLevel)
    {
        var rows = Config.ITEM_UNLOCK_LEVELS;
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].Level == currentLevel) return currentLevel;
            if (rows[i].Level > currentLevel) return i == 0 ? 1 : rows[i - 1].Level;
        }
        return rows[^1].Level;
    }

    /// <summary>The first row unlocking after <paramref name="currentLevel"/>; nothing once a pass is complete.</summary>
    public static (Item Item, int Level) GetNextItemToUnlock(int currentLevel, int levelMultiplier)
    {
        if (levelMultiplier == 0)
        {
            foreach (var row in Config.ITEM_UNLOCK_LEVELS)
            {
                if (row.Level <= currentLevel) continue;
                Log.Debug("---> levels are done");
                return row;
            }
        }
        Log.Debug("---> levels are over");
        return (default, Config.ITEM_UNLOCK_LEVELS[^1].Level);
    }

    /// <summary>The item unlocking at the level after <paramref name="currentLevel"/>, first pass only.</summary>
    public static Item GetItemToUnlockOnLevel(int currentLevel, int levelMultiplier) =>
        levelMultiplier != 0 ? default : UnlockTables.ItemUnlockingAt(currentLevel + 1);

    /// <summary>The tool unlocking at the level after <paramref name="currentLevel"/>, first pass only.</summary>
    public static Tool GetToolsToUnlockOnLevel(int currentLevel, int levelMultiplier) =>
        levelMultiplier != 0 ? default : UnlockTables.ToolUnlockingAt(currentLevel + 1);

    public static int GetVipLevelReward()
    {
        var data = Progress.Instance.mData;
        return (Config.TOTAL_LEVELS * data.level_multiplier + data.currentVipLevel) * 85 + 115;
    }
}
