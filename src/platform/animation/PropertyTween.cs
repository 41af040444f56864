using Salon.Platform.Scene;

namespace Salon.Platform.Animation;

/// <summary>A tween of one value of one target, from the value it had when the tween was made.</summary>
internal sealed class PropertyTween<TTarget, T> : Tween where TTarget : class
{
    private readonly TTarget _target;
    private readonly Action<TTarget, T> _set;
    private readonly Func<T, T, float, T> _mix;
    private readonly T _from;
    private readonly T _to;

    public PropertyTween(SceneObject owner, TTarget target, Func<TTarget, T> get, Action<TTarget, T> set, Func<T, T, float, T> mix, T to, float duration, Ease ease)
        : base(owner, duration, ease)
    {
        _target = target;
        _set = set;
        _mix = mix;
        _from = get(target);
        _to = to;
    }

    protected override void Apply(float progress) => _set(_target, progress >= 1f ? _to : _mix(_from, _to, progress));
}
