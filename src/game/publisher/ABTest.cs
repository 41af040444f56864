using System.Globalization;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>
/// Chooses the A/B group (1 to 4) from three remote switches when created; the washing and
/// finishing phases read <see cref="GROUP_NO"/> to decide which optional offers they show.
/// </summary>
public sealed class ABTest : Component
{
    private const string MidLevelInterstitial = "mid_level_1_inter";
    private const string AccessoryOffer = "rv_accessorie_offer";
    private const string Control = "control_1_2_6";

    /// <summary>The current group; group 1 until a switch says otherwise.</summary>
    public static int GROUP_NO = 1;

    /// <summary>Shows the group's letter.</summary>
    public Text? txt_selectedGroupName;

    public void SetABTestValues()
    {
        GROUP_NO = 1;
        var group = GroupFromSwitches();
        if (group != 0)
        {
            GROUP_NO = group;
            Log.Debug("TEST:: ABTest -> ------------ GROUP_NO = " + group + " ------------");
        }
        Log.Debug("AB Test assigned " + GROUP_NO);
        AssignGroup();
    }

    public void AssignGroup()
    {
        var letter = GROUP_NO switch
        {
            1 => "A",
            2 => "B",
            3 => "C",
            4 => "D",
            _ => null,
        };
        if (letter != null && txt_selectedGroupName != null) txt_selectedGroupName.Value = letter;
    }

    /// <summary>Debug control: takes the group from a text; anything but a 16-bit integer changes nothing.</summary>
    public void SelectGroup(Text txt_groupNo)
    {
        if (!short.TryParse(txt_groupNo.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var group)) return;
        GROUP_NO = group;
        AssignGroup();
    }

    protected override void Awake() => SetABTestValues();

    // The first rule that matches wins; each rule reads its own switches, the second only when the first is on.
    private static int GroupFromSwitches()
    {
        if (IsOn(MidLevelInterstitial) && IsOn(AccessoryOffer)) return 4;
        if (IsOn(Control)) return 1;
        if (IsOn(AccessoryOffer)) return 2;
        if (IsOn(MidLevelInterstitial)) return 3;
        return 0;
    }

    private static bool IsOn(string key) => RemoteConfigHelper.GetBool(key, false);
}
