namespace Salon.Platform.Animation;

/// <summary>A named operation a clip calls when its time passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
