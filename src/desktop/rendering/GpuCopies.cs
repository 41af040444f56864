namespace Salon.Desktop.Rendering;

/// <summary>One GPU copy of something the game holds, stamped with the frame it was last drawn in.</summary>
internal abstract class GpuCopy
{
    public int LastUsed;
}

/// <summary>
/// GPU copies keyed by the game object they copy. Copies not drawn for a while are released;
/// nothing is allocated per frame.
/// </summary>
internal sealed class GpuCopies<TKey, TCopy> where TKey : class where TCopy : GpuCopy
{
    private const int ReleaseAfterFrames = 600;

    private readonly Dictionary<TKey, TCopy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> _stale = new();
    private readonly Action<TCopy> _unload;
    private int _frame;

    public GpuCopies(Action<TCopy> unload) => _unload = unload;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % ReleaseAfterFrames == 0) ReleaseUnused();
    }

    /// <summary>The copy of <paramref name="key"/>, marked as drawn this frame.</summary>
    public bool TryGet(TKey key, out TCopy copy)
    {
        if (!_copies.TryGetValue(key, out copy!)) return false;
        copy.LastUsed = _frame;
        return true;
    }

    public void Add(TKey key, TCopy copy)
    {
        copy.LastUsed = _frame;
        _copies.Add(key, copy);
    }

    public void Remove(TKey key)
    {
        if (!_copies.Remove(key, out var copy)) return;
        _unload(copy);
    }

    /// <summary>Releases every copy not drawn in the last frame (the game let go of what they copy).</summary>
    public void ReleaseUndrawn() => Release(olderThan: 0);

    public void Clear()
    {
        foreach (var copy in _copies.Values) _unload(copy);
        _copies.Clear();
    }

    private void ReleaseUnused() => Release(olderThan: ReleaseAfterFrames);

    private void Release(int olderThan)
    {
        foreach (var pair in _copies)
        {
            if (_frame - pair.Value.LastUsed > olderThan) _stale.Add(pair.Key);
        }
        foreach (var key in _stale) Remove(key);
        _stale.Clear();
    }
}
