using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Platform.Animation;

/// <summary>
/// A one-off change of a value over time, started from code: <c>Tween.Move(t, to, 0.4f, Ease.OutBack, Done)</c>.
/// It starts from the value it finds now, advances after the frame's late updates in game time
/// (or real time), lands exactly on the target and then calls <see cref="Completed"/>. A tween
/// whose object is destroyed ends silently.
/// </summary>
public abstract class Tween
{
    protected Tween(SceneObject owner, float duration, Ease ease)
    {
        Owner = owner;
        Duration = duration;
        Ease = ease;
    }

    public SceneObject Owner { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public float Elapsed { get; private set; }
    public bool IsPlaying { get; private set; } = true;
    public bool UseUnscaledTime { get; set; }
    public Action? Completed { get; set; }

    /// <summary>The world position of <paramref name="transform"/>.</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        Start(new PropertyTween<Transform, Vector3>(transform.SceneObject, transform, static t => t.Position, static (t, v) => t.Position = v, Mix.Vector3, to, duration, ease), onComplete);

    public static Tween MoveLocal(Transform transform, Vector3 to, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        Start(new PropertyTween<Transform, Vector3>(transform.SceneObject, transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, Mix.Vector3, to, duration, ease), onComplete);

    public static Tween Scale(Transform transform, Vector3 to, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        Start(new PropertyTween<Transform, Vector3>(transform.SceneObject, transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, Mix.Vector3, to, duration, ease), onComplete);

    /// <summary>Local rotation in degrees about the view axis.</summary>
    public static Tween Rotate(Transform transform, float to, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        Start(new PropertyTween<Transform, float>(transform.SceneObject, transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, Mix.Float, to, duration, ease), onComplete);

    /// <summary>The alpha of a renderer's tint.</summary>
    public static Tween Fade(Renderer renderer, float alpha, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        To(renderer, static r => r.Color.A, static (r, a) => r.Color = r.Color.WithAlpha(a), Mix.Float, alpha, duration, ease, onComplete);

    public static Tween Tint(Renderer renderer, Color to, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        To(renderer, static r => r.Color, static (r, c) => r.Color = c, Mix.Color, to, duration, ease, onComplete);

    /// <summary>The alpha of a UI image's tint.</summary>
    public static Tween Fade(Image image, float alpha, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        To(image, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), Mix.Float, alpha, duration, ease, onComplete);

    public static Tween Tint(Image image, Color to, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null) =>
        To(image, static i => i.Color, static (i, c) => i.Color = c, Mix.Color, to, duration, ease, onComplete);

    /// <summary>Any value of any component, e.g. a UI image's fill or colour.</summary>
    public static Tween To<TComponent, T>(TComponent component, Func<TComponent, T> get, Action<TComponent, T> set, Func<T, T, float, T> mix, T to, float duration, Ease ease = Ease.InOutQuad, Action? onComplete = null)
        where TComponent : Component =>
        Start(new PropertyTween<TComponent, T>(component.SceneObject, component, get, set, mix, to, duration, ease), onComplete);

    /// <summary>Stops where it is, without calling <see cref="Completed"/>.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>Jumps to the end now and calls <see cref="Completed"/>.</summary>
    public void Complete()
    {
        if (IsPlaying) Finish();
    }

    internal void Advance(Clock clock)
    {
        Elapsed += UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (Elapsed < Duration) Apply(Easing.Evaluate(Ease, Elapsed / Duration));
        else Finish();
    }

    /// <summary>Writes the value at <paramref name="progress"/> along the eased way (0 start, 1 target).</summary>
    protected abstract void Apply(float progress);

    private void Finish()
    {
        Elapsed = Duration;
        Apply(1f);
        IsPlaying = false;
        Completed?.Invoke();
    }

    private static Tween Start(Tween tween, Action? onComplete)
    {
        var world = tween.Owner.World ?? throw new InvalidOperationException($"'{tween.Owner.Name}' is not in a world");
        tween.Completed = onComplete;
        TweenSystem.For(world).Add(tween);
        return tween;
    }
}
