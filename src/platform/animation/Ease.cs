namespace Salon.Platform.Animation;

/// <summary>The shape of a tween's progress from 0 to 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    InBounce,
    OutBounce,
}
