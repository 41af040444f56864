using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>Links the paint tray's dip to the brush: the tip takes the dye, then the brush is free to paint.</summary>
public sealed class PaintTrayAnimatorController : Component, IAnimationEventReceiver
{
    public const string BrushColorApplied = nameof(OnBrushColorApplied);
    public const string DipAnimationDone = nameof(OnDipAnimationDone);

    public MoveTool? moveTool;
    public ColoringStep? coloringStep;

    /// <summary>The dye in the tray, showing the colour the brush takes.</summary>
    public SpriteRenderer? dye;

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
