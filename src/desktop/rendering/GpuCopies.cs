using System.Runtime.CompilerServices;

namespace Salon.Desktop.Rendering;

/// <summary>One GPU copy of something the game holds, stamped with the frame it was last drawn in.</summary>
internal abstract class GpuCopy
{
    public int LastUsed;

    /// <summary>Made ahead of its first draw: kept undrawn until the next sweep, while its original lives.</summary>
    public bool Waiting;
}

/// <summary>
/// GPU copies keyed by the game object they copy, held weakly: a copy never keeps alive what it
/// copies. Copies not drawn for a while, and those whose original the game let go of, are
/// released; nothing is allocated per frame.
/// </summary>
internal sealed class GpuCopies<TKey, TCopy> where TKey : class where TCopy : GpuCopy
{
    private const int ReleaseAfterFrames = 600;

    private readonly ConditionalWeakTable<TKey, TCopy> _copies = new();
    private readonly List<(WeakReference<TKey> Key, TCopy Copy)> _all = new();
    private readonly Action<TCopy> _unload;
    private int _frame;

    public GpuCopies(Action<TCopy> unload) => _unload = unload;

    /// <summary>The frame being drawn, counted by <see cref="BeginFrame"/>.</summary>
    public int Frame => _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % ReleaseAfterFrames == 0) Release(olderThan: ReleaseAfterFrames, keepWaiting: true);
    }

    /// <summary>The copy of <paramref name="key"/>, marked as drawn this frame.</summary>
    public bool TryGet(TKey key, out TCopy copy)
    {
        if (!_copies.TryGetValue(key, out copy!)) return false;
        copy.LastUsed = _frame;
        copy.Waiting = false;
        return true;
    }

    /// <summary>Whether there is a copy of <paramref name="key"/>, without counting it as drawn.</summary>
    public bool Holds(TKey key) => _copies.TryGetValue(key, out _);

    public void Add(TKey key, TCopy copy)
    {
        copy.LastUsed = _frame;
        _copies.Add(key, copy);
        _all.Add((new WeakReference<TKey>(key), copy));
    }

    public void Remove(TKey key)
    {
        if (!_copies.TryGetValue(key, out var copy)) return;
        _copies.Remove(key);
        for (var i = 0; i < _all.Count; i++)
        {
            if (!ReferenceEquals(_all[i].Copy, copy)) continue;
            _all.RemoveAt(i);
            break;
        }
        _unload(copy);
    }

    /// <summary>
    /// Releases the copies of what the garbage collector has taken (after the sweep that follows a
    /// customer), and those made ahead for her that were never drawn.
    /// </summary>
    public void ReleaseCollected() => Release(olderThan: int.MaxValue, keepWaiting: false);

    public void Clear()
    {
        foreach (var (_, copy) in _all) _unload(copy);
        _all.Clear();
        _copies.Clear();
    }

    /// <summary>Releases the copies not drawn for more than <paramref name="olderThan"/> frames, and those of what is gone.</summary>
    private void Release(int olderThan, bool keepWaiting)
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            var (key, copy) = _all[i];
            var alive = key.TryGetTarget(out var original);
            if (alive && (copy.Waiting ? keepWaiting : _frame - copy.LastUsed <= olderThan)) continue;
            if (alive) _copies.Remove(original!);
            _all[i] = _all[^1];
            _all.RemoveAt(_all.Count - 1);
            _unload(copy);
        }
    }
}
