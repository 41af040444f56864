using Salon.Game.Phases.Finishing;
using Salon.Platform.Ui;

namespace Salon.Game.Autoplay;

using Salon.Game.Progress;

/// <summary>
/// The extension offer: on a VIP day picks one of the free extensions; on an ordinary day presses an
/// option and sits through its video, or skips when no video ever pays out. Waits through the show.
/// </summary>
public sealed class HairExtensionAutoplay : IAutoplaySkill
{
    private const int WaitFrames = 15;

    /// <summary>How long a video may take before the player gives up on it and skips.</summary>
    private const int VideoPatience = 60 * 20;

    private int _waited = -1;

    public bool TryAct(AutoplayContext context)
    {
        if (context.Phase is not HairExtensionState state || state.panel_extension?.GetComponent<HairExtensionUi>() is not { } ui)
        {
            _waited = -1;
            return false;
        }
        var level = Progress.Instance.CurrentLevel;
        if (ui.panel_vip is { ActiveSelf: true } && ui.extensionContent != null)
        {
            var items = ui.extensionContent.Children;
            if (items.Count > 0 && context.Click(items[level % Math.Min(items.Count, FinishingAutoplay.ShownItems)].GetComponent<Button>())) return true;
        }
        else if (ui.panel_normal is { ActiveSelf: true } && ui.btn_options.Length > 0)
        {
            if (_waited < 0 && context.Click(ui.btn_options[level % ui.btn_options.Length]))
            {
                _waited = 0;
                return true;
            }
            _waited += WaitFrames;
            if (_waited > VideoPatience && context.Click(ui.btn_skip)) return true;
        }
        context.Pointer.Wait(WaitFrames);
        return true;
    }
}
