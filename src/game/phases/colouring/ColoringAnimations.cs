using System.Numerics;
using Salon.Platform.Animation;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// The colouring's animations: the tray's dip (its two events hand the dye to the brush and
/// free it), the brush pressing while dragged, the hands closing on the strands and the colour
/// list moving away.
/// </summary>
public static class ColoringAnimations
{
    public const float DipLength = 0.7f;

    /// <summary>How far down the colour list goes while it is away.</summary>
    public const float PopOutDrop = 280f;

    private static readonly Lazy<AnimatorController> TrayController = new(BuildTray);
    private static readonly Lazy<AnimatorController> BrushController = new(BuildBrush);
    private static readonly Lazy<AnimatorController> HandController = new(BuildHand);

    public static AnimatorController Tray => TrayController.Value;
    public static AnimatorController Brush => BrushController.Value;
    public static AnimatorController Hand => HandController.Value;

    /// <summary>The tray rises to the resting brush and sinks back: the tip is in the dye half way.</summary>
    private static AnimatorController BuildTray()
    {
        var controller = new AnimatorController("PaintTray").AddTrigger(ColoringStep.ColorChange);
        var idle = controller.AddState("Idle", new AnimationClip("TrayIdle").Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero))));
        var dip = new AnimationClip("TrayDip")
            .Add(Track.LocalPosition("",
                Key.At(0f, Vector3.Zero, Ease.OutQuad), Key.At(0.3f, new Vector3(0f, 0.32f, 0f), Ease.InOutQuad),
                Key.At(0.42f, new Vector3(0f, 0.26f, 0f), Ease.InQuad), Key.At(DipLength, Vector3.Zero)))
            .Add(Track.LocalScale("",
                Key.At(0f, Vector3.One), Key.At(0.32f, new Vector3(1.06f, 0.94f, 1f), Ease.OutBack), Key.At(DipLength, Vector3.One)))
            .AddEvent(0.32f, PaintTrayAnimatorController.BrushColorApplied)
            .AddEvent(DipLength, PaintTrayAnimatorController.DipAnimationDone);
        var dipping = controller.AddState("Dip", dip);
        controller.AddAnyStateTransition(dipping).OnTrigger(ColoringStep.ColorChange);
        dipping.AddTransition(idle).AfterExitTime();
        controller.DefaultState = idle;
        return controller;
    }

    /// <summary>Upright at rest; tilted and pressing while a drag moves it.</summary>
    private static AnimatorController BuildBrush()
    {
        var controller = new AnimatorController("DyeBrush").AddBool(MoveTool.IsPainting, true);
        var rest = controller.AddState("Rest", new AnimationClip("BrushRest").Add(Track.LocalRotation("", Key.At(0f, 0f))));
        var stroke = controller.AddState("Stroke", new AnimationClip("BrushStroke") { Loop = true }.Add(Track.LocalRotation("",
            Key.At(0f, -14f, Ease.InOutQuad), Key.At(0.25f, -8f, Ease.InOutQuad), Key.At(0.5f, -14f))));
        rest.AddTransition(stroke).When(MoveTool.IsPainting, false).Over(0.08f);
        stroke.AddTransition(rest).When(MoveTool.IsPainting).Over(0.2f);
        controller.DefaultState = rest;
        return controller;
    }

    /// <summary>Relaxed while letting go; gripping with a small tug while it holds.</summary>
    private static AnimatorController BuildHand()
    {
        var controller = new AnimatorController("LiftingHand").AddBool(ColoringStep.HandPull);
        var open = controller.AddState("Open", new AnimationClip("HandOpen").Add(Track.LocalScale("Hand", Key.At(0f, new Vector3(0.92f, 0.92f, 1f)))));
        var hold = controller.AddState("Hold", new AnimationClip("HandHold") { Loop = true }.Add(Track.LocalRotation("Hand",
            Key.At(0f, 0f, Ease.InOutQuad), Key.At(0.9f, 3f, Ease.InOutQuad), Key.At(1.8f, 0f))).Add(Track.LocalScale("Hand",
            Key.At(0f, Vector3.One))));
        open.AddTransition(hold).When(ColoringStep.HandPull).Over(0.15f);
        hold.AddTransition(open).When(ColoringStep.HandPull, false).Over(0.2f);
        controller.DefaultState = open;
        return controller;
    }

    /// <summary>The colour list in place, and dropped out of sight while the brush paints.</summary>
    public static AnimatorController PopOut(Vector3 home)
    {
        var controller = new AnimatorController("ColorPanel").AddBool(ColoringUi.PopOut);
        var shown = controller.AddState("In", new AnimationClip("PanelIn").Add(Track.LocalPosition("", Key.At(0f, home))));
        var away = controller.AddState("Out", new AnimationClip("PanelOut").Add(Track.LocalPosition("", Key.At(0f, home + new Vector3(0f, PopOutDrop, 0f)))));
        shown.AddTransition(away).When(ColoringUi.PopOut).Over(0.3f);
        away.AddTransition(shown).When(ColoringUi.PopOut, false).Over(0.35f);
        controller.DefaultState = shown;
        return controller;
    }

}
