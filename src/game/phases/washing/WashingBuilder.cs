/*
 * Creates the washing scene objects in code and wires their components to each other, so that
 * WashingState and WashingStep find them ready. Build places the set at the basin first, then
 * makes the panel, the hands and the shower in that order, because both tools share the panel's
 * bar and the shower washes off the foam system made with the hands. The step comes last and is
 * then handed back to both tools. MakeLookTexturesAhead can run earlier to prepare the textures
 * that SetLookTextures assigns. The set and the panel are returned inactive.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Audio;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Tools;
using Salon.Game.Content.Ui;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Particles;
using Salon.Platform.Physics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Washing;

/// <summary>
/// Builds the washing set at the basin: the customer leaning over it with the foamy and the clean
/// hair, the foam patches, the two gloved hands and their massage path, the shower head with its
/// water, the basin's water, the six taps, and the panel with the progress bar and praise words.
/// </summary>
public static class WashingBuilder
{
    /// <summary>The customer and her hair at the basin, smaller than in the chair so the shower fits above.</summary>
    public const float HairScale = 0.9f;

    /// <summary>Her head's centre above the middle of the bowl's rim.</summary>
    public static readonly Vector3 HeadAboveRim = new(0f, 1.05f, 0f);

    /// <summary>The massage path from the crown down, as offsets from the head's centre (x, y, rotation).</summary>
    public static readonly Vector3[] Waypoints =
    [
        new(-0.12f, 0.16f, 6f), new(0.12f, -0.08f, -6f), new(-0.14f, -0.32f, 6f), new(0.14f, -0.56f, -6f),
        new(-0.14f, -0.8f, 6f), new(0.14f, -1.04f, -6f), new(-0.1f, -1.26f, 4f), new(0f, -1.42f, 0f),
    ];

    /// <summary>
    /// WashingHands divides this by 130 and multiplies it by the frame time, so at 60 frames a
    /// second one drag event moves the hands 70 / 130 / 60 = 0.009 units; the 2.3 units between the
    /// first and last waypoint then take about 260 events.
    /// </summary>
    public const float MovementSpeed = 70f;
    /// <summary>
    /// At 1300 bubbles per unit the 2.3 units of path would ask for about 3000, so this cap then
    /// decides how thick the lather gets. The count reached becomes TotalFoamParticles, against
    /// which the shower measures its progress.
    /// </summary>
    public const int MaxFoam = 2600;

    /// <summary>Shower travel: across (x) and into the depth (z) around the head, in its rig's units.</summary>
    public static readonly Vector2 ShowerHorizontalBounds = new(-0.65f, 0.65f);
    /// <summary>
    /// Depth also sets the height: from 0 to 1.6 the head sinks from 0.85 to -1.65 and, with
    /// SprayReach, the water lands from 0.3 down to -2.2 around the head's centre. That covers the
    /// massage path, which ends at -1.42.
    /// </summary>
    public static readonly Vector2 ShowerVerticalBounds = new(0f, 1.6f);
    public const float ShowerBaseHeight = 0.85f;

    /// <summary>Where the water lands below the spray plate.</summary>
    public const float SprayReach = 0.55f;
    /// <summary>
    /// This sizes the circle that kills foam; the spray's ShapeRadius is a separate 0.16, so change
    /// both if the visible water is to match what it washes off.
    /// </summary>
    public const float SprayRadius = 0.16f;

    private const int BasinWaterOrder = 31;
    /// <summary>She sits behind the basin, leaning her head over it: her body is hidden by the bowl.</summary>
    private const int FigureOrder = 24;
    /// <summary>
    /// From here up the layers rise in steps of two: patches, foam, hands, water, shower, hint,
    /// glitter. Swapping two values changes which one hides the other.
    /// </summary>
    private const int PatchOrder = 62;
    private const int FoamOrder = 64;
    private const int HandsOrder = 66;
    private const int WaterOrder = 68;
    private const int ShowerOrder = 70;
    private const int HintOrder = 72;
    private const int GlitterOrder = 74;
    private const float RoomScale = 3f;

    /// <summary>
    /// Offsets from the head's centre in the set's units: the patches hang under the set and not
    /// under the scaled head, so HairScale does not shrink these distances.
    /// </summary>
    private static readonly Vector3[] Patches =
    [
        new(0f, 0.32f, 0f), new(-0.52f, -0.25f, 0f), new(0.52f, -0.25f, 0f), new(-0.45f, -1.0f, 0f), new(0.45f, -1.0f, 0f), new(0f, -1.5f, 0f),
    ];

    private static readonly string[] FirstPraise = ["wow", "sweet", "awesome"];
    private static readonly string[] SecondPraise = ["nice", "beautiful", "silky"];

    /// <summary>
    /// The set under <paramref name="stage"/> with the rim of the basin at <paramref name="basinRim"/>
    /// (world), its panel under <paramref name="playUi"/>.
    /// </summary>
    public static WashingParts Build(SceneObject stage, Vector3 basinRim, SceneObject playUi, WashingState state, PlayPhasesControl control, CameraManager? cameras)
    {
        var set = new SceneObject("washing_step", stage);
        // The place comes before everything else, because handParentStartPos below is read as a
        // world position and would be wrong if the set moved later.
        set.Transform.Position = basinRim;
        var head = Group(set, "HeadAtBasin", HeadAboveRim);
        SeatedCustomerBuilder.Build(FigureOrder).SetParent(head);
        head.Transform.LocalScale = new Vector3(HairScale, HairScale, 1f);
        var before = Group(head, "hairHolder_beforeBlend", Vector3.Zero);
        var after = Group(head, "hairHolder_afterBlend", Vector3.Zero);
        var taps = Taps(set);
        var water = BasinWater(set, out var waterStart, out var waterEnd);

        var panel = Panel(playUi, out var bar, out var messages1, out var messages2);
        var hands = Hands(set, bar, out var handParent, out var foam);
        var shower = Shower(set, bar, foam, waterStart, waterEnd, water, out var showerHand);
        var glitter = Glitter(set);
        foreach (var at in Patches) FoamPatch(set, HeadAboveRim + at, shower);

        var stepObject = new SceneObject("step_washing", set);
        stepObject.SetActive(false);
        var step = stepObject.AddComponent<WashingStep>();
        step.mPlayPhasesControl = control;
        step._washingState = state;
        // Searched under the control's object, inactive children included, so the colouring step
        // has to be there before Build runs.
        step._coloringStep = control.SceneObject.GetComponentInChildren<ColoringStep>(includeInactive: true);
        step.hairHolder_beforeBlend = before;
        step.hairHolder_afterBlend = after;
        SetLookTextures(step);
        step.showerHand = showerHand;
        step.cameraManager = cameras;
        step.endMessages1 = messages1;
        step.endMessages2 = messages2;
        step.handParent = handParent;
        step.handParentStartPos = handParent.Transform.Position;
        step.tutorialLoop = hands.tutorialHand;
        step.glitter = glitter;
        step.tapParent = taps;
        hands._washingStep = step;
        shower.washingStep = step;
        shower._washingStep = step;

        state.washing_step = set;
        state.panel_washing = panel;
        state.step_washing = stepObject;
        set.SetActive(false);
        panel.SetActive(false);
        return new WashingParts(set, panel, step, hands, shower);
    }

    /// <summary>Starts making the textures the build gives the washing look, side by side on worker threads.</summary>
    public static void MakeLookTexturesAhead()
    {
        // Each pass of foreach has its own style variable, so every delayed call makes its own
        // mask. These calls must name the same textures as SetLookTextures, or the build has to
        // make the missing one itself.
        foreach (var style in Enum.GetValues<HairStyle>()) Resources.MakeAhead(() => HairMasks.ForStyle(style));
        Resources.MakeAhead(() => _ = HairMasks.Bottom);
        foreach (var variant in new[] { HairVariant.Messy, HairVariant.Straight }) Resources.MakeAhead(() => HairTextures.Strands(variant));
    }

    private static void SetLookTextures(WashingStep step)
    {
        step.global = HairMasks.ForStyle(HairStyle.Global);
        step.ombre = HairMasks.ForStyle(HairStyle.Ombre);
        step.sombre = HairMasks.ForStyle(HairStyle.Sombre);
        step.ballayge = HairMasks.ForStyle(HairStyle.Balayage);
        step.oneTwo = HairMasks.ForStyle(HairStyle.OneTwo);
        step.halfNhalf = HairMasks.ForStyle(HairStyle.HalfNHalf);
        step.bottomMask = HairMasks.Bottom;
        step.text_messyHair = HairTextures.Strands(HairVariant.Messy);
        step.text_straightHair = HairTextures.Strands(HairVariant.Straight);
        step.defaultMaskColor = Color.White;
    }

    private static WashingHands Hands(SceneObject set, Image bar, out SceneObject handParent, out ParticleSystem foam)
    {
        handParent = Group(set, "handParent", HeadAboveRim);
        var handsObject = Group(handParent, "WashingHands", new Vector3(0f, 0.42f, 0f));
        var model = Group(handsObject, "HandsModel", Vector3.Zero);
        model.AddComponent<Animator>().Controller = WashingAnimations.HandsIn;
        var left = Hand(model, "LeftHand", -0.3f, true);
        var right = Hand(model, "RightHand", 0.3f, false);
        // Added after both hands, since its Awake collects the sprites found under the model at
        // that moment. Foam and hint hang under handsObject instead, so the hint's sprite is not
        // swapped for a glove.
        model.AddComponent<WashingGloves>();

        foam = Foam(handsObject);
        // WashingHands enables this trigger only while the finger is down; a patch it enters is
        // marked as foamed.
        var collider = handsObject.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(1.3f, 0.6f);
        collider.IsTrigger = true;
        var hands = handsObject.AddComponent<WashingHands>();
        hands.positions = WaypointPath(set);
        hands.movement_speed = MovementSpeed;
        hands.finger1 = left.GetComponent<Animator>();
        hands.finger2 = right.GetComponent<Animator>();
        hands.handCollider = collider;
        // This is 3.6 above the head's centre, about 5 units from the last waypoint; at ten steps
        // a frame, 0.09 units, the hands need roughly 56 frames to get there.
        hands.outPos = Group(set, "HandsOut", HeadAboveRim + new Vector3(0f, 3.6f, 0f)).Transform;
        hands.foam_particleSys = foam;
        hands.progressBar = bar;
        var rub = Resources.Load<AudioClip>(AudioPaths.HandRub);
        hands.audioClip = rub;
        hands.tutorialHand = Hint(handsObject, "tutorialHand", WashingAnimations.ShampooHint, new Vector3(0.35f, -0.45f, 0f));
        // Both hands play the Rub controller, but only the left gets a receiver, so a rub sounds
        // once and not twice; the one on the model serves the controller that brings the hands in.
        foreach (var receiver in new[] { model, left })
        {
            var events = receiver.AddComponent<WashingAnimationEvenHandler>();
            events.washingHands = hands;
            events.audioClip = rub;
        }
        return hands;
    }

    private static SceneObject Hand(SceneObject model, string name, float x, bool mirrored)
    {
        var hand = Group(model, name, new Vector3(x, 0f, 0f));
        var art = new SceneObject(WashingAnimations.HandArt, hand);
        art.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var renderer = art.AddComponent<SpriteRenderer>();
        renderer.Sprite = WashingHandsArt.Hand(1);
        renderer.SortingOrder = HandsOrder;
        renderer.FlipX = mirrored;
        hand.AddComponent<Animator>().Controller = WashingAnimations.Rub;
        return hand;
    }

    private static Transform[] WaypointPath(SceneObject set)
    {
        // The path hangs under the set, not under the hands, so the waypoints stay still while the
        // hands move along them.
        var path = Group(set, "positions", HeadAboveRim);
        var points = new Transform[Waypoints.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var point = Group(path, "Waypoint" + (i + 1), new Vector3(Waypoints[i].X, Waypoints[i].Y, 0f));
            // The third number of a waypoint is its rotation, not a depth, which is why the
            // position above gets 0.
            point.Transform.LocalRotation = Waypoints[i].Z;
            points[i] = point.Transform;
        }
        return points;
    }

    /// <summary>Lather left where the hands pass: bubbles that stay put until the water takes them.</summary>
    private static ParticleSystem Foam(SceneObject hands)
    {
        var foam = new SceneObject("foam_particleSys", hands).AddComponent<ParticleSystem>();
        foam.PlayOnAwake = false;
        foam.RateOverTime = 0f;
        foam.Shape = ParticleShape.Box;
        // Starts 0.3 wide; WashingHands widens it to 0.4, 0.5 and 0.6 after two, four and six
        // waypoints and repeats the 0.1 and 0.05 there.
        foam.ShapeScale = new Vector3(WashingHands.FoamWidth(0), 0.1f, 0.05f);
        foam.StartSpeed = 0f;
        // About 28 hours: bubbles dying of age would lower the count that ShowerHandle reads as
        // washing progress.
        foam.StartLifetime = 100000f;
        foam.StartSize = new FloatRange(0.07f, 0.15f);
        foam.StartColor = new ColorRange(Color.White, Color.Hex("#F1ECFF"));
        foam.MaxParticles = MaxFoam;
        foam.Texture = FoamArt.Bubble;
        foam.SortingOrder = FoamOrder;
        return foam;
    }

    private static ShowerHandle Shower(SceneObject set, Image bar, ParticleSystem foam, Transform waterStart, Transform waterEnd, SceneObject water, out SceneObject showerHand)
    {
        showerHand = Group(set, "showerHand", HeadAboveRim);
        // The drag pushes the head the other way from the finger across the screen, so the rig is mirrored.
        var rig = Group(showerHand, "ShowerRig", Vector3.Zero);
        rig.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var headObject = Group(rig, "ShowerHead", Vector3.Zero);
        var art = new SceneObject("ShowerArt", headObject);
        art.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var sprite = art.AddComponent<SpriteRenderer>();
        sprite.Sprite = ShowerArt.Head;
        sprite.SortingOrder = ShowerOrder;
        // Undoes the rig's mirroring for the picture, so the art keeps its normal side while the
        // motion stays reversed.
        sprite.FlipX = true;

        var shower = headObject.AddComponent<ShowerHandle>();
        shower._horizontalBounds = ShowerHorizontalBounds;
        shower._verticalBounds = ShowerVerticalBounds;
        shower._baseHeight = ShowerBaseHeight;
        shower.particleSys_shower = Spray(headObject);
        shower.particle_collider = SprayCollider(headObject, foam);
        shower.foam_particleSys = foam;
        shower.progressBar = bar;
        shower.audioClip = Resources.Load<AudioClip>(AudioPaths.Water);
        shower.waterStartPos = waterStart;
        shower.waterEndPos = waterEnd;
        shower.waterBasin = water;
        // In the set's units this is at most about 8.1 from any place a drag can bring the head
        // to, less than LeaveDistance, so one step takes it all the way.
        shower.outPos = Group(set, "ShowerOut", HeadAboveRim + new Vector3(4f, 4f, 0f)).Transform;
        shower.tutorialLoop = Hint(showerHand, "tutorialLoop", WashingAnimations.ShowerHint, new Vector3(0.2f, -0.2f, 0f));
        shower.tutorialLoop.SetActive(false);
        // While this is inactive ShowerHandle listens to no drags, so the same finger movement
        // drives only the hands until the shower is shown.
        showerHand.SetActive(false);
        return shower;
    }

    private static ParticleSystem Spray(SceneObject head)
    {
        var spray = Group(head, "particleSys_shower", new Vector3(0f, -0.04f, 0f)).AddComponent<ParticleSystem>();
        spray.Transform.LocalRotation = 180f;
        spray.PlayOnAwake = false;
        spray.Shape = ParticleShape.Cone;
        spray.ShapeRadius = 0.16f;
        spray.ConeAngle = 12f;
        spray.RateOverTime = 280f;
        spray.StartSpeed = new FloatRange(2.6f, 3.4f);
        // A drop flies between 2.6 * 0.18 = 0.47 and 3.4 * 0.26 = 0.88 units before gravity adds a
        // little, so the visible water reaches about as far as SprayReach, 0.55.
        spray.StartLifetime = new FloatRange(0.18f, 0.26f);
        spray.StartSize = new FloatRange(0.06f, 0.11f);
        spray.Gravity = new Vector2(0f, -5f);
        spray.ColorOverLifetimeEnd = Color.White.WithAlpha(0.2f);
        // 280 drops a second living at most 0.26 s make about 73 at once, so this limit is not
        // reached.
        spray.MaxParticles = 200;
        spray.Texture = ShowerArt.Drop;
        spray.SortingOrder = WaterOrder;
        return spray;
    }

    /// <summary>Where the water lands: it washes off the foam bubbles and rinses the patches it meets.</summary>
    private static SceneObject SprayCollider(SceneObject head, ParticleSystem foam)
    {
        var spot = Group(head, "particle_collider", new Vector3(0f, -SprayReach, 0f));
        spot.Tag = ShampooHandler.WaterTag;
        var circle = spot.AddComponent<CircleCollider2D>();
        circle.Radius = SprayRadius;
        circle.IsTrigger = true;
        var volume = spot.AddComponent<ParticleKillVolume>();
        volume.Collider = circle;
        // Without this entry the foam would not know the circle and its count would not fall, so
        // the stage could not end.
        foam.KillVolumes.Add(volume);
        spot.SetActive(false);
        return spot;
    }

    private static SceneObject BasinWater(SceneObject set, out Transform start, out Transform end)
    {
        start = Group(set, "waterStartPos", new Vector3(0f, -0.3f, 0f)).Transform;
        end = Group(set, "waterEndPos", new Vector3(0f, -0.02f, 0f)).Transform;
        // The start mark has the same parent, so its local position can be used as it is; the 0.28
        // units up to the end mark take 560 drag events at BasinRise.
        var water = Group(set, "waterBasin", start.LocalPosition);
        var renderer = water.AddComponent<SpriteRenderer>();
        renderer.Sprite = ShowerArt.BasinWater;
        renderer.SortingOrder = BasinWaterOrder;
        water.Transform.LocalScale = new Vector3(RoomScale * 0.5f, RoomScale * 0.4f, 1f);
        return water;
    }

    /// <summary>The six sprinkler taps over the basin's own, one of them shown.</summary>
    private static SceneObject Taps(SceneObject set)
    {
        var taps = Group(set, "tapParent", new Vector3(0.84f, 0.02f, 0f));
        // Counts from 1, as the art numbers and the names do; only Tap1 starts shown.
        for (var i = 1; i <= TapArt.Count; i++)
        {
            var tap = Group(taps, "Tap" + i, Vector3.Zero);
            tap.Transform.LocalScale = new Vector3(RoomScale, RoomScale, 1f);
            var renderer = tap.AddComponent<SpriteRenderer>();
            renderer.Sprite = TapArt.Tap(i);
            renderer.SortingOrder = BasinWaterOrder;
            tap.SetActive(i == 1);
        }
        return taps;
    }

    private static void FoamPatch(SceneObject set, Vector3 at, ShowerHandle shower)
    {
        var patch = Group(set, "FoamPatch", at);
        patch.Transform.LocalScale = new Vector3(HairScale, HairScale, 1f);
        var renderer = patch.AddComponent<SpriteRenderer>();
        renderer.Sprite = FoamArt.Patch;
        renderer.SortingOrder = PatchOrder;
        // Each patch gets a material of its own: SetInt on one must not change the others.
        var material = new Material("Sprites/Default", "FoamPatch");
        material.SetFloat(ShampooHandler.FoamOp, 0f);
        material.SetFloat(ShampooHandler.FlowTime, -3f);
        material.SetInt(WashingHands.FlowBool, 0);
        renderer.SharedMaterial = material;
        var box = patch.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.1f, 0.7f);
        box.IsTrigger = true;
        patch.AddComponent<ShampooHandler>().rinsingShower = shower;
    }

    private static SceneObject Hint(SceneObject parent, string name, AnimatorController controller, Vector3 at)
    {
        // The holder keeps the place, so a clip that writes the hint's local position moves it
        // around this point and not around the parent's origin.
        var holder = Group(parent, name + "Holder", at);
        var hint = Group(holder, name, Vector3.Zero);
        var renderer = hint.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteMaker.Make("WashingHint", TapHandArt.Width, TapHandArt.Height, TapHandArt.Draw, new Vector2(0.3f, 0.9f));
        renderer.SortingOrder = HintOrder;
        hint.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        hint.AddComponent<Animator>().Controller = controller;
        hint.SetActive(false);
        return hint;
    }

    private static SceneObject Glitter(SceneObject set)
    {
        var glitter = Group(set, "glitter", HeadAboveRim + new Vector3(0f, -0.5f, 0f));
        var sparkle = glitter.AddComponent<ParticleSystem>();
        sparkle.Shape = ParticleShape.Box;
        sparkle.ShapeScale = new Vector3(1.8f, 2.2f, 1f);
        sparkle.RateOverTime = 22f;
        sparkle.StartSpeed = new FloatRange(0f, 0.15f);
        sparkle.StartLifetime = new FloatRange(0.6f, 1.1f);
        sparkle.StartSize = new FloatRange(0.12f, 0.26f);
        sparkle.AngularVelocity = new FloatRange(-90f, 90f);
        sparkle.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        sparkle.Sprite = FoamArt.Sparkle;
        sparkle.SortingOrder = GlitterOrder;
        glitter.SetActive(false);
        return glitter;
    }

    /// <summary>The progress bar under the phase tabs (the hands fill it, then the shower) and the two sets of praise words.</summary>
    private static SceneObject Panel(SceneObject playUi, out Image bar, out SceneObject[] first, out SceneObject[] second)
    {
        var panel = UiElement.Create<UiElement>(playUi, "panel_washing", Vector2.Zero, Vector2.Zero).SceneObject;
        // One bar serves both stages: the hands and the shower each reset it to 0 when enabled,
        // then fill it.
        bar = PhaseWidgets.ProgressBar(panel);
        first = PhaseWidgets.PraiseWords(panel, FirstPraise);
        second = PhaseWidgets.PraiseWords(panel, SecondPraise);
        return panel;
    }

    private static SceneObject Group(SceneObject parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj;
    }
}
