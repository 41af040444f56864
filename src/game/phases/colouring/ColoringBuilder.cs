using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Audio;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Tools;
using Salon.Game.Content.Ui;
using Salon.Game.Customer;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Painting;
using Salon.Platform.Physics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// Builds the colouring phase: the step controller, its props on the play stage (the dye brush
/// over the hair with its tray, the six lifting hands, the hair's colliders and the stroke hint)
/// and its panel on the play screen, and wires them to the phase state.
/// </summary>
public static class ColoringBuilder
{
    /// <summary>Half the view height of the colouring camera: the brush is scaled so a drag moves it as far as the pointer went.</summary>
    public const float ViewHalfHeight = 2.7f;

    public const int HandSorting = 70;
    public const int TraySorting = 80;
    public const int BrushSorting = 88;

    /// <summary>The hint hand's stroke across the lifted hair, on the play screen.</summary>
    private static readonly Vector2 StrokeFrom = new(450f, 290f);
    private static readonly Vector2 StrokeTo = new(700f, 350f);

    /// <summary>Where the hint's swipe goes, from its place across the middle, for the crown and for the lifted ends.</summary>
    private static readonly Vector2 CrownShift = new(60f, -50f);
    private static readonly Vector2 EndsShift = new(0f, 100f);

    /// <summary>Where the tray stands, from the head's centre.</summary>
    public static readonly Vector2 TrayPlace = new(3.55f, -1.8f);

    /// <summary>What the brush may reach, from the head's centre: the hair, lifted strands and all, and the tray.</summary>
    private static readonly Vector2 ReachMin = new(-2.9f, -3.3f);
    private static readonly Vector2 ReachMax = new(3.3f, 1.5f);

    public static ColoringState Build(PlayPhasesControl control, SceneObject stage, SceneObject playScreen, Vector3 head)
    {
        var state = control.GetComponent<ColoringState>()!;
        var step = new SceneObject("ColoringStep", control.SceneObject).AddComponent<ColoringStep>();
        step.mPlayPhasesControl = control;
        step.topMask = Resources.Load<Texture>(HairResources.MaskFolder + "Top");
        step.bottomMask = Resources.Load<Texture>(HairResources.MaskFolder + "Bottom");
        var props = new SceneObject("step_coloring", stage);
        var brush = BuildBrush(props, step, head);
        BuildTray(props, step, brush, head);
        step.pullHands = BuildHands(props);
        step.type1_colliders = HairColliders(props, "type1_colliders", head, new Vector2(5.6f, 4.4f));
        step.type2_colliders = HairColliders(props, "type2_colliders", head, new Vector2(6.2f, 4.9f));
        var panel = ColoringPanelBuilder.Build(playScreen, step);
        step.coloringUi = panel;
        step.progressBar = PhaseWidgets.ProgressBar(panel.SceneObject);
        step.endMessages = ColoringPanelBuilder.EndMessages(panel);
        step.tutorial = PhaseWidgets.TutorialHand(panel.SceneObject, "tutorial", StrokeFrom, StrokeTo);
        var hint = step.tutorial.AddComponent<ColoringHint>();
        hint.whole = step.tutorial.GetComponent<Animator>()!.Controller;
        hint.top = PhaseWidgets.Swipe(StrokeFrom + CrownShift, StrokeTo + CrownShift);
        hint.bottom = PhaseWidgets.Swipe(StrokeFrom + EndsShift, StrokeTo + EndsShift);
        step.tutorial.SetActive(false);
        brush.tutorial = step.tutorial;
        state.coloring_step = step.SceneObject;
        state.panel_coloring = panel.SceneObject;
        state.step_coloring = props;
        foreach (var part in new[] { step.SceneObject, panel.SceneObject, props }) part.SetActive(false);
        return state;
    }

    /// <summary>
    /// The brush: its tip is the object's origin, where both emitters paint. It moves inside an
    /// area whose origin is its rest above the tray, scaled so its drag step matches the view.
    /// </summary>
    private static MoveTool BuildBrush(SceneObject props, ColoringStep step, Vector3 head)
    {
        var area = new SceneObject("BrushArea", props);
        var scale = 2f * ViewHalfHeight / MoveTool._sensitivity;
        area.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var rest = head + new Vector3(TrayPlace.X, TrayPlace.Y + PaintTrayArt.DyeLevel / 100f + 0.06f, 0f);
        area.Transform.Position = rest;
        var restPos = new SceneObject("BrushRest", area);

        var brush = new SceneObject("DyeBrush", area);
        var visual = new SceneObject("Visual", brush);
        var animator = visual.AddComponent<Animator>();
        animator.Controller = ColoringAnimations.Brush;
        // Undo the area's scale, so the brush is drawn at its own size.
        visual.Transform.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
        var tip = Sprite(visual, "Tip", DyeBrushArt.Tip, BrushSorting);
        tip.SharedMaterial = new Material(HairMaterials.UnlitShader, "BrushTip");
        var handle = Sprite(visual, "Handle", DyeBrushArt.Handle, BrushSorting + 1);
        handle.Transform.LocalPosition = new Vector3(0f, DyeBrushArt.TipHeight / 100f - 0.02f, 0f);
        step.brushTip = tip.SceneObject;

        step.paint = brush.AddComponent<SpherePainter>();
        step.paint.Radius = ColoringStep.PaintRadius;
        step.paint.Softness = 0.4f;
        var emitter = brush.AddComponent<PaintEmitter>();
        emitter.Spacing = 0.35f;
        var bump = new SceneObject("Bump", brush);
        var bumpPainter = bump.AddComponent<SpherePainter>();
        bumpPainter.Group = 1;
        bumpPainter.Color = new Color(0.5f, 0.55f, 1f);
        var bumpEmitter = bump.AddComponent<PaintEmitter>();
        bumpEmitter.Spacing = 0.35f;
        var raycaster = new SceneObject("Raycaster", brush);
        raycaster.Transform.LocalPosition = new Vector3(0f, 0f, 5f);

        var tool = brush.AddComponent<MoveTool>();
        tool._horizontalBounds = new Vector2(ReachMin.X + head.X - rest.X, ReachMax.X + head.X - rest.X) / scale;
        tool._verticalBounds = new Vector2(ReachMin.Y + head.Y - rest.Y, ReachMax.Y + head.Y - rest.Y) / scale;
        tool.hoverDistance = 0.05f;
        tool.raycaster = raycaster.Transform;
        tool._brushRestPos = restPos.Transform;
        tool.brushAnim = animator;
        tool.hit_paint = emitter;
        tool.hit_bump = bumpEmitter;
        tool.audioClip = Resources.Load<AudioClip>(AudioPaths.BrushStroke);
        return tool;
    }

    private static void BuildTray(SceneObject props, ColoringStep step, MoveTool brush, Vector3 head)
    {
        var holder = new SceneObject("PaintTrayPlace", props);
        holder.Transform.Position = head + new Vector3(TrayPlace, 0f);
        var tray = new SceneObject("paintTray", holder);
        Sprite(tray, "Bowl", PaintTrayArt.Bowl, TraySorting);
        var dye = Sprite(tray, "Dye", PaintTrayArt.Dye, TraySorting + 1);
        dye.Transform.LocalPosition = new Vector3(0f, PaintTrayArt.DyeLevel / 100f, 0f);
        dye.SharedMaterial = new Material(HairMaterials.UnlitShader, "TrayDye");
        tray.AddComponent<Animator>().Controller = ColoringAnimations.Tray;
        var link = tray.AddComponent<PaintTrayAnimatorController>();
        link.moveTool = brush;
        link.coloringStep = step;
        link.dye = dye;
        step.paintTray = tray;
    }

    private static SceneObject[] BuildHands(SceneObject props)
    {
        var hands = new SceneObject[HairData.StrandCount];
        for (var i = 0; i < hands.Length; i++)
        {
            var hand = new SceneObject("PullHand" + i, props);
            var sprite = Sprite(new SceneObject("Hand", hand), "Sprite", LiftHandArt.Hand, HandSorting);
            var lifting = hand.AddComponent<LiftingHand>();
            lifting.Hand = sprite.SceneObject.Parent!.Transform;
            lifting.Sprite = sprite;
            hand.AddComponent<Animator>().Controller = ColoringAnimations.Hand;
            hand.SetActive(false);
            hands[i] = hand;
        }
        return hands;
    }

    /// <summary>The hair's surface for the brush's depth ray, one box over each model family's hair.</summary>
    private static SceneObject HairColliders(SceneObject props, string name, Vector3 head, Vector2 size)
    {
        var colliders = new SceneObject(name, props) { Layer = MoveTool.HairLayer };
        colliders.Transform.Position = head with { Z = 0f };
        var box = colliders.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = new Vector2(0f, -0.9f);
        return colliders;
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, int sorting)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sorting;
        return renderer;
    }
}
