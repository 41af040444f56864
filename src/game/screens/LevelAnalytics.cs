using Salon.Platform.Diagnostics;

namespace Salon.Game.Screens;

/// <summary>The level-started report of the hub, in one place for the publisher facade.</summary>
public static class LevelAnalytics
{
    public static void LevelStarted(int level) => Log.Debug("level started " + level);
}
