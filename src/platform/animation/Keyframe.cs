namespace Salon.Platform.Animation;

/// <summary>A value at a clip time; <see cref="Ease"/> shapes the way in from the previous key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);
