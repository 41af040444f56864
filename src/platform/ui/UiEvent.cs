namespace Salon.Platform.Ui;

/// <summary>
/// A list of parameterless listeners, called in the order they were added. Listeners may add or
/// remove listeners while it is being raised; the change applies from the next raise.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the last added occurrence of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var listeners = _listeners;
        foreach (var listener in listeners) listener();
    }

    /// <summary>An independent event with the same listeners (for an instantiated copy of a widget).</summary>
    public UiEvent Copy() => new() { _listeners = _listeners };
}
