using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>The coin balance shown on the screens that carry the header.</summary>
public class HeaderUi : Component
{
    public Text? mCurrencyText;

    public void UpdateText()
    {
        Log.Debug("Currency changed");
        if (mCurrencyText != null) mCurrencyText.Value = Progress.Instance.Currency.ToString();
    }

    protected override void Awake()
    {
        UpdateText();
        Progress.Instance.OnCurrencyChanged += UpdateText;
    }

    protected override void OnDestroy() => Progress.Instance.OnCurrencyChanged -= UpdateText;
}
