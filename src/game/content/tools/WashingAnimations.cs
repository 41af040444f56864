using System.Numerics;
using Salon.Platform.Animation;

namespace Salon.Game.Content.Tools;

/// <summary>
/// The washing set's animations: the hands arriving (event "OnHandsIn" when they are there),
/// the fingers rubbing while the bool "massage" holds (event "OnHandRubbing" each stroke), and
/// the tutorial hands that show the gesture until "fadeOut".
/// </summary>
public static class WashingAnimations
{
    public const string Massage = "massage";
    public const string FadeOut = "fadeOut";
    public const string HandsInEvent = "OnHandsIn";
    public const string HandRubbingEvent = "OnHandRubbing";
    public const float HandsInSeconds = 0.6f;

    /// <summary>The child of a rubbing hand that carries its drawing.</summary>
    public const string HandArt = "Glove";

    /// <summary>One stroke: as long as the rubbing sound, so the sound restarts in step.</summary>
    public const float RubSeconds = 1.6f;

    private static readonly Lazy<AnimatorController> HandsInController = new(BuildHandsIn);
    private static readonly Lazy<AnimatorController> RubController = new(BuildRub);
    private static readonly Lazy<AnimatorController> UpDownController = new(() => BuildHint("ShampooHint", new Vector3(0f, 0.35f, 0f)));
    private static readonly Lazy<AnimatorController> SideToSideController = new(() => BuildHint("ShowerHint", new Vector3(0.45f, 0f, 0f)));

    public static AnimatorController HandsIn => HandsInController.Value;
    public static AnimatorController Rub => RubController.Value;
    public static AnimatorController ShampooHint => UpDownController.Value;
    public static AnimatorController ShowerHint => SideToSideController.Value;

    /// <summary>From above the head down onto the hair, a small bounce on landing.</summary>
    private static AnimatorController BuildHandsIn()
    {
        var controller = new AnimatorController("WashingHandsIn");
        var clip = new AnimationClip("HandsIn").Add(Track.LocalPosition("",
            Key.At(0f, new Vector3(0f, 2.6f, 0f), Ease.OutQuad), Key.At(HandsInSeconds * 0.8f, new Vector3(0f, -0.05f, 0f), Ease.InOutQuad),
            Key.At(HandsInSeconds, Vector3.Zero)));
        clip.AddEvent(HandsInSeconds, HandsInEvent);
        controller.DefaultState = controller.AddState("HandsIn", clip);
        return controller;
    }

    /// <summary>
    /// Fingers working the shampoo in: quick little circles of the hand's drawing (the child
    /// <see cref="HandArt"/>, so the hand itself keeps its place), four per stroke.
    /// </summary>
    private static AnimatorController BuildRub()
    {
        var controller = new AnimatorController("WashingRub").AddBool(Massage);
        var still = controller.AddState("Still", new AnimationClip("Still")
            .Add(Track.LocalRotation(HandArt, Key.At(0f, 0f))).Add(Track.LocalPosition(HandArt, Key.At(0f, Vector3.Zero))));
        var keys = new Keyframe<float>[9];
        var offsets = new Keyframe<Vector3>[9];
        for (var i = 0; i < keys.Length; i++)
        {
            var t = RubSeconds * i / 8f;
            var cos = MathF.Cos(MathF.PI * i);
            keys[i] = Key.At(t, i % 2 == 0 ? 0f : (i % 4 == 1 ? 9f : -9f), Ease.InOutQuad);
            offsets[i] = Key.At(t, new Vector3(0.04f * (i % 4 == 1 ? 1f : i % 4 == 3 ? -1f : 0f), 0.03f * cos, 0f), Ease.InOutQuad);
        }
        var rubClip = new AnimationClip("Rub") { Loop = true }.Add(Track.LocalRotation(HandArt, keys)).Add(Track.LocalPosition(HandArt, offsets));
        rubClip.AddEvent(0f, HandRubbingEvent);
        var rub = controller.AddState("Rub", rubClip);
        still.AddTransition(rub).When(Massage).Over(0.08f);
        rub.AddTransition(still).When(Massage, false).Over(0.15f);
        controller.DefaultState = still;
        return controller;
    }

    private static AnimatorController BuildHint(string name, Vector3 swing)
    {
        var controller = new AnimatorController(name).AddBool(FadeOut);
        var loop = controller.AddState("Show", new AnimationClip(name) { Loop = true }
            .Add(Track.LocalPosition("", Key.At(0f, swing, Ease.InOutQuad), Key.At(0.7f, -swing, Ease.InOutQuad), Key.At(1.4f, swing)))
            .Add(Track.Alpha("", Key.At(0f, 1f))));
        var gone = controller.AddState("FadeOut", new AnimationClip(name + "Out").Add(Track.Alpha("", Key.At(0f, 1f, Ease.OutQuad), Key.At(0.3f, 0f))));
        loop.AddTransition(gone).When(FadeOut).Over(0.05f);
        controller.DefaultState = loop;
        return controller;
    }
}
