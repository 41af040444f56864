using Salon.Game.Rewards;
using Salon.Game.Services;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>
/// The main scene with the customer of level <c>served</c> just served: the rewards are running,
/// from the celebration on. Helpers go on to a phase and press a screen's controls.
/// </summary>
internal sealed class RewardsRig
{
    public RewardsRig(int served, bool vip = false)
    {
        var progress = Salon.Game.Progress.Progress.Instance;
        progress.CurrentLevel = served;
        progress.IS_VIP_LEVEL = vip;
        Scene = new MainSceneRig();
        Scene.StepSeconds(1.2f);
        Scene.Arrive();
        Scene.ReachRewards();
    }

    public MainSceneRig Scene { get; }
    public RewardPhasesControl Rewards => Scene.Rewards;
    public Type? Phase => Rewards.PhaseMachine.GetCurrentState()?.GetType();
    public ScoringUi Scoring => Scene.Get<ScoringUi>();
    public TipJarUi TipJar => Scene.Get<TipJarUi>();
    public ToolsUnlockUi ToolReveal => Scene.Get<ToolsUnlockUi>();
    public bool MusicPlaying => AudioController.instance!.backgrndAudioSource!.IsPlaying;

    /// <summary>Presses the shown control named <paramref name="name"/> on the reward screens.</summary>
    public void Press(string name)
    {
        var button = Rewards.mRewardUi!.GetComponentsInChildren<Button>().LastOrDefault(b => b.Name == name && b.Interactable)
            ?? throw new InvalidOperationException($"No '{name}' is shown in {Phase?.Name}");
        button.Click();
        Scene.Step();
    }

    /// <summary>Presses and releases the pointer at a canvas point over two frames, as a click does.</summary>
    public void Tap(System.Numerics.Vector2 at)
    {
        Scene.World.Input.FeedPointer(at, true);
        Scene.Step();
        Scene.World.Input.FeedPointer(at, false);
        Scene.Step();
    }

    /// <summary>Goes on from the celebration and runs the scoring until its controls are all shown.</summary>
    public void ToScoring()
    {
        Press("btn_continue");
        Scene.StepSeconds(4f);
    }

    /// <summary>Goes on through every screen before <typeparamref name="T"/> without any video.</summary>
    public void To<T>() where T : RewardPhaseState
    {
        for (var i = 0; i < 3000 && Phase != typeof(T) && Phase != null; i++)
        {
            Scene.WayOn()?.Click();
            Scene.Step();
        }
        Assert.Equal(typeof(T), Phase);
    }

    public bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };
}
