using Salon.Platform.Scene;

namespace Salon.Platform.Time;

/// <summary>A call scheduled with Invoke or InvokeRepeating.</summary>
internal sealed class TimedCall
{
    public TimedCall(Component owner, Action action, float dueAt, float repeatEvery)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        RepeatEvery = repeatEvery;
    }

    public Component Owner { get; }
    public Action Action { get; }
    public float DueAt { get; set; }

    /// <summary>Zero or less for a one-off call.</summary>
    public float RepeatEvery { get; }

    public bool Cancelled { get; set; }
}
