using System.Globalization;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>The debug panel: sets the washing foam's emission rate (1 to 899) from its input.</summary>
public sealed class debugScript : Component
{
    public const int MinFoamRate = 1;
    public const int MaxFoamRate = 899;

    /// <summary>The panel's input field.</summary>
    public Text? input_debug;

    /// <summary>The OK button: takes a whole number from 1 to 899, ignores anything else, then hides the panel.</summary>
    public void onOkBtnClick()
    {
        var text = input_debug?.Value;
        if (!string.IsNullOrEmpty(text)
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            && value is >= MinFoamRate and <= MaxFoamRate
            && SDKUseUI.Instance != null)
        {
            SDKUseUI.Instance.parmNumTemp = value;
        }
        SceneObject.SetActive(false);
    }
}
