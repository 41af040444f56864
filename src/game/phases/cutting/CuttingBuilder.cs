/*
 * Assembles the scene objects for trimming and combing and wires them together. Build finds the
 * two phase states and hands each to its own method, which puts panels under the UI root and tools
 * on the stage, connects the components and finally gives the state its references. The roots
 * start hidden, and CombingState shows and hides its three together. Tools and marks are placed
 * relative to the seated customer's head, and all sorting orders are offsets from ToolSorting, so
 * moving either carries the whole set along. Child names matter where CuttingAnimations has tracks
 * for them.
 */
using System.Numerics;
using Salon.Game.Content.Salon;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using AudioPaths = Salon.Game.Content.Audio.AudioPaths;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Tools;
using Salon.Game.Customer;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Cutting;

using Salon.Game.Progress;

/// <summary>
/// Builds the trimming and the combing phases' objects: the haircut panel, the scissors on the
/// play stage and the iron in its hand, with their panels, particles and praise words, and sets
/// the two phase states' references to them.
/// </summary>
public static class CuttingBuilder
{
    /// <summary>Over the hair and its guide line.</summary>
    public const int ToolSorting = 70;

    /// <summary>Scissors: speed in hundredths of a unit per second of one frame's drag event; iron: glide speed.</summary>
    public const float ScissorsSpeed = 90f;
    public const float IronGlideSpeed = 0.6f;

    /// <summary>
    /// The order sets the number each button passes to SelectHairCut (SC is 1, UC 2, VC 3), and the
    /// enum names also form the button names and picture paths.
    /// </summary>
    private static readonly HairCut[] Cuts = [HairCut.SC, HairCut.UC, HairCut.VC];
    private static readonly Vector2 CutButtonSize = new(150f, 150f);

    /// <summary>Half the hair's width either side of the middle: the iron's first pass is the left half, its second the right.</summary>
    private const float LeftHalfX = -0.76f;
    private const float RightHalfX = 0.64f;

    /// <summary>
    /// The phases object must already carry both a TrimmingState and a CombingState, because the
    /// results are stored on them.
    /// </summary>
    public static void Build(SceneObject phases, SceneObject ui, SceneObject stage, PlayPhasesControl control, CameraManager? cameras)
    {
        BuildTrimming(phases.GetComponent<TrimmingState>()!, ui, stage, control, cameras);
        BuildCombing(phases.GetComponent<CombingState>()!, ui, stage, control);
    }

    private static void BuildTrimming(TrimmingState state, SceneObject ui, SceneObject stage, PlayPhasesControl control, CameraManager? cameras)
    {
        var panel = Hidden(new SceneObject("panel_trimming", ui));
        var step = Hidden(new SceneObject("trimming_step", stage)).AddComponent<TrimmingStep>();
        var trimmer = BuildScissors(step.SceneObject, out var holder);
        step.mPlayPhasesControl = control;
        step.trimmer = trimmer;
        step.anim_scissorParent = holder;
        step.progBar = PhaseWidgets.ProgressBar(panel);
        step.tutSign = Hidden(PhaseWidgets.TutorialHand(panel, "tutSign", new Vector2(800f, 560f), new Vector2(480f, 560f)));
        // The same array is handed to TrimmingUi below, so both components switch the same three
        // word objects.
        step.endMessages = PhaseWidgets.PraiseWords(panel, "nice", "wow", "sweet");
        step.restPos = new SceneObject("restPos", step.SceneObject).Transform;
        // 3.6 to the right of the head and 0.6 below it; Trimmer.Update heads here while
        // moveTrimmerOut is set.
        trimmer.outPos = At(new SceneObject("outPos", step.SceneObject), new Vector3(3.6f, -0.6f, 0f));

        var choice = panel.AddComponent<TrimmingUi>();
        choice.endMessgaes = step.endMessages;
        choice.mPlayPhasesControl = control;
        choice.cameraManager = cameras;
        choice.trimmingStep = step;
        choice.trimmer = trimmer;
        choice.hairCutSelectionPanel = CutChoice(panel, choice, out choice.type1, out choice.type2);

        state.trimming_step = step.SceneObject;
        state.panel_trimming = panel;
    }

    /// <summary>The trimmer, with the scissors' holder (jiggles while cutting) and the scissors (snip) in it, and the clippings.</summary>
    private static Trimmer BuildScissors(SceneObject step, out Animator holder)
    {
        // Three nested objects keep three motions apart: Trimmer writes the outer position and
        // rotation, the holder's animator jiggles the middle one, and the blades turn inside the
        // inner one. On a single object they would overwrite each other.
        var obj = Hidden(new SceneObject("Trimmer", step));
        var trimmer = obj.AddComponent<Trimmer>();
        // Trimmer.Start divides this by 100, giving 0.9 units per second. With the frame time
        // clamped to 1/120 to 1/60 s, one drag event moves the scissors 0.0075 to 0.015 units.
        trimmer.movement_speed = ScissorsSpeed;
        trimmer.audioClip = Resources.Load<AudioClip>(AudioPaths.Snipping);
        var parent = new SceneObject("ScissorParent", obj);
        holder = parent.AddComponent<Animator>();
        holder.Controller = CuttingAnimations.ScissorHolder;
        var scissors = new SceneObject("Scissors", parent);
        trimmer.scissor_animator = scissors.AddComponent<Animator>();
        trimmer.scissor_animator.Controller = CuttingAnimations.Scissors;
        // Lower blade, upper blade and screw get orders 70, 71 and 72, so the screw covers the
        // crossing; the clippings at 69 fall behind them all.
        Sprite(scissors, CuttingAnimations.LowerBlade, ScissorsArt.Lower, ToolSorting);
        Sprite(scissors, CuttingAnimations.UpperBlade, ScissorsArt.Upper, ToolSorting + 1);
        Sprite(scissors, "Screw", ScissorsArt.ScrewHead, ToolSorting + 2);
        trimmer.particle_system = Clippings(obj);
        return trimmer;
    }

    /// <summary>Snippets of hair dropping from the blades, tinted to her natural colour when a hair is armed.</summary>
    private static ParticleSystem Clippings(SceneObject trimmer)
    {
        var obj = new SceneObject("Clippings", trimmer);
        obj.Transform.LocalPosition = new Vector3(-0.15f, -0.05f, 0f);
        var clippings = obj.AddComponent<ParticleSystem>();
        // Trimmer controls the emission: each accepted drag event calls Play, and releasing or
        // finishing calls Stop.
        clippings.PlayOnAwake = false;
        clippings.Sprite = ScissorsArt.Clipping;
        // A new material for each build; Trimmer.OnHairSpawned later writes the hair's base colour
        // to the system's material as TintColor and to StartColor.
        clippings.SharedMaterial = new Material(HairMaterials.UnlitShader, "Clippings");
        // At 28 per second and a lifetime of at most 1.3 s, about 37 clippings are alive at once,
        // well under the cap of 120.
        clippings.RateOverTime = 28f;
        clippings.Shape = ParticleShape.Box;
        clippings.ShapeScale = new Vector3(0.3f, 0.08f, 1f);
        clippings.StartLifetime = new FloatRange(0.8f, 1.3f);
        clippings.StartSpeed = 0f;
        clippings.StartVelocity = new Vector2Range(new Vector2(-0.4f, -0.2f), new Vector2(0.4f, 0.5f));
        clippings.StartSize = new FloatRange(0.22f, 0.34f);
        clippings.StartRotation = new FloatRange(0f, 360f);
        clippings.AngularVelocity = new FloatRange(-240f, 240f);
        // Snippets may start with a slight upward drift of up to 0.5, but this pull turns them
        // downward within about 0.16 s.
        clippings.Gravity = new Vector2(0f, -3.2f);
        clippings.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        clippings.MaxParticles = 120;
        clippings.SortingOrder = ToolSorting - 1;
        return clippings;
    }

    /// <summary>The card along the bottom with the three haircuts (type1); type2 stays empty and hidden.</summary>
    private static SceneObject CutChoice(SceneObject panel, TrimmingUi choice, out SceneObject type1, out SceneObject type2)
    {
        var card = UiKit.Card(panel, "hairCutSelectionPanel", new Vector2(640f, 520f), new Vector2(620f, 240f));
        UiKit.Label(card.SceneObject, "Title", new Vector2(310f, 32f), new Vector2(560f, 44f), "", UiKit.Title, bold: true)
            .SceneObject.AddComponent<LocalisedText>().key = "choose_a_haircut";
        type1 = UiKit.Group(card.SceneObject, "type1");
        type2 = UiKit.Group(card.SceneObject, "type2");
        for (var i = 0; i < Cuts.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own number;
            // capturing i itself would give all the buttons its final value.
            var index = i + 1;
            // Gives x = 120, 310 and 500; with buttons 150 wide, that leaves gaps of 40.
            var position = new Vector2(120f + i * 190f, 138f);
            var button = UiElement.Create<Button>(type1, "btn_" + Cuts[i], position, CutButtonSize);
            button.Color = Color.White;
            button.CornerRadius = 22f;
            button.OutlineColor = Palette.Lavender;
            button.OutlineWidth = 3f;
            button.Shadow = true;
            button.OnClick.AddListener(() => choice.SelectHairCut(index));
            // Taking 16 off each dimension makes the picture 134 by 134, an 8-unit border inside
            // the button when centred.
            UiKit.Picture(button.SceneObject, "Picture", CutButtonSize / 2f, CutButtonSize - new Vector2(16f, 16f),
                Resources.Load<Sprite>(HairResources.CutPictureFolder + Cuts[i]));
        }
        return card.SceneObject;
    }

    private static void BuildCombing(CombingState state, SceneObject ui, SceneObject stage, PlayPhasesControl control)
    {
        var panel = Hidden(new SceneObject("panel_combing", ui));
        var tools = Hidden(new SceneObject("combing_step", stage));
        var stepObj = Hidden(new SceneObject("step_combing", stage));
        // Placed before CombingStep is added, so the position its Awake records is the one at the
        // head, to which each OnEnable returns.
        At(stepObj, Vector3.Zero);
        var step = stepObj.AddComponent<CombingStep>();
        step.mPlayPhasesControl = control;
        // CombingStep.ShowMessages1 turns on one of these at random.
        step.endMessages1 = PhaseWidgets.PraiseWords(panel, "smooth", "silky", "beautiful");
        step.glitter = Glitter(stepObj);

        // Starting values taken from the Type1 family. CombingState.BeginPhase replaces the
        // heights of the three cuts' marks with ones measured on the current hair; if that
        // measurement fails, these stay in force.
        var (top, bottom) = HairLayout.IroningRange(HairFamily.Type1);
        var hand = BuildIron(tools, top);
        hand.mPlayPhasesControl = control;
        hand.combingStep = step;
        hand.progressBar = PhaseWidgets.ProgressBar(panel);
        hand.tutorialLoop = Hidden(PhaseWidgets.TutorialHand(panel, "tutorialLoop", new Vector2(470f, 250f), new Vector2(470f, 520f)));
        // A cut without marks of its own irons over the last range; before any, over this one.
        (hand.maxY, hand.minY) = (SceneLayout.PlayHead.Y + top, SceneLayout.PlayHead.Y + bottom);
        // Each cut gets its own pair of marks, although all three start at the same heights. The
        // top must come first and the bottom last, since IroningRange.Place writes to the first
        // and last elements.
        hand.positionsSC = Range(tools, "SC", top, bottom);
        hand.positionsUC = Range(tools, "UC", top, bottom);
        hand.positionsVC = Range(tools, "VC", top, bottom);
        // The way from the left half to the right: first a point 0.5 above the top near the
        // middle, then the top of the right half. Both have the hand's quarter turn.
        hand.nextPosStartPoint =
        [
            Mark(tools, "NextPos0", new Vector3(-0.1f, top + 0.5f, 0f), 90f),
            Mark(tools, "NextPos1", new Vector3(RightHalfX, top, 0f), 90f),
        ];

        state.combing_step = tools;
        state.panel_combing = panel;
        state.step_combing = stepObj;
    }

    /// <summary>
    /// The hand turned a quarter round, so its own right axis points up and a move along it
    /// slides the iron down the hair; the iron inside is turned back to lie level.
    /// </summary>
    private static CombingHand BuildIron(SceneObject tools, float top)
    {
        var obj = new SceneObject("CombingHand", tools);
        // Starts at the top of the left half, the same point as the top marks built from this
        // range.
        At(obj, new Vector3(LeftHalfX, top, 0f));
        obj.Transform.LocalRotation = 90f;
        var iron = new SceneObject("Iron", obj);
        iron.Transform.LocalRotation = -90f;
        var hand = obj.AddComponent<CombingHand>();
        hand.movement_speed = IronGlideSpeed;
        hand.ironTransitionSpeed = 1f;
        hand.audioClip = Resources.Load<AudioClip>(AudioPaths.IronHiss);
        hand.straightnerAnimator = iron.AddComponent<Animator>();
        hand.straightnerAnimator.Controller = CuttingAnimations.Iron;
        Sprite(iron, "Lower", IronArt.Lower, ToolSorting);
        // The arm's track changes only its local rotation, which turns about the object's own
        // origin, so the object has to sit at the hinge for the iron to open there.
        var upper = Sprite(iron, CuttingAnimations.UpperArm, IronArt.Upper, ToolSorting + 1);
        upper.Transform.LocalPosition = new Vector3(IronArt.Hinge, 0f);
        Sprite(iron, "Hand", IronArt.Hand, ToolSorting + 2);
        // Parented to the iron rather than the hand, so the steam's box lies level and follows the
        // iron when it moves away.
        hand.particleSystem = Steam(iron);
        return hand;
    }

    private static ParticleSystem Steam(SceneObject iron)
    {
        var obj = new SceneObject("Steam", iron);
        obj.Transform.LocalPosition = new Vector3(0.05f, 0.15f, 0f);
        var steam = obj.AddComponent<ParticleSystem>();
        steam.PlayOnAwake = false;
        // 22 per second living at most 1.1 s keeps about 24 puffs alive, under the cap of 80.
        steam.RateOverTime = 22f;
        steam.Shape = ParticleShape.Box;
        steam.ShapeScale = new Vector3(1.1f, 0.05f, 1f);
        steam.StartLifetime = new FloatRange(0.6f, 1.1f);
        steam.StartSpeed = 0f;
        // No gravity is set here, so the upward speed of 0.5 to 0.9 alone makes the steam rise
        // while it fades out.
        steam.StartVelocity = new Vector2Range(new Vector2(-0.15f, 0.5f), new Vector2(0.15f, 0.9f));
        steam.StartSize = new FloatRange(0.18f, 0.34f);
        steam.StartColor = Color.White;
        steam.ColorOverLifetimeStart = Color.White.WithAlpha(0.9f);
        steam.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        steam.MaxParticles = 80;
        steam.SortingOrder = ToolSorting + 3;
        return steam;
    }

    /// <summary>Twinkles around the straightened hair, played each time the glitter is shown.</summary>
    private static SceneObject Glitter(SceneObject step)
    {
        // Starts hidden; CombingStep hides it again on enabling and shows it when the ending
        // begins.
        var obj = Hidden(new SceneObject("glitter", step));
        obj.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var glitter = obj.AddComponent<ParticleSystem>();
        glitter.Sprite = IronArt.Sparkle;
        glitter.Looping = false;
        // Emits once for 1.2 s, just inside the 1.3 s that CombingStep.CombingEndDelay waits
        // before closing the phase.
        glitter.Duration = 1.2f;
        glitter.RateOverTime = 30f;
        // The burst of 24 plus 30 per second over 1.2 s makes 60 sparkles in all, so the cap of 80
        // is not reached.
        glitter.Bursts.Add(new ParticleBurst(0f, 24));
        glitter.Shape = ParticleShape.Box;
        glitter.ShapeScale = new Vector3(2.6f, 3f, 1f);
        glitter.StartLifetime = new FloatRange(0.5f, 1.1f);
        glitter.StartSpeed = 0f;
        glitter.StartVelocity = new Vector2Range(new Vector2(-0.1f, 0f), new Vector2(0.1f, 0.4f));
        glitter.StartSize = new FloatRange(0.12f, 0.3f);
        glitter.StartColor = new ColorRange(Color.White, Palette.Sunshine.Lighter(0.4f));
        glitter.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        glitter.AngularVelocity = new FloatRange(-90f, 90f);
        glitter.MaxParticles = 80;
        // At 74 the sparkles draw over the iron's parts (70 to 72) and its steam (73).
        glitter.SortingOrder = ToolSorting + 4;
        return obj;
    }

    /// <summary>The top and bottom marks of one cut's ironing range (set again to the hair in the chair when combing starts).</summary>
    private static Transform[] Range(SceneObject tools, string cut, float top, float bottom) =>
    [
        Mark(tools, "positions" + cut + "Top", new Vector3(LeftHalfX, top, 0f), 90f),
        Mark(tools, "positions" + cut + "Bottom", new Vector3(LeftHalfX, bottom, 0f), 90f),
    ];

    /// <summary>
    /// The callers pass 90 degrees to match the turned hand; with another angle, a tool copying the
    /// mark's rotation would tilt.
    /// </summary>
    private static Transform Mark(SceneObject parent, string name, Vector3 fromHead, float rotation)
    {
        var mark = At(new SceneObject(name, parent), fromHead);
        mark.Rotation = rotation;
        return mark;
    }

    /// <summary>Places <paramref name="obj"/> at <paramref name="fromHead"/> from the centre of the seated customer's head.</summary>
    private static Transform At(SceneObject obj, Vector3 fromHead)
    {
        // Sets Position rather than LocalPosition, so the offset counts from the head and not from
        // the parent object.
        obj.Transform.Position = SceneLayout.PlayHead + fromHead;
        return obj.Transform;
    }

    /// <summary>
    /// For animated parts the name must equal the matching constant in CuttingAnimations.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, int sorting)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sorting;
        return renderer;
    }

    /// <summary>
    /// Returns the same object, so a call can wrap a creation expression and the result can be
    /// stored or extended at once.
    /// </summary>
    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
