using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

/// <summary>The animators of the reward screens: the coin counter's bounce, the video buttons' shake, pop-ins and the camera flash.</summary>
public static class RewardAnimations
{
    public const string CoinBounce = "coin_bounce";
    public const string StopShake = "stopShake";
    private const string Idle = "Idle";
    private const string Shake = "Shake";
    private const string Still = "Still";
    private const string Pop = "Pop";
    private const string Flash = "Flash";

    /// <summary>The coin counter swells and settles each time "coin_bounce" is played.</summary>
    public static AnimatorController Bounce()
    {
        var controller = new AnimatorController("CoinPanel");
        controller.DefaultState = controller.AddState(Idle, Hold(Idle, Vector3.One));
        var bounce = controller.AddState(CoinBounce, Scale(CoinBounce,
            Key.At(0f, Vector3.One), Key.At(0.1f, new Vector3(1.22f, 1.22f, 1f), Ease.OutQuad), Key.At(0.3f, Vector3.One, Ease.OutBack)));
        bounce.AddTransition(controller.DefaultState).AfterExitTime();
        return controller;
    }

    /// <summary>A video button wiggles to be noticed until its "stopShake" is set.</summary>
    public static AnimatorController ShakeUntilStopped()
    {
        var controller = new AnimatorController("VideoButton");
        controller.AddBool(StopShake);
        var clip = new AnimationClip(Shake) { Loop = true, Length = 1.6f };
        clip.Add(Track.LocalRotation("", Key.At(0f, 0f), Key.At(1.0f, 0f), Key.At(1.1f, 4f), Key.At(1.2f, -4f), Key.At(1.3f, 3f), Key.At(1.4f, -2f), Key.At(1.5f, 0f)));
        clip.Add(Track.LocalScale("", Key.At(0f, Vector3.One), Key.At(0.5f, new Vector3(1.05f, 1.05f, 1f), Ease.InOutQuad), Key.At(1.0f, Vector3.One, Ease.InOutQuad)));
        var shake = controller.AddState(Shake, clip);
        var still = controller.AddState(Still, Hold(Still, Vector3.One));
        controller.DefaultState = shake;
        shake.AddTransition(still).When(StopShake);
        still.AddTransition(shake).When(StopShake, false);
        return controller;
    }

    /// <summary>Pops in from nothing with an overshoot each time its object is shown.</summary>
    public static AnimatorController PopIn()
    {
        var controller = new AnimatorController("PopIn");
        controller.DefaultState = controller.AddState(Pop, Scale(Pop,
            Key.At(0f, new Vector3(0.1f, 0.1f, 1f)), Key.At(0.35f, Vector3.One, Ease.OutBack)));
        return controller;
    }

    /// <summary>A white flash that fades out, as a camera's does, each time it is shown.</summary>
    public static AnimatorController CameraFlash()
    {
        var controller = new AnimatorController("CameraFlash");
        var clip = new AnimationClip(Flash);
        clip.Add(Track.ImageAlpha("", Key.At(0f, 0.95f), Key.At(0.08f, 0.95f), Key.At(0.6f, 0f, Ease.OutQuad)));
        controller.DefaultState = controller.AddState(Flash, clip);
        return controller;
    }

    /// <summary>A video button offered again: it can be pressed and wiggles.</summary>
    public static void StartShaking(Button? button)
    {
        if (button == null) return;
        button.Interactable = true;
        button.GetComponent<Animator>()?.SetBool(StopShake, false);
    }

    /// <summary>A video button whose reward was taken: it stays, still and greyed.</summary>
    public static void StopShaking(Button? button)
    {
        if (button == null) return;
        button.Interactable = false;
        button.GetComponent<Animator>()?.SetBool(StopShake, true);
    }

    private static AnimationClip Hold(string name, Vector3 scale)
    {
        var clip = new AnimationClip(name) { Loop = true, Length = 1f };
        clip.Add(Track.LocalScale("", Key.At(0f, scale)));
        return clip;
    }

    private static AnimationClip Scale(string name, params ReadOnlySpan<Keyframe<Vector3>> keys)
    {
        var clip = new AnimationClip(name);
        clip.Add(Track.LocalScale("", keys));
        return clip;
    }
}
