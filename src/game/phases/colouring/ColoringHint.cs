using Salon.Platform.Animation;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

using Salon.Game.Progress;

/// <summary>
/// Points the tutorial hand, shown at the first pick, at the part of the hair to paint: its swipe
/// goes over the crown for Sombre's first colour, over the lifted ends for Ombre, and across the
/// middle of the hair otherwise.
/// </summary>
public sealed class ColoringHint : Component
{
    public AnimatorController? whole;
    public AnimatorController? top;
    public AnimatorController? bottom;

    protected override void OnEnable()
    {
        var animator = GetComponent<Animator>();
        var swipe = (HairStyle)(Progress.Instance.COLOR_STYLE_TYPE - 1) switch
        {
            HairStyle.Sombre => top,
            HairStyle.Ombre => bottom,
            _ => whole,
        };
        if (animator != null && swipe != null && animator.Controller != swipe) animator.Controller = swipe;
    }
}
