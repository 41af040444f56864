namespace Salon.Platform.Animation;

/// <summary>Short-hand for keyframes: <c>Key.At(0.5f, position, Ease.OutBack)</c>.</summary>
public static class Key
{
    public static Keyframe<T> At<T>(float time, T value, Ease ease = Ease.Linear) => new(time, value, ease);
}
