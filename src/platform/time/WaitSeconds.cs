namespace Salon.Platform.Time;

/// <summary>A routine yield that resumes after a number of seconds.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool realTime)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    public float Seconds { get; }
    public bool RealTime { get; }
}
