namespace Salon.Platform.Time;

/// <summary>Values a routine yields: null waits one frame, these wait longer.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Waits in real time, unaffected by the time scale (menus over a frozen game).</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
