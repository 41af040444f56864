using Salon.Platform.Scene;

namespace Salon.Platform.Animation;

/// <summary>
/// Where an animated value lives: how to find its owner on a scene object (a transform, a
/// renderer, any component) and how to read and write it there.
/// </summary>
public sealed class PropertyAccessor<T>
{
    private readonly Func<SceneObject, object?> _find;
    private readonly Func<object, T> _get;
    private readonly Action<object, T> _set;

    private PropertyAccessor(Func<SceneObject, object?> find, Func<object, T> get, Action<object, T> set)
    {
        _find = find;
        _get = get;
        _set = set;
    }

    public static PropertyAccessor<T> On<TTarget>(Func<SceneObject, TTarget?> find, Func<TTarget, T> get, Action<TTarget, T> set)
        where TTarget : class =>
        new(obj => find(obj), target => get((TTarget)target), (target, value) => set((TTarget)target, value));

    /// <summary>A value of the first component of type <typeparamref name="TComponent"/> on the object.</summary>
    public static PropertyAccessor<T> OnComponent<TComponent>(Func<TComponent, T> get, Action<TComponent, T> set)
        where TComponent : class =>
        On(static obj => obj.GetComponent<TComponent>(), get, set);

    internal object? Find(SceneObject obj) => _find(obj);

    internal T Get(object target) => _get(target);

    internal void Set(object target, T value) => _set(target, value);
}
