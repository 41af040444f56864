using Salon.Game.Rewards;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class RewardPhasesControlTests : VisitTest
{
    private readonly World _world = new();
    private readonly RewardPhasesControl _control;
    private int _completions;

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
        _control.CancelInvoke();
        _control.PhaseMachine.GetCurrentState()!.CancelInvoke();

        for (var i = 0; i < 5; i++) _control._OnPhaseComplete();
        _control._OnPhaseComplete();

        Assert.Equal(1, _completions);
        Assert.Null(_control.PhaseMachine.GetCurrentState());
        Assert.True(_control.mRewardUi.ActiveSelf);
    }

    [Fact]
    public void ThePhasesWithoutTheirScreensPassOnTheFrameAfterEntry()
    {
        _control.OnEnter();
        Assert.Equal(0, _completions);

        _world.Step(0.02f);

        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ThePostLevelInterstitialCompletesThePhaseAtOnce()
    {
        _control.OnEnter();
        _control.PhaseMachine.GetCurrentState()!.CancelInvoke();

        _control.ShowPostLevelInterstitial();

        Assert.Equal(1, _completions); // scoring and the reveals complete on entry
        Assert.Contains("gate level_win 1", Sdk.Calls);
    }
}
