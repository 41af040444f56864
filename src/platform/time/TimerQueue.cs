using Salon.Platform.Scene;

namespace Salon.Platform.Time;

/// <summary>
/// Timed calls of every component of a world, run in game time. They survive the owner being
/// deactivated (a state schedules calls while it exits) and die with it when destroyed.
/// Finished calls are kept for reuse: components schedule calls all the time (a blink, a delay),
/// and a frame should not allocate for them.
/// </summary>
internal sealed class TimerQueue
{
    // Room for the calls a scene keeps going, so the lists do not grow while it plays.
    private const int Room = 128;

    private readonly List<TimedCall> _calls = new(Room);
    private readonly List<TimedCall> _due = new(Room);
    private readonly Stack<TimedCall> _free = new(Room);

    public void Add(Component owner, Action action, float dueAt, float repeatEvery)
    {
        var call = _free.Count > 0 ? _free.Pop() : new TimedCall();
        call.Schedule(owner, action, dueAt, repeatEvery);
        _calls.Add(call);
    }

    public void Cancel(Component owner, Action? action)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (action == null || call.Action == action)) call.Cancelled = true;
        }
    }

    public bool IsInvoking(Component owner, Action? action)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && (action == null || call.Action == action)) return true;
        }
        return false;
    }

    public void Run(float now)
    {
        CollectDue(now);
        foreach (var call in _due)
        {
            if (call.Cancelled || call.Owner.IsDestroyed) continue;
            if (call.RepeatEvery > 0f) call.DueAt += call.RepeatEvery;
            else call.Cancelled = true;
            call.Action();
        }
        _due.Clear();
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                call.Release();
                _free.Push(call);
            }
            else
            {
                _calls[kept++] = call;
            }
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    private void CollectDue(float now)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.DueAt <= now + 1e-6f) _due.Add(call);
        }
        // Earlier calls first; equal times keep scheduling order.
        InsertionSortByDue(_due);
    }

    private static void InsertionSortByDue(List<TimedCall> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].DueAt > item.DueAt)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
