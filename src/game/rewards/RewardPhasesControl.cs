using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Audio;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>
/// Runs the five reward phases after a customer and reports when the last one is done. A phase
/// ends by calling <see cref="_OnPhaseComplete"/>, or <see cref="ShowPostLevelInterstitial"/> from
/// a continue control of its screen.
/// </summary>
public class RewardPhasesControl : State, IRewardsEnd
{
    public static readonly RewardPhase[] PHASES =
    [
        RewardPhase.Celebration, RewardPhase.Scoring, RewardPhase.ItemUnlock, RewardPhase.ToolsUnlock, RewardPhase.TipJar,
    ];

    public event Action? OnRewardsComplete;

    public SceneObject? mRewardUi;
    public AudioClip? audio_levelComplete;
    public int mPhaseCursor;

    private StateMachine<RewardPhase> mRewardPhasesStateMachine = null!;

    internal StateMachine<RewardPhase> PhaseMachine => mRewardPhasesStateMachine;

    public override void OnEnter()
    {
        mRewardUi?.SetActive(true);
        mPhaseCursor = 0;
        BeginNextPhase();
        PlayLevelCompleteSound();
    }

    public void _OnPhaseComplete()
    {
        // A control pressed after the last phase has nothing left to complete.
        if (mRewardPhasesStateMachine.GetCurrentState() == null)
        {
            Log.Warning("A reward phase reported complete while none was running");
            return;
        }
        mPhaseCursor += 1;
        if (mPhaseCursor != PHASES.Length)
        {
            BeginNextPhase();
            return;
        }
        mRewardPhasesStateMachine.Reset();
        OnRewardsComplete?.Invoke();
    }

    /// <summary>The interstitial does not hold the phase: it completes at once.</summary>
    public void ShowPostLevelInterstitial()
    {
        PauseMusic();
        SdkController.creatAd(AdPositions.LevelWin, Progress.Instance.CurrentLevel);
        AdFinished();
    }

    protected override void Awake()
    {
        mRewardPhasesStateMachine = new StateMachine<RewardPhase>(
            (RewardPhase.Celebration, StateOf<CelebrationState>()),
            (RewardPhase.Scoring, StateOf<ScoringState>()),
            (RewardPhase.ItemUnlock, StateOf<ItemUnlockState>()),
            (RewardPhase.ToolsUnlock, StateOf<ToolUnlockState>()),
            (RewardPhase.TipJar, StateOf<TipJarState>()));
        mRewardUi?.SetActive(false);
    }

    private void AdFinished()
    {
        ResumeMusic();
        _OnPhaseComplete();
    }

    private void BeginNextPhase() => mRewardPhasesStateMachine.SwitchState(PHASES[mPhaseCursor]);

    private void PlayLevelCompleteSound() => AudioController.instance?.PlayAudio2(audio_levelComplete);

    private static void PauseMusic() => AudioController.instance?.PauseBackgrndAudio();

    private static void ResumeMusic() => AudioController.instance?.ResumeBackgrndAudio();

    private State StateOf<T>() where T : State =>
        GetComponent<T>() ?? throw new InvalidOperationException(
            $"'{Name}' needs its {typeof(T).Name} before the reward phases are built");
}
