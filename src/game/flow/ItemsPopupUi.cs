/*
 * Lists the unlock Days from Config.ITEM_UNLOCK_LEVELS, rebuilding the text on each enable.
 */
using System.Text;
using Salon.Platform.Ui;

namespace Salon.Game.Flow;

using Salon.Game.Progress;

/// <summary>The Day on which each collection item unlocks, one line per unlock row.</summary>
public class ItemsPopupUi : Popup
{
    public Text? mText;

    internal static string BuildText()
    {
        var text = new StringBuilder();
        foreach (var (item, level) in Config.ITEM_UNLOCK_LEVELS)
        {
            // Style is tested before colour, and an item that is neither shows as a question mark.
            // The table holds levels, which ProgressUtils converts to Days.
            var name = item.IsStyle() ? item.Style.ToString() : item.IsColor() ? item.Color.ToString() : "?";
            text.Append(name).Append(" on Day ").Append(ProgressUtils.GetMilestoneFromLevel(level)).Append('\n');
        }
        return text.ToString();
    }

    protected override void OnEnable()
    {
        if (mText != null) mText.Value = BuildText();
    }
}
