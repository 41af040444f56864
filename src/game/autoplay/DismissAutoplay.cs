using Salon.Game.Services;
using Salon.Platform.Ui;

namespace Salon.Game.Autoplay;

/// <summary>
/// The generic way on when no other skill knows the screen: presses whatever continue, skip,
/// close or decline control is shown (reward screens, popups, offers, adverts), so the game
/// never waits on a screen the player was not taught. A control that stays after being pressed a
/// few times running gives way to the next one shown. Asked after every other skill.
/// </summary>
public sealed class DismissAutoplay : IAutoplaySkill
{
    private const int MaxRepeats = 3;

    // By object name: going on before declining, declining before closing; "Ok" and "Close" are the SDK's pages and panels.
    private static readonly string[] Names =
        ["next_btn", "btn_continue", "btn_startNewDay", "btn_skip", "btn_skipVIP", "btn_close", "Ok", "Close"];

    // By the text shown on them, for controls without one of the names above.
    private static readonly string[] LabelKeys =
        ["continue", "tap_to_continue", "skip", "thanks_no_need", "loose_it_forever", "miss_out"];

    private string[]? _labels;
    private Button? _last;
    private int _repeats;

    public bool TryAct(AutoplayContext context)
    {
        var tired = _repeats >= MaxRepeats ? _last : null;
        var button = Choose(context, tired);
        // Nothing else to press: the stubborn control is tried again.
        if (button == null && tired != null) button = Choose(context, null);
        if (!context.Click(button)) return false;
        _repeats = button == _last ? _repeats + 1 : 1;
        _last = button;
        return true;
    }

    private Button? Choose(AutoplayContext context, Button? except) =>
        context.FindFirstButton(Names, except) ?? context.FindFirstButton(Labels, except);

    // Localised on first use: the table is loaded with the scene.
    private string[] Labels => _labels ??= Array.ConvertAll(LabelKeys, LocalisationManager.Localise);
}
