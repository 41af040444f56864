using Salon.Game.Autoplay;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Phases.Washing;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Platform.Input;
using Salon.Platform.Scene;

namespace Salon.Tests.Phases.Washing;

/// <summary>
/// The main scene at a chosen level, stepped in 1/60 s frames. The customer is either served from
/// the start by the players (colouring, then washing), or brought straight to the washing with
/// the earlier phases reported finished.
/// </summary>
internal sealed class WashingRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly AutoplayPlayer _player;

    public WashingRig(int level, bool vip = false)
    {
        Salon.Game.Progress.Progress.Instance.CurrentLevel = level;
        Salon.Game.Progress.Progress.Instance.IS_VIP_LEVEL = vip;
        InputManager.mInstance = null;
        World = new World();
        MainScene.Build(World, new GameOptions());
        Step = Get<WashingStep>();
        Hands = Get<WashingHands>();
        Shower = Get<ShowerHandle>();
        _player = new AutoplayPlayer(World);
    }

    public World World { get; }
    public WashingStep Step { get; }
    public WashingHands Hands { get; }
    public ShowerHandle Shower { get; }
    public PlayPhasesControl Play => Get<PlayPhasesControl>();
    public PointerInput Input => World.Input;
    public State? Phase => Play.PhaseMachine.GetCurrentState();
    public GameFlow Flow => Get<GameFlow>();

    public T Get<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    /// <summary>From the hub to the first play phase.</summary>
    public void EnterPlay()
    {
        World.Step(Frame);
        if (Flow.StateMachine.GetCurrentState() is HubState) Get<Salon.Game.Screens.HubUiEvents>().PlayClicked();
        World.Step(Frame);
    }

    /// <summary>Straight to the washing: the phases before it are reported finished.</summary>
    public void EnterWashing()
    {
        EnterPlay();
        while (Phase is not null and not WashingState) Play._OnPhaseFinished();
        Assert.IsType<WashingState>(Phase);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Frame);
    }

    /// <summary>The frames until the hands have come in and take drags.</summary>
    public void WaitForHands(int maxFrames = 120)
    {
        for (var i = 0; i < maxFrames && Hands.isShampooDone; i++) World.Step(Frame);
        Assert.False(Hands.isShampooDone);
    }

    /// <summary>The players act every frame until <paramref name="done"/> holds (or the frames run out).</summary>
    public void PlayUntil(Func<bool> done, int maxFrames = 60 * 240)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            _player.Step(Frame);
            World.Step(Frame);
        }
    }

    /// <summary>The shampoo played by the player; the shower has just come out.</summary>
    public void FinishShampoo()
    {
        PlayUntil(() => Shower.SceneObject.ActiveInHierarchy);
        Assert.True(Shower.SceneObject.ActiveInHierarchy);
    }

    /// <summary>One frame with the pointer at <paramref name="canvas"/>, held or not.</summary>
    public void Pointer(float x, float y, bool held)
    {
        Input.FeedPointer(new System.Numerics.Vector2(x, y), held);
        World.Step(Frame);
    }

    public void Dispose()
    {
        foreach (var root in World.Roots.ToArray()) root.SetActive(false);
        InputManager.mInstance = null;
    }
}
