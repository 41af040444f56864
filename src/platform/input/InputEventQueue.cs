using Salon.Platform.Diagnostics;

namespace Salon.Platform.Input;

/// <summary>A fixed ring of input events, first in first out, that never allocates once made.</summary>
public sealed class InputEventQueue
{
    private readonly InputEvent[] _events;
    private int _head;

    public InputEventQueue(int capacity) => _events = new InputEvent[capacity];

    public int Count { get; private set; }

    /// <summary>How many queued events are pointer presses or releases.</summary>
    public int PointerCount { get; private set; }

    /// <summary>Adds an event; when the ring is full the event is dropped (and logged) rather than overwriting older ones.</summary>
    public void Enqueue(in InputEvent e)
    {
        if (Count == _events.Length)
        {
            Log.Warning($"Input queue full: {e.Kind} dropped");
            return;
        }
        _events[(_head + Count) % _events.Length] = e;
        Count++;
        if (e.IsPointer) PointerCount++;
    }

    public bool TryPeek(out InputEvent e)
    {
        e = Count > 0 ? _events[_head] : default;
        return Count > 0;
    }

    public void Dequeue()
    {
        if (Count == 0) return;
        if (_events[_head].IsPointer) PointerCount--;
        _head = (_head + 1) % _events.Length;
        Count--;
    }
}
