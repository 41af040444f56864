/*
 * Builds the three animator controllers for the scissors, their holder and the iron. Each is
 * assembled on first use and then shared by every animator it is assigned to. Trimmer and
 * CombingHand supply the parameter names, and CuttingBuilder names the blade and arm objects with
 * the constants here, so tracks and objects stay matched. The scissors and the holder each switch
 * between two states on one bool, while the iron adds a move-out trigger.
 */
using System.Numerics;
using Salon.Platform.Animation;

namespace Salon.Game.Phases.Cutting;

/// <summary>
/// The cutting tools' animations: the scissors snip while "trim" is set and their holder jiggles
/// while "isCutting"; the iron closes on the hair while "press" and slides away on "moveOut".
/// </summary>
public static class CuttingAnimations
{
    /// <summary>
    /// These part names are track paths as well as object names: CuttingBuilder must create
    /// children with the same names, or the rotations find nothing to turn.
    /// </summary>
    public const string UpperBlade = "Upper";
    public const string LowerBlade = "Lower";
    public const string UpperArm = "UpperArm";

    /// <summary>
    /// Lazy runs each build method once, on the first read of its property, so a later change to a
    /// controller reaches all animators using it.
    /// </summary>
    private static readonly Lazy<AnimatorController> ScissorsController = new(BuildScissors);
    private static readonly Lazy<AnimatorController> HolderController = new(BuildHolder);
    private static readonly Lazy<AnimatorController> IronController = new(BuildIron);

    public static AnimatorController Scissors => ScissorsController.Value;
    public static AnimatorController ScissorHolder => HolderController.Value;
    public static AnimatorController Iron => IronController.Value;

    private static AnimatorController BuildScissors()
    {
        var controller = new AnimatorController("Scissors").AddBool(Trimmer.Trim);
        var open = controller.AddState("Open", Blades("Open", false, Key.At(0f, 14f)));
        // One snip lasts 0.26 s: the upper blade goes from 18 degrees to 1 at 0.12 s and back to
        // 18. Equal first and last keys keep the loop from jumping.
        var snip = controller.AddState("Snip", Blades("Snip", true,
            Key.At(0f, 18f, Ease.InQuad), Key.At(0.12f, 1f, Ease.OutQuad), Key.At(0.26f, 18f)));
        open.AddTransition(snip).When(Trimmer.Trim).Over(0.05f);
        snip.AddTransition(open).When(Trimmer.Trim, false).Over(0.1f);
        controller.DefaultState = open;
        return controller;
    }

    /// <summary>Both blades mirror each other about the screw.</summary>
    private static AnimationClip Blades(string name, bool loop, params Keyframe<float>[] upper)
    {
        var lower = new Keyframe<float>[upper.Length];
        // Only the angle changes sign; time and ease are copied so the blades stay in step. An
        // upper key of 18 gives -18 below, 36 degrees between them.
        for (var i = 0; i < upper.Length; i++) lower[i] = Key.At(upper[i].Time, -upper[i].Value, upper[i].Ease);
        return new AnimationClip(name) { Loop = loop }
            .Add(Track.LocalRotation(UpperBlade, upper))
            .Add(Track.LocalRotation(LowerBlade, lower));
    }

    private static AnimatorController BuildHolder()
    {
        var controller = new AnimatorController("ScissorHolder").AddBool(Trimmer.IsCutting);
        var still = controller.AddState("Still", new AnimationClip("Still").Add(Track.LocalRotation("", Key.At(0f, 0f))));
        // A 0.52 s swing through 4 and -4 degrees that starts and ends level, so it loops without
        // a jerk.
        var cutting = controller.AddState("Cutting", new AnimationClip("Cutting") { Loop = true }.Add(Track.LocalRotation("",
            Key.At(0f, 0f, Ease.InOutQuad), Key.At(0.13f, 4f, Ease.InOutQuad), Key.At(0.39f, -4f, Ease.InOutQuad), Key.At(0.52f, 0f))));
        still.AddTransition(cutting).When(Trimmer.IsCutting).Over(0.08f);
        cutting.AddTransition(still).When(Trimmer.IsCutting, false).Over(0.15f);
        controller.DefaultState = still;
        return controller;
    }

    private static AnimatorController BuildIron()
    {
        var controller = new AnimatorController("Iron").AddBool(CombingHand.Press).AddTrigger(CombingHand.MoveOut);
        // Both held states put the iron back in the hand, where a previous move-out left it away.
        var open = controller.AddState("Open", new AnimationClip("Open")
            .Add(Track.LocalRotation(UpperArm, Key.At(0f, 7f)))
            .Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero))));
        // While pressed, the arm eases between 0.6 and 0 degrees every 0.6 s, against 7 degrees
        // when open.
        var pressed = controller.AddState("Pressed", new AnimationClip("Pressed") { Loop = true }
            .Add(Track.LocalRotation(UpperArm, Key.At(0f, 0.6f, Ease.InOutQuad), Key.At(0.3f, 0f, Ease.InOutQuad), Key.At(0.6f, 0.6f)))
            .Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero))));
        // The hand is turned a quarter round: this is up and away to the left on the screen.
        var away = controller.AddState("MoveOut", new AnimationClip("MoveOut")
            .Add(Track.LocalRotation(UpperArm, Key.At(0f, 7f)))
            .Add(Track.LocalPosition("", Key.At(0f, Vector3.Zero, Ease.InQuad), Key.At(0.6f, new Vector3(1.5f, 5f, 0f)))));
        open.AddTransition(pressed).When(CombingHand.Press).Over(0.08f);
        pressed.AddTransition(open).When(CombingHand.Press, false).Over(0.12f);
        // Starting from any state lets the iron leave whether it is open or still pressed.
        controller.AddAnyStateTransition(away).OnTrigger(CombingHand.MoveOut).Over(0.05f);
        controller.DefaultState = open;
        return controller;
    }
}
