using Salon.Game.Autoplay;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Phases.Colouring;
using Salon.Game.Scene;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Phases.Colouring;

/// <summary>
/// The main scene at a chosen level, stepped in 1/60 s frames, brought to the colouring phase
/// (earlier phases are reported finished as their tools would), with a record of what the
/// colouring did while it was played through the pointer.
/// </summary>
internal sealed class ColoringRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly AutoplayPlayer _player;
    private bool _wasAway;
    private System.Numerics.Vector2 _finger = new(640f, 400f);

    public ColoringRig(int level, bool vip = false)
    {
        Salon.Game.Progress.Progress.Instance.CurrentLevel = level;
        Salon.Game.Progress.Progress.Instance.IS_VIP_LEVEL = vip;
        // An input manager left from another test's world would keep this one from starting.
        InputManager.mInstance = null;
        World = new World();
        MainScene.Build(World, new GameOptions());
        _player = new AutoplayPlayer(World, [new ColoringAutoplay()]);
        Step = Get<ColoringStep>();
        Ui = Get<ColoringUi>();
        ColoringStep.colorStarted += OnStarted;
        ColoringStep.colorFinished += OnFinished;
        ColoringStep.onColoringDone += OnDone;
    }

    public World World { get; }
    public ColoringStep Step { get; }
    public ColoringUi Ui { get; }
    public PlayPhasesControl Play => Get<PlayPhasesControl>();

    /// <summary>Each group as it was lifted: its first strand, the lifts so far and the hands holding it.</summary>
    public List<(int First, int Pulls, int[] Hands)> Groups { get; } = new();

    /// <summary>Ratio measured and target when each group finished.</summary>
    public List<(float Ratio, float Target)> Finished { get; } = new();

    /// <summary>How many groups had finished each time the colour list came back.</summary>
    public List<int> PanelBack { get; } = new();

    public Material[]? Announced { get; private set; }

    /// <summary>How many times the strand materials were handed on.</summary>
    public int Announcements { get; private set; }

    public State? Phase => Play.PhaseMachine.GetCurrentState();

    public T Get<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene");

    /// <summary>From the hub to the colouring: play pressed, phases before it reported done.</summary>
    public void EnterColouring()
    {
        World.Step(Frame);
        if (World.FindObjectOfType<GameFlow>()!.StateMachine.GetCurrentState() is HubState) Get<Salon.Game.Screens.HubUiEvents>().PlayClicked();
        while (Phase is not null and not ColoringState) Play._OnPhaseFinished();
        Assert.IsType<ColoringState>(Phase);
        Frames(2);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Frame);
    }

    /// <summary>Lets the player play until the colouring phase is over (or the frames run out).</summary>
    public void PlayColouring(int maxFrames = 60 * 240) => PlayUntil(() => false, maxFrames);

    /// <summary>Lets the player play until <paramref name="stop"/> holds; false if the colouring ended first.</summary>
    public bool PlayUntil(Func<bool> stop, int maxFrames = 60 * 240)
    {
        for (var i = 0; i < maxFrames && Phase is ColoringState; i++)
        {
            if (stop()) return true;
            _player.Step(Frame);
            World.Step(Frame);
            WatchPanel();
        }
        return stop();
    }

    /// <summary>Drives only the frames given, with the pointer as <paramref name="feed"/> leaves it.</summary>
    public void Feed(Action<Salon.Platform.Input.PointerInput> feed, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            feed(World.Input);
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Drags, as a finger would, until the brush tip is over <paramref name="canvas"/> (the brush
    /// follows the drag, not the finger's place); lifts and puts the finger down again mid-screen
    /// when it would leave the screen. False if the tip did not get there.
    /// </summary>
    public bool DragBrushTo(System.Numerics.Vector2 canvas, int maxFrames = 60)
    {
        var brush = Get<MoveTool>();
        var camera = World.MainCamera!;
        for (var i = 0; i < maxFrames; i++)
        {
            var way = canvas - camera.WorldToCanvas(brush.Transform.Position);
            if (way.Length() < 4f) return true;
            if (way.Length() > 20f) way = System.Numerics.Vector2.Normalize(way) * 20f;
            var next = _finger + way;
            if (next.X < 30f || next.Y < 30f || next.X > 1250f || next.Y > 690f)
            {
                Feed(input => input.FeedPointer(_finger, false), 2);
                next = new System.Numerics.Vector2(640f, 400f);
            }
            _finger = next;
            Feed(input => input.FeedPointer(next, true));
        }
        return false;
    }

    public void Dispose()
    {
        ColoringStep.colorStarted -= OnStarted;
        ColoringStep.colorFinished -= OnFinished;
        ColoringStep.onColoringDone -= OnDone;
        // Tools leave the game-wide events as they are switched off.
        foreach (var root in World.Roots.ToArray()) root.SetActive(false);
        InputManager.mInstance = null;
    }

    private void WatchPanel()
    {
        var away = Ui.color_selectionPanel!.GetComponent<Animator>()!.GetBool(ColoringUi.PopOut);
        if (_wasAway && !away) PanelBack.Add(Finished.Count);
        _wasAway = away;
    }

    private void OnStarted()
    {
        var hands = Step.pullHands.Select((h, i) => (h, i))
            .Where(x => x.h.ActiveSelf && x.h.GetComponent<Animator>()!.GetBool(ColoringStep.HandPull))
            .Select(x => x.i).ToArray();
        Groups.Add((Step.curr_pullStrand, Step.noOfPull, hands));
    }

    private void OnFinished() => Finished.Add((Step.count / Step.TOTALPIXEL, Step.TOTALPIXEL));

    private void OnDone(Material[] materials)
    {
        Announced = materials;
        Announcements++;
    }
}
