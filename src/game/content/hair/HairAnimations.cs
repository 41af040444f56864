/*
 * Builds two small state machines on first use and hands the same controller to every caller. Sway
 * follows a bool and can go back and forth; the guide line follows a trigger and goes one way.
 */
using Salon.Platform.Animation;

namespace Salon.Game.Content.Hair;

/// <summary>
/// The hair model's animations: the whole hair sways while it is being cut (bool "move"), and
/// the trimming guide line blinks until it fades out (trigger "fadeOut").
/// </summary>
public static class HairAnimations
{
    public const string Move = "move";
    public const string FadeOut = "fadeOut";

    private static readonly Lazy<AnimatorController> SwayController = new(BuildSway);
    private static readonly Lazy<AnimatorController> GuideController = new(BuildGuide);

    public static AnimatorController Sway => SwayController.Value;
    public static AnimatorController GuideLine => GuideController.Value;

    private static AnimatorController BuildSway()
    {
        var controller = new AnimatorController("HairSway").AddBool(Move);
        // A single key at 0 gives the blend out of Sway an upright pose to end in.
        var still = controller.AddState("Still", new AnimationClip("Still").Add(Track.LocalRotation("", Key.At(0f, 0f))));
        // Swings to 1.4, across to -1.4 and back within 0.6; first and last keys match, so the
        // loop has no jump.
        var sway = controller.AddState("Sway", new AnimationClip("Sway") { Loop = true }.Add(Track.LocalRotation("",
            Key.At(0f, 0f, Ease.OutQuad), Key.At(0.15f, 1.4f, Ease.InOutQuad), Key.At(0.45f, -1.4f, Ease.InQuad), Key.At(0.6f, 0f))));
        still.AddTransition(sway).When(Move).Over(0.1f);
        sway.AddTransition(still).When(Move, false).Over(0.2f);
        controller.DefaultState = still;
        return controller;
    }

    private static AnimatorController BuildGuide()
    {
        var controller = new AnimatorController("GuideLine").AddTrigger(FadeOut);
        var blink = controller.AddState("Blink", new AnimationClip("Blink") { Loop = true }.Add(Track.Alpha("",
            Key.At(0f, 1f, Ease.InOutQuad), Key.At(0.45f, 0.35f, Ease.InOutQuad), Key.At(0.9f, 1f))));
        var fade = controller.AddState("FadeOut", new AnimationClip("FadeOut").Add(Track.Alpha("",
            Key.At(0f, 1f, Ease.OutQuad), Key.At(0.4f, 0f))));
        // Fading can start at any point of the blink. No transition leads back and the clip
        // doesn't loop, so the line ends at alpha 0.
        controller.AddAnyStateTransition(fade).OnTrigger(FadeOut).Over(0.05f);
        controller.DefaultState = blink;
        return controller;
    }
}
