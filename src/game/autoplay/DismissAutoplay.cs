using Salon.Game.Services;

namespace Salon.Game.Autoplay;

/// <summary>
/// The generic way on when no other skill knows the screen: presses whatever continue, skip,
/// close or decline control is shown (reward screens, popups, offers, adverts), so the game
/// never waits on a screen the player was not taught. Asked after every other skill.
/// </summary>
public sealed class DismissAutoplay : IAutoplaySkill
{
    // By object name, most specific first; "Ok" and "Close" are the SDK's pages and panels.
    private static readonly string[] Names =
        ["btn_skip", "next_btn", "btn_continue", "btn_close", "btn_skipVIP", "btn_startNewDay", "Ok", "Close"];

    // By the text shown on them, for controls without one of the names above.
    private static readonly string[] LabelKeys =
        ["continue", "tap_to_continue", "skip", "thanks_no_need", "loose_it_forever", "miss_out"];

    private string[]? _labels;

    public bool TryAct(AutoplayContext context) =>
        context.Click(context.FindFirstButton(Names) ?? context.FindFirstButton(Labels));

    // Localised on first use: the table is loaded with the scene.
    private string[] Labels => _labels ??= Array.ConvertAll(LabelKeys, LocalisationManager.Localise);
}
