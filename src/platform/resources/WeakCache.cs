namespace Salon.Platform.Resources;

/// <summary>
/// Things made on demand and shared while something holds them; once nothing does, the garbage
/// collector takes them and the next ask makes a new one. A content cache kept this way does not
/// hold alive what the <see cref="Resources"/> sweep lets go of.
/// </summary>
public sealed class WeakCache<TKey, TValue> where TKey : notnull where TValue : class
{
    private readonly Dictionary<TKey, WeakReference<TValue>> _made = new();

    public TValue GetOrMake(TKey key, Func<TKey, TValue> make)
    {
        lock (_made)
        {
            if (_made.TryGetValue(key, out var held) && held.TryGetTarget(out var value)) return value;
            value = make(key);
            if (held != null) held.SetTarget(value);
            else _made[key] = new WeakReference<TValue>(value);
            return value;
        }
    }
}
