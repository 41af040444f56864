using Salon.Game.Services;
using System.Numerics;
using System.Text;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Rewards;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Autoplay;

/// <summary>
/// What a skill sees and how it acts: the screen, play phase and reward phase now showing, the
/// buttons a person could press, world points on the screen; and the hands, which only queue
/// pointer input (clicks, taps, drags, waits) that the player feeds to the game frame by frame.
/// </summary>
public sealed class AutoplayContext
{
    private readonly ButtonFinder _buttons;
    private GameFlow? _flow;

    internal AutoplayContext(World world)
    {
        World = world;
        _buttons = new ButtonFinder(world);
    }

    public World World { get; }

    /// <summary>The queued gestures; skills add to it.</summary>
    public PointerScript Pointer { get; } = new();

    /// <summary>The top-level screen state (hub, play, salon...), or null while the scene loads.</summary>
    public State? Screen => Flow?.StateMachine.GetCurrentState();

    /// <summary>The play phase being played, when a customer is in the chair.</summary>
    public State? Phase => (PlayStep as PlayPhasesControl)?.PhaseMachine.GetCurrentState();

    /// <summary>The reward phase showing, after a customer.</summary>
    public State? Reward => (PlayStep as RewardPhasesControl)?.PhaseMachine.GetCurrentState();

    public int OpenPopups => PopupManager.Instance?.OpenCount ?? 0;

    private State? PlayStep => (Screen as GameplayState)?.PlayMachine?.GetCurrentState();

    private GameFlow? Flow
    {
        get
        {
            if (_flow is { IsDestroyed: false }) return _flow;
            _flow = World.FindObjectOfType<GameFlow>();
            return _flow;
        }
    }

    /// <summary>The topmost button a person could press now that is named, or labelled, <paramref name="nameOrLabel"/>.</summary>
    public Button? FindButton(string nameOrLabel) => _buttons.Find(nameOrLabel);

    /// <summary>The button for the first of <paramref name="namesOrLabels"/> that a shown, pressable one (other than <paramref name="except"/>) answers to.</summary>
    public Button? FindFirstButton(ReadOnlySpan<string> namesOrLabels, Button? except = null) => _buttons.FindFirst(namesOrLabels, except);

    /// <summary>Every button that is shown and interactable now, topmost first.</summary>
    public IReadOnlyList<Button> ShownButtons => _buttons.Shown();

    /// <summary>Clicks <paramref name="button"/> where nothing covers it; false when no click can reach it.</summary>
    public bool Click(Button? button)
    {
        if (button == null || !button.Interactable || !button.IsActiveAndEnabled || !_buttons.TryGetClickPoint(button, out var point)) return false;
        Pointer.Tap(point);
        return true;
    }

    /// <summary>Clicks the topmost button named or labelled <paramref name="nameOrLabel"/>, if one can be pressed.</summary>
    public bool Click(string nameOrLabel) => Click(FindButton(nameOrLabel));

    /// <summary>A world point as canvas pixels (y down) through the main camera.</summary>
    public Vector2 ToCanvas(Vector3 world) =>
        World.MainCamera?.WorldToCanvas(world) ?? new Vector2(world.X, world.Y);

    /// <summary>The screen in words, for the log: states, popups and the buttons that can be pressed.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        text.Append("screen ").Append(NameOf(Screen));
        if (Phase != null) text.Append(", phase ").Append(NameOf(Phase));
        if (Reward != null) text.Append(", reward ").Append(NameOf(Reward));
        text.Append(", ").Append(OpenPopups).Append(" popup(s); buttons:");
        var shown = ShownButtons;
        if (shown.Count == 0) text.Append(" none");
        foreach (var button in shown)
        {
            text.Append(' ').Append(button.Name);
            var label = ButtonFinder.LabelOf(button);
            if (!string.IsNullOrEmpty(label)) text.Append(" \"").Append(label).Append('"');
            if (!_buttons.TryGetClickPoint(button, out _)) text.Append(" (covered)");
        }
        return text.ToString();
    }

    private static string NameOf(State? state) => state?.GetType().Name ?? "none";
}
