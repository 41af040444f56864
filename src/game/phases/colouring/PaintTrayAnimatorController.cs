using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// Links the paint tray's dip to the brush: the brush comes back to the tray, the tip takes the
/// dye, then the brush is free to paint.
/// </summary>
public sealed class PaintTrayAnimatorController : Component, IAnimationEventReceiver
{
    public const string BrushColorApplied = nameof(OnBrushColorApplied);
    public const string DipAnimationDone = nameof(OnDipAnimationDone);

    public MoveTool? moveTool;
    public ColoringStep? coloringStep;

    /// <summary>The dye in the tray, showing the colour the brush takes.</summary>
    public SpriteRenderer? dye;

    /// <summary>
    /// A dip is on its way: the brush stops painting at once and comes back to the tray, so one
    /// left lying on the hair (the next strand taken early) takes its new dye there, not where it lies.
    /// </summary>
    public void OnDipStarted() => moveTool?.ReturnForDip();

    public void OnBrushColorApplied()
    {
        coloringStep?.ApplyBrushTipColor();
        if (dye?.Material != null && coloringStep != null) dye.Material.Color = coloringStep.selectedColor;
    }

    public void OnDipAnimationDone()
    {
        if (moveTool != null) moveTool._finished = false;
    }

    public void OnAnimationEvent(string name)
    {
        if (name == BrushColorApplied) OnBrushColorApplied();
        else if (name == DipAnimationDone) OnDipAnimationDone();
    }
}
