using Salon.Game.Flow;
using Salon.Game.Screens;

namespace Salon.Game.Autoplay;

using Salon.Game.Progress;

/// <summary>
/// Now and then (on every fifth level, once the customer has walked in) visits one of the
/// hub's screens in turn: in the salon it buys what it can afford, in the tools it claims and
/// equips a tool on each tab, in the collection it opens both galleries and the snapshots, in the
/// settings it flips the vibration switch off and on; then it goes back.
/// </summary>
public sealed class ScreensAutoplay : IAutoplaySkill
{
    public const int VisitEvery = 5;
    private const int MostBuysPerVisit = 2;
    private const int SettleFrames = 30;

    private static readonly string[] Entrances = ["btn_salon", "btn_tools", "btn_collection", "btn_settings"];
    private static readonly string[] WayBack = ["btn_startNewDay", "btn_back"];
    private static readonly string[] ToolSteps = ["tab0", "btn_claim", "GloveA", "tab1", "btn_claim", "ApronA", "tab2", "btn_claim", "SprinklerA"];
    private static readonly string[] CollectionSteps = ["tab1", "tab2", "tab0"];
    private static readonly string[] SettingsSteps = ["Switch0", "Switch0"];

    private int _visitedLevel;
    private int _visits;
    private int _step;

    /// <summary>Screens opened so far.</summary>
    public int Visits => _visits;

    public bool TryAct(AutoplayContext context)
    {
        if (context.OpenPopups > 0) return false;
        return context.Screen switch
        {
            HubState => Visit(context),
            _ when _step < 0 => Settle(context),
            SalonState => Buy(context) || Leave(context),
            ToolsState => Walk(context, ToolSteps) || Leave(context),
            CollectionState => Walk(context, CollectionSteps) || Leave(context),
            SettingsState => Walk(context, SettingsSteps) || Leave(context),
            _ => false,
        };
    }

    private bool Visit(AutoplayContext context)
    {
        var level = Progress.Instance.CurrentLevel;
        // The salon button shows once the customer has walked in.
        if (level == _visitedLevel || level % VisitEvery != 0 || context.FindButton(Entrances[0]) == null) return false;
        if (!context.Click(Entrances[_visits % Entrances.Length])) return false;
        _visitedLevel = level;
        _visits++;
        _step = -1;
        return true;
    }

    /// <summary>Lets a screen that has just opened (and any advert over it) settle before pressing on it.</summary>
    private bool Settle(AutoplayContext context)
    {
        _step = 0;
        context.Pointer.Wait(SettleFrames);
        return true;
    }

    private bool Buy(AutoplayContext context) => _step++ < MostBuysPerVisit && context.Click("btn_buy");

    /// <summary>Takes the next step that has something to press; false once they are all done.</summary>
    private bool Walk(AutoplayContext context, string[] steps)
    {
        while (_step < steps.Length)
        {
            if (!context.Click(steps[_step++])) continue;
            // A new tab lays its items out in the frames after the press.
            context.Pointer.Wait(SettleFrames / 3);
            return true;
        }
        return false;
    }

    private static bool Leave(AutoplayContext context) => context.Click(context.FindFirstButton(WayBack));
}
