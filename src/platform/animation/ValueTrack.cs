using Salon.Platform.Scene;

namespace Salon.Platform.Animation;

/// <summary>
/// Keyframes of one value. Between keys the value is mixed along the later key's easing; a
/// track without a mix (a sprite) holds each key's value until the next key.
/// </summary>
public sealed class ValueTrack<T> : AnimationTrack
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _mix;

    public ValueTrack(string path, PropertyAccessor<T> property, Func<T, T, float, T>? mix, params ReadOnlySpan<Keyframe<T>> keys)
        : base(path)
    {
        if (keys.IsEmpty) throw new ArgumentException("A track needs at least one key", nameof(keys));
        Property = property;
        _mix = mix;
        _keys = keys.ToArray();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public PropertyAccessor<T> Property { get; }
    public IReadOnlyList<Keyframe<T>> Keys => _keys;
    public override float Duration => _keys[^1].Time;

    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time >= next.Time) continue;
            var previous = _keys[i - 1];
            if (_mix == null) return previous.Value;
            var t = (time - previous.Time) / (next.Time - previous.Time);
            return _mix(previous.Value, next.Value, Easing.Evaluate(next.Ease, t));
        }
        return _keys[^1].Value;
    }

    /// <summary>From a captured value towards the track's; a value that cannot mix switches at once.</summary>
    internal T Blend(T from, T to, float weight) => _mix == null ? to : _mix(from, to, weight);

    internal override TrackBinding? BindTo(SceneObject obj)
    {
        var target = Property.Find(obj);
        return target == null ? null : new ValueTrackBinding<T>(this, target);
    }
}
