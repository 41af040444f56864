using Salon.Game.Services;
using Salon.Game.Customer;
using Salon.Game.Rewards;
using Salon.Platform.Diagnostics;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Flow;

using Salon.Game.Progress;

/// <summary>
/// Serving one customer: the play phases, then the rewards. It owns the level advance (kept after
/// a VIP customer, wrapping after the last level), offers the VIP customer, and returns to the hub
/// or, when a Day was completed, to the salon screen.
/// </summary>
public class GameplayState : State
{
    public GameFlow mGameFlow = null!;
    public PlayPhasesControl? mPlayPhasesControl;
    public RewardPhasesControl? mRewardPhasesControl;
    public int lastMilstone;
    public SceneObject? fadeIn;
    public bool wasVipLevel;

    private StateMachine<PlayState>? mStateMachine;

    internal StateMachine<PlayState>? PlayMachine => mStateMachine;

    public override void OnEnter() => mStateMachine?.SwitchState(PlayState.PlayPhases);

    public override bool OnBackButtonPressed() => mStateMachine?.GetCurrentState()?.OnBackButtonPressed() ?? false;

    public void FadeInEffect() => fadeIn?.SetActive(true);

    protected override void Awake()
    {
        mGameFlow = GetComponent<GameFlow>() ?? throw new InvalidOperationException($"'{Name}' needs the game flow on its object");
        lastMilstone = Progress.Instance.CurrentMilestone;
        var play = mPlayPhasesControl;
        var rewards = mRewardPhasesControl;
        if (play == null || rewards == null)
        {
            Log.Warning($"'{Name}' has no play phase or reward controller: play does nothing");
            return;
        }
        mStateMachine = new StateMachine<PlayState>((PlayState.PlayPhases, play), (PlayState.RewardPhases, rewards));
        play.OnAllPhasesComplete += OnGameplayComplete;
        play.OnGameplayCanceled += OnGameplayCanceled;
        rewards.OnRewardsComplete += OnRewardsComplete;
    }

    protected override void OnDestroy()
    {
        if (mPlayPhasesControl != null)
        {
            mPlayPhasesControl.OnAllPhasesComplete -= OnGameplayComplete;
            mPlayPhasesControl.OnGameplayCanceled -= OnGameplayCanceled;
        }
        if (mRewardPhasesControl != null) mRewardPhasesControl.OnRewardsComplete -= OnRewardsComplete;
    }

    private void OnGameplayComplete()
    {
        // The rewards begin before the level moves on: the celebration sees the level just played.
        mStateMachine!.SwitchState(PlayState.RewardPhases);
        var progress = Progress.Instance;
        if (progress.IS_VIP_LEVEL)
        {
            // A VIP customer is served on the level's number and does not advance it.
            progress.CurrentLevel = progress.CurrentLevel;
            progress.IS_VIP_LEVEL = false;
            progress.IS_VIP_SPAWNED = false;
            progress.IS_VIP_PROGRESS = true;
            wasVipLevel = true;
        }
        else
        {
            progress.CurrentLevel = progress.CurrentLevel + 1;
        }
        if (progress.CurrentLevel > Config.TOTAL_LEVELS)
        {
            progress.CurrentLevel = 1;
            progress.LastLevelOfCharacterSpawn = -1;
            progress.LevelMultiplier = progress.LevelMultiplier + 1;
        }
    }

    private void OnGameplayCanceled() => mGameFlow._SwitchState(GameState.Hub);

    private void OnRewardsComplete()
    {
        var progress = Progress.Instance;
        if (wasVipLevel)
        {
            progress.IS_VIP_PROGRESS = false;
        }
        else if (progress.CurrentLevel % 10 is 3 or 7)
        {
            progress.CurrentVipLevel = progress.CurrentVipLevel + 1;
            progress.IS_VIP_LEVEL = true;
            progress.IS_VIP_SPAWNED = false;
        }
        wasVipLevel = false;
        // Before the flow moves on: on level 1 the hub goes straight on to the next customer's hair.
        mPlayPhasesControl?.RemoveHair();
        if (lastMilstone < progress.CurrentMilestone)
        {
            FadeInEffect();
            lastMilstone = progress.CurrentMilestone;
            mGameFlow._SwitchState(GameState.Salon);
        }
        else
        {
            mGameFlow._SwitchState(GameState.Hub);
        }
        // What the customer alone used (her hair model, dress and washing textures) is let go of.
        Resources.UnloadUnusedAssets();
    }
}
