using Salon.Game.Services;

namespace Salon.Game.Flow;

/// <summary>
/// A yes/no question. Each answer clears both callbacks before running its own, so a callback
/// runs at most once and a second press does nothing.
/// </summary>
public class ConfirmationUi : Popup, IConfirmation
{
    public Action? mPositiveCallback;
    public Action? mNegativeCallback;

    public void ShowConfirmation(Action? positiveCallback, Action? negativeCallback)
    {
        mPositiveCallback = positiveCallback;
        mNegativeCallback = negativeCallback;
    }

    public void _YesClicked() => Answer(mPositiveCallback);

    public void _NoClicked() => Answer(mNegativeCallback);

    public override bool OnBackButtonPressed()
    {
        _NoClicked();
        return true;
    }

    private void Answer(Action? callback)
    {
        mPositiveCallback = null;
        mNegativeCallback = null;
        callback?.Invoke();
    }
}
