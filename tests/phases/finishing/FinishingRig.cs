using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Phases.Finishing;
using Salon.Game.Publisher;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>
/// The main scene at a chosen level with play pressed and the phases before the finishing touches
/// passed over, and a finger of the test's own that presses buttons at their centres and taps the stage.
/// </summary>
internal sealed class FinishingRig
{
    /// <summary>Over the stage, clear of every panel and button.</summary>
    public static readonly Vector2 Stage = new(640f, 200f);

    public FinishingRig(int level, bool vip = false, int group = 1, Action? beforeFinishing = null)
    {
        Salon.Game.Services.InputManager.mInstance = null;
        var progress = Salon.Game.Progress.Progress.Instance;
        progress.CurrentLevel = level;
        progress.IS_VIP_LEVEL = vip;
        Scene = new MainSceneRig();
        ABTest.GROUP_NO = group;
        Scene.Step();
        if (Scene.Screen is Salon.Game.Flow.HubState) Scene.HubEvents.PlayClicked();
        Scene.Step();
        // Run before each pass, so the last run comes right before the finishing phases begin.
        while (Running && Scene.Play.mPhaseCursor < (int)PlayPhase.Accessory)
        {
            beforeFinishing?.Invoke();
            Scene.Play._OnPhaseFinished();
        }
        Scene.Step();
    }

    public MainSceneRig Scene { get; }
    public PlayPhasesControl Play => Scene.Play;
    public bool Running => Play.PhaseMachine.GetCurrentState() != null;
    public Type? Phase => Play.PhaseMachine.GetCurrentState()?.GetType();
    public HairExtensionUi Offer => Scene.Get<HairExtensionUi>();
    public HairExtensionStep Show => Scene.Get<HairExtensionStep>();
    public AccessoryStep Accessories => Scene.Get<AccessoryStep>();
    public HairPropsStep Props => Scene.Get<HairPropsStep>();

    /// <summary>Presses and releases at the button's centre over two frames, as a click does.</summary>
    public void Click(Button button) => Tap(button.Rect.Center);

    public void Tap(Vector2 at)
    {
        Scene.World.Input.FeedPointer(at, true);
        Scene.Step();
        Scene.World.Input.FeedPointer(at, false);
        Scene.Step();
    }

    /// <summary>The shown button of that name on the play screen.</summary>
    public Button Named(string name)
    {
        foreach (var button in Scene.Play.mGameplayUi!.GetComponentsInChildren<Button>())
        {
            if (button.Name == name && button.SceneObject.ActiveInHierarchy) return button;
        }
        throw new InvalidOperationException($"No shown button '{name}'");
    }
}
