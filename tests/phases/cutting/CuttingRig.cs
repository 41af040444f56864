using System.Numerics;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>
/// The main scene at a chosen level, with play pressed, and a finger of the test's own: it
/// presses buttons at their centres and drags over the stage as a player would.
/// </summary>
internal sealed class CuttingRig
{
    /// <summary>Over the stage, clear of every panel and button.</summary>
    private static readonly Vector2 Stage = new(900f, 380f);

    private bool _held;
    private float _wiggle;

    public CuttingRig(int level, bool vip = false)
    {
        // The input service is one per process: the scene built here must bring its own.
        Salon.Game.Services.InputManager.mInstance = null;
        var progress = Salon.Game.Progress.Progress.Instance;
        progress.CurrentLevel = level;
        progress.IS_VIP_LEVEL = vip;
        Scene = new MainSceneRig();
        Scene.Step();
        if (Scene.Screen is Salon.Game.Flow.HubState) Scene.HubEvents.PlayClicked();
        Scene.Step();
    }

    public MainSceneRig Scene { get; }
    public TrimmingState Trimming => Scene.Get<TrimmingState>();
    public TrimmingUi Choice => Scene.Get<TrimmingUi>();
    public Trimmer Trimmer => Scene.Get<Trimmer>();
    public CombingState Combing => Scene.Get<CombingState>();
    public CombingHand Hand => Scene.Get<CombingHand>();
    public HairData Hair => Scene.Play.CURR_HAIR!.GetComponent<HairData>()!;
    public Type? Phase => Scene.Play.PhaseMachine.GetCurrentState()?.GetType();

    /// <summary>Presses and releases the button over two frames, as a click does.</summary>
    public void Click(Button button)
    {
        var at = button.Rect.Center;
        Feed(at, true);
        Feed(at, false);
        Scene.Step();
    }

    public Button CutButton(string cut) => Scene.Get<TrimmingUi>().type1!.FindChild("btn_" + cut)!.GetComponent<Button>()!;

    /// <summary>Holds the finger on the stage and moves it a little each frame, for <paramref name="frames"/> frames.</summary>
    public void Drag(int frames)
    {
        for (var i = 0; i < frames; i++) DragFrame();
    }

    /// <summary>One frame of a held finger that moves (the first one presses).</summary>
    public void DragFrame()
    {
        _wiggle = _wiggle > 0f ? -20f : 20f;
        Feed(Stage + new Vector2(_held ? _wiggle : 0f, 0f), true);
    }

    public void Release()
    {
        Feed(Stage, false);
    }

    /// <summary>Drags until <paramref name="done"/> holds, or fails after <paramref name="limit"/> frames.</summary>
    public int DragUntil(Func<bool> done, int limit = 3000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return i;
            DragFrame();
        }
        throw new Xunit.Sdk.XunitException("the drag never got there");
    }

    private void Feed(Vector2 at, bool held)
    {
        _held = held;
        Scene.World.Input.FeedPointer(at, held);
        Scene.Step();
    }
}
