using System.Numerics;
using Salon.Game.Phases.Finishing;
using Salon.Platform.Ui;

namespace Salon.Game.Autoplay;

using Salon.Game.Progress;

/// <summary>The accessory list: picks one, then touches the stage so it flies onto the customer; waits while it lands.</summary>
public sealed class AccessoryAutoplay : IAutoplaySkill
{
    private const int WaitFrames = 15;

    /// <summary>Above her head, clear of every panel.</summary>
    private static readonly Vector2 Stage = new(640f, 200f);

    public bool TryAct(AutoplayContext context)
    {
        if (context.Phase is not AccessoriesState state || state.panel_accessories?.GetComponent<AccessoryUi>() is not { } ui) return false;
        var step = state.accessory_step?.GetComponent<AccessoryStep>();
        if (ui.accessory_selectionPanel is { ActiveSelf: true } && ui.accessoryContent is { ChildCount: > 0 } content)
        {
            var index = Progress.Instance.CurrentLevel % Math.Min(content.ChildCount, FinishingAutoplay.ShownItems);
            if (context.Click(content.GetChild(index).GetComponent<Button>())) return true;
        }
        else if (step?.tutorialHand is { ActiveSelf: true })
        {
            context.Pointer.Tap(Stage);
            return true;
        }
        context.Pointer.Wait(WaitFrames);
        return true;
    }
}
