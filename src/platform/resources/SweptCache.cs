namespace Salon.Platform.Resources;

/// <summary>
/// Things made on demand and shared, held until the next sweep of <see cref="Resources"/> and
/// from then on only while something else holds them: asked for again, one still alive is handed
/// out again, one the collector took is made anew. For caches that last as long as the game (each
/// stays subscribed to the sweep). Thread-safe: keys are made side by side, each outside the
/// lock, and whoever asks while another makes the same key waits for it.
/// </summary>
public sealed class SweptCache<TKey, TValue> where TKey : notnull where TValue : class
{
    private readonly Dictionary<TKey, TValue> _held = new();
    private readonly Dictionary<TKey, WeakReference<TValue>> _released = new();
    private readonly Dictionary<TKey, Lazy<TValue>> _making = new();
    private readonly List<TKey> _gone = new();

    public SweptCache() => Resources.Unloading += LetGo;

    /// <summary>Made and still alive: held here, or let go of but held elsewhere.</summary>
    public int Count
    {
        get
        {
            lock (_held)
            {
                var count = _held.Count;
                foreach (var weak in _released.Values)
                {
                    if (weak.TryGetTarget(out _)) count++;
                }
                return count;
            }
        }
    }

    public TValue GetOrMake(TKey key, Func<TKey, TValue> make)
    {
        Lazy<TValue>? making;
        lock (_held)
        {
            if (_held.TryGetValue(key, out var value)) return value;
            if (_released.Remove(key, out var weak) && weak.TryGetTarget(out var kept)) return _held[key] = kept;
            if (!_making.TryGetValue(key, out making))
            {
                making = new Lazy<TValue>(() => make(key), LazyThreadSafetyMode.ExecutionAndPublication);
                _making[key] = making;
            }
        }
        try
        {
            var made = making.Value;
            Settle(key, making, made);
            return made;
        }
        catch
        {
            // Nothing is kept of a making that failed: the next one to ask tries again.
            Settle(key, making, null);
            throw;
        }
    }

    // A key removed or cleared while it was being made is handed to those waiting, not kept.
    private void Settle(TKey key, Lazy<TValue> making, TValue? made)
    {
        lock (_held)
        {
            if (!_making.TryGetValue(key, out var current) || current != making) return;
            _making.Remove(key);
            if (made != null) _held[key] = made;
        }
    }

    /// <summary>Whether <paramref name="key"/> has been made and is still alive.</summary>
    public bool Contains(TKey key)
    {
        lock (_held) return _held.ContainsKey(key) || (_released.TryGetValue(key, out var weak) && weak.TryGetTarget(out _));
    }

    public void Remove(TKey key)
    {
        lock (_held)
        {
            _held.Remove(key);
            _released.Remove(key);
            _making.Remove(key);
        }
    }

    public void Clear()
    {
        lock (_held)
        {
            _held.Clear();
            _released.Clear();
            _making.Clear();
        }
    }

    private void LetGo()
    {
        lock (_held)
        {
            foreach (var (key, weak) in _released)
            {
                if (!weak.TryGetTarget(out _)) _gone.Add(key);
            }
            foreach (var key in _gone) _released.Remove(key);
            _gone.Clear();
            foreach (var (key, value) in _held) _released[key] = new WeakReference<TValue>(value);
            _held.Clear();
        }
    }
}
