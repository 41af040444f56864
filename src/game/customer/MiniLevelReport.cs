namespace Salon.Game.Customer;

using Salon.Game.Progress;

/// <summary>
/// The start and end reports of a played phase: a VIP customer is reported against the VIP
/// level, every other one against the level counted across passes.
/// </summary>
public static class MiniLevelReport
{
    public static void Started(PlayPhasesControl control, string toolUsed) =>
        Send(control, toolUsed, "vipMiniLevelStarted", "miniLevelStarted");

    public static void Completed(PlayPhasesControl control, string toolUsed) =>
        Send(control, toolUsed, "vipMiniLevelCompleted", "miniLevelCompleted");

    private static void Send(PlayPhasesControl control, string toolUsed, string vipEvent, string ordinaryEvent)
    {
        var progress = Progress.Instance;
        if (progress.IS_VIP_LEVEL)
        {
            control.SendAnalyticsEvent(vipEvent, toolUsed, "vipLevelID", progress.CurrentVipLevel);
            return;
        }
        var level = progress.CurrentLevel + progress.LevelMultiplier * Config.TOTAL_LEVELS;
        control.SendAnalyticsEvent(ordinaryEvent, toolUsed, "missionID", level);
    }
}
