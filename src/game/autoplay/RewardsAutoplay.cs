using Salon.Game.Publisher.Ui;
using Salon.Game.Rewards;

namespace Salon.Game.Autoplay;

/// <summary>
/// The reward screens: looks at each a moment, watches the video on some customers (every other
/// one, by level), waits while a video plays, and always goes on through the continue or skip
/// control. Interstitials and other adverts are left to the generic skill.
/// </summary>
public sealed class RewardsAutoplay : IAutoplaySkill
{
    /// <summary>How long a reward screen is looked at before anything is pressed.</summary>
    public const float LookSeconds = 1.2f;

    /// <summary>How long an asked video may take to pay before the player gives up on it.</summary>
    public const float VideoPatience = 8f;

    private const int WaitFrames = 6;

    private static readonly string[] Videos = ["btn_watchAd", "btn_VipWatchAd"];
    private static readonly string[] WaysOn = ["btn_continue", "next_btn", "btnVip_skip", "btn_skip"];

    private RewardPhaseState? _phase;
    private float _enteredAt;
    private float _videoAskedAt = -1f;
    private bool _watch;

    public bool TryAct(AutoplayContext context)
    {
        if (context.Reward is not RewardPhaseState phase)
        {
            _phase = null;
            return false;
        }
        var now = context.World.Clock.Time;
        if (phase != _phase) Enter(phase, now);
        if (VideoPlaying(context) || now - _enteredAt < LookSeconds || WaitingForVideo(context, now))
        {
            context.Pointer.Wait(WaitFrames);
            return true;
        }
        if (_watch && _videoAskedAt < 0f && AskVideo(context, now)) return true;
        return context.Click(context.FindFirstButton(WaysOn));
    }

    private void Enter(RewardPhaseState phase, float now)
    {
        _phase = phase;
        _enteredAt = now;
        _videoAskedAt = -1f;
        // Sometimes the video, sometimes not: every other customer, and not on every screen of the same one.
        var level = Salon.Game.Progress.Progress.Instance.CurrentLevel;
        _watch = (level + Array.IndexOf(RewardPhasesControl.PHASES, Kind(phase))) % 2 == 0;
    }

    private bool AskVideo(AutoplayContext context, float now)
    {
        if (!context.Click(context.FindFirstButton(Videos))) return false;
        _videoAskedAt = now;
        return true;
    }

    /// <summary>A video was asked for and has not paid yet: its button still takes presses.</summary>
    private bool WaitingForVideo(AutoplayContext context, float now)
    {
        if (_videoAskedAt < 0f || now - _videoAskedAt > VideoPatience) return false;
        foreach (var name in Videos)
        {
            if (context.FindButton(name) is { Interactable: true }) return true;
        }
        return false;
    }

    private static bool VideoPlaying(AutoplayContext context) =>
        context.World.FindObjectOfType<RewardedVideoOverlay>() is { IsOpen: true };

    private static RewardPhase Kind(RewardPhaseState phase) => phase switch
    {
        CelebrationState => RewardPhase.Celebration,
        ScoringState => RewardPhase.Scoring,
        ItemUnlockState => RewardPhase.ItemUnlock,
        ToolUnlockState => RewardPhase.ToolsUnlock,
        _ => RewardPhase.TipJar,
    };
}
