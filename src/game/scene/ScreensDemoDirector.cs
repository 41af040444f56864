using Salon.Game.Autoplay;
using Salon.Game.Publisher;
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

/// <summary>
/// Drives the screens demo: lets the customer walk in, then presses the hub's way into each screen,
/// its tabs, and the back key out again (the last back key, on the bare hub, opens the exit panel).
/// </summary>
public class ScreensDemoDirector : Component
{
    public const float HoldSeconds = 2.5f;

    /// <summary>Until the customer has walked in, the hub shows no way into its screens.</summary>
    public const float ArrivalSeconds = 6f;
    public const string BackKey = "back key";

    /// <summary>What is pressed, one step every <see cref="HoldSeconds"/>: a button's name or the back key.</summary>
    public static readonly string[] Steps =
    [
        "btn_salon", BackKey,
        "btn_tools", "tab1", "tab2", BackKey,
        "btn_collection", "tab1", "tab2", BackKey,
        "btn_settings", BackKey,
        BackKey,
    ];

    private ButtonFinder? _buttons;
    private float _held = HoldSeconds - ArrivalSeconds;
    private int _step;

    protected override void Update()
    {
        // Real time: the exit panel freezes the game clock.
        _held += Clock.UnscaledDeltaTime;
        if (_step >= Steps.Length || _held < HoldSeconds) return;
        _held = 0f;
        Press(Steps[_step++]);
    }

    private void Press(string step)
    {
        if (step == BackKey)
        {
            SDKUseUI.Instance?.OnBackKey();
            return;
        }
        (_buttons ??= new ButtonFinder(World)).Find(step)?.Click();
    }
}
