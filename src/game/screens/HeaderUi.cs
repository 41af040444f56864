using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>The coin balance shown on the screens that carry the header; after a payout it can count up to the new balance.</summary>
public class HeaderUi : Component
{
    public const float CountUpSeconds = 0.9f;

    public Text? mCurrencyText;

    private float _shown;
    private float _rate;
    private int _written = -1;

    public void UpdateText()
    {
        Log.Debug("Currency changed");
        if (_rate > 0f) return;
        _shown = Progress.Instance.Currency;
        Write((int)_shown);
    }

    /// <summary>Shows <paramref name="from"/> coins, then counts up to the balance as it grows.</summary>
    public void CountUpFrom(int from)
    {
        _shown = from;
        _rate = 0f;
        Write(from);
        _rate = 1f;
    }

    protected override void Awake()
    {
        UpdateText();
        Progress.Instance.OnCurrencyChanged += UpdateText;
    }

    protected override void OnDestroy() => Progress.Instance.OnCurrencyChanged -= UpdateText;

    protected override void Update()
    {
        if (_rate <= 0f) return;
        var target = Progress.Instance.Currency;
        if (_shown >= target)
        {
            _rate = 0f;
            UpdateText();
            return;
        }
        _rate = Math.Max(_rate, (target - _shown) / CountUpSeconds);
        _shown = Math.Min(target, _shown + _rate * Clock.DeltaTime);
        Write((int)_shown);
    }

    // A new text only when the figure shown changes.
    private void Write(int value)
    {
        if (mCurrencyText == null || value == _written) return;
        _written = value;
        mCurrencyText.SetNumber(value);
    }
}
