/*
 * Checks how RewardPhasesControl moves through the five reward phases on a bare object, with no
 * main scene around it. The constructor puts the states and the control on one object and counts
 * OnRewardsComplete in _completions. Tests call OnEnter, then complete phases by hand with
 * _OnPhaseComplete and read the current one from PhaseMachine.
 */
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class RewardPhasesControlTests : VisitTest
{
    private readonly World _world = new();
    private readonly RewardPhasesControl _control;
    private int _completions;

    /// <summary>A current level reached by serving a level that unlocks nothing and closes no Day.</summary>
    private static readonly int EmptyLevel = Enumerable.Range(2, 100).First(level =>
        !ProgressUtils.GetItemToUnlockOnLevel(level - 1, 0).IsValid() && !ProgressUtils.GetToolsToUnlockOnLevel(level - 1, 0).IsValid() && !TipJarState.OpensAt(level));

    public RewardPhasesControlTests()
    {
        var obj = new SceneObject("RewardPhases");
        obj.AddComponent<CelebrationState>();
        obj.AddComponent<ScoringState>();
        obj.AddComponent<ItemUnlockState>();
        obj.AddComponent<ToolUnlockState>();
        obj.AddComponent<TipJarState>();
        _control = obj.AddComponent<RewardPhasesControl>();
        _control.mRewardUi = new SceneObject("RewardUi", obj);
        _control.OnRewardsComplete += () => _completions++;
        _world.Add(obj);
    }

    [Fact]
    public void FiveCompletionsEndTheRewardsOnceAndLeaveNoPhase()
    {
        _control.OnEnter();
        Assert.True(_control.mRewardUi!.ActiveSelf);
        Assert.IsType<CelebrationState>(_control.PhaseMachine.GetCurrentState());
        // Timed calls waiting on the control and on the celebration are cancelled, so only the
        // calls below can complete a phase.
        _control.CancelInvoke();
        _control.PhaseMachine.GetCurrentState()!.CancelInvoke();

        for (var i = 0; i < 5; i++) _control._OnPhaseComplete();
        // This call comes when no phase is left and must not raise the end a second time.
        _control._OnPhaseComplete();

        Assert.Equal(1, _completions);
        Assert.Null(_control.PhaseMachine.GetCurrentState());
        Assert.True(_control.mRewardUi.ActiveSelf);
    }

    [Fact]
    public void TheCelebrationWaitsForItsControlAndAnEmptyLevelEndsWithTheScoring()
    {
        // The level is searched from 2 to 101. The unlock lookups take level - 1, the level just
        // served, while the tip jar check takes the current level itself.
        Progress.Instance.CurrentLevel = EmptyLevel;
        _control.OnEnter();
        // 300 steps of 0.02 make six seconds, in which the celebration must not move on by itself.
        for (var i = 0; i < 300; i++) _world.Step(0.02f);
        Assert.IsType<CelebrationState>(_control.PhaseMachine.GetCurrentState());

        _control._OnPhaseComplete();
        Assert.IsType<ScoringState>(_control.PhaseMachine.GetCurrentState());
        _control._OnPhaseComplete();

        // The level served unlocks nothing and closes no Day: the reveals and the tip jar pass at once.
        Assert.Equal(1, _completions);
        Assert.Null(_control.PhaseMachine.GetCurrentState());
    }

    [Fact]
    public void ThePostLevelInterstitialCompletesThePhaseAtOnce()
    {
        Progress.Instance.CurrentLevel = EmptyLevel;
        _control.OnEnter();
        _control._OnPhaseComplete();

        // Called during the scoring, it asks the level_win gate with the current level and
        // completes the phase inside the call, so no frame is stepped before the checks.
        _control.ShowPostLevelInterstitial();

        Assert.Equal(1, _completions); // the reveals and the tip jar complete on entry
        Assert.Contains($"gate level_win {EmptyLevel}", Sdk.Calls);
    }
}
