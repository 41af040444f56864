using Salon.Game.Services;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Rewards;
using Salon.Game.Scene;
using Salon.Game.Screens;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>
/// "MainScene" built on a fresh world and stepped in frames of a manual clock. The customer anchor
/// gets plain stand-in customers, so a test can see who was brought in and make her arrive.
/// </summary>
internal sealed class MainSceneRig
{
    public const float Frame = 0.02f;
    public const string Ordinary = "Customer";
    public const string Vip = "VipCustomer";

    public MainSceneRig()
    {
        World = new World();
        Flow = MainScene.Build(World, new GameOptions());
        Anchor = Get<CharacterHandler>();
        Anchor.pf_character = new SceneObject(Ordinary);
        Anchor.pf_vipCharacter = new SceneObject(Vip);
    }

    public World World { get; }
    public GameFlow Flow { get; }
    public CharacterHandler Anchor { get; }
    public HubUi Hub => Get<HubUi>();
    public HubUiEvents HubEvents => Get<HubUiEvents>();
    public PlayPhasesControl Play => Get<PlayPhasesControl>();
    public RewardPhasesControl Rewards => Get<RewardPhasesControl>();
    public GameplayState Gameplay => Get<GameplayState>();

    public State? Screen => Flow.StateMachine.GetCurrentState();

    /// <summary>The customers under the anchor, by template name, in the order they came.</summary>
    public IEnumerable<string> Customers => Anchor.SceneObject.Children.Where(c => !c.IsDestroyed).Select(c => c.Name);

    public T Get<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>The customer of the hub walks in, as her walk-in animation would report.</summary>
    public void Arrive() => Anchor.PlayerEntered();

    /// <summary>
    /// Serves one customer from the hub (or from play already running): Play, every phase that
    /// plays finished as its tool would, then the frames the rewards need.
    /// </summary>
    public void Serve()
    {
        ReachRewards();
        FinishRewards();
    }

    /// <summary>Serves the customer up to the start of the rewards: the celebration is showing.</summary>
    public void ReachRewards()
    {
        if (Screen is HubState) HubEvents.PlayClicked();
        Assert.IsType<GameplayState>(Screen);
        while (Gameplay.PlayMachine!.GetCurrentState() is PlayPhasesControl) Play._OnPhaseFinished();
        Step(2);
    }

    /// <summary>The controls that lead on from the reward screens, without any video.</summary>
    public static readonly string[] WaysOn = ["btn_continue", "next_btn", "btn_skip", "btnVip_skip"];

    /// <summary>Goes on through every reward screen as a player who watches no video, until the rewards are over.</summary>
    public void FinishRewards()
    {
        for (var frame = 0; frame < 3000 && Rewards.PhaseMachine.GetCurrentState() != null; frame++)
        {
            WayOn()?.Click();
            Step();
        }
        if (Rewards.PhaseMachine.GetCurrentState() != null)
        {
            throw new InvalidOperationException($"The rewards are stuck in {Rewards.PhaseMachine.GetCurrentState()?.GetType().Name}");
        }
    }

    /// <summary>The reward screen's shown control that leads on, if one is up: the last drawn, on top of the others.</summary>
    public Button? WayOn() =>
        Rewards.mRewardUi!.GetComponentsInChildren<Button>().LastOrDefault(b => b.Interactable && WaysOn.Contains(b.Name));
}
