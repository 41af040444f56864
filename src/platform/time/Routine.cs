using System.Collections;
using Salon.Platform.Scene;

namespace Salon.Platform.Time;

/// <summary>
/// A running routine: an iterator resumed once per frame or after a wait. A yielded
/// iterator runs as a nested routine and the outer one resumes when it ends.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private float _resumeAt = float.NegativeInfinity;
    private bool _realTime;
    private Func<bool>? _until;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal void Stop() => IsRunning = false;

    /// <summary>Runs the routine until its next wait. Returns false once it has finished.</summary>
    internal bool Advance(Clock clock)
    {
        if (!IsRunning) return false;
        if (!IsDue(clock)) return true;
        _until = null;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (!IsRunning) return false;
            if (Accept(top.Current, clock)) return true;
        }
        IsRunning = false;
        return false;
    }

    private bool IsDue(Clock clock)
    {
        if (_until != null) return _until();
        var now = _realTime ? clock.UnscaledTime : clock.Time;
        return now + 1e-6f >= _resumeAt;
    }

    /// <summary>Takes what the iterator yielded; true when the routine must wait.</summary>
    private bool Accept(object? yielded, Clock clock)
    {
        switch (yielded)
        {
            case WaitSeconds wait:
                _realTime = wait.RealTime;
                _resumeAt = (wait.RealTime ? clock.UnscaledTime : clock.Time) + wait.Seconds;
                return true;
            case WaitUntil until:
                if (until.Condition()) return false;
                _until = until.Condition;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            default:
                _realTime = false;
                _resumeAt = float.NegativeInfinity;
                return true;
        }
    }
}
