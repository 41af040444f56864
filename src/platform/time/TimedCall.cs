using Salon.Platform.Scene;

namespace Salon.Platform.Time;

/// <summary>A call scheduled with Invoke or InvokeRepeating; the timer queue reuses it once it has finished.</summary>
internal sealed class TimedCall
{
    public Component Owner { get; private set; } = null!;
    public Action Action { get; private set; } = null!;
    public float DueAt { get; set; }

    /// <summary>Zero or less for a one-off call.</summary>
    public float RepeatEvery { get; private set; }

    public bool Cancelled { get; set; }

    public void Schedule(Component owner, Action action, float dueAt, float repeatEvery)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        RepeatEvery = repeatEvery;
        Cancelled = false;
    }

    /// <summary>Lets go of the owner and the action, so a finished call keeps neither alive.</summary>
    public void Release()
    {
        Owner = null!;
        Action = null!;
    }
}
