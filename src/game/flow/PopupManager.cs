/*
 * Shows one popup at a time from a stack, so closing the top one brings back the one beneath.
 * Popups must be registered before PushPopup can find them by id. The shared holder is active
 * while the stack has entries.
 */
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Game.Flow;

/// <summary>
/// The popup layer over the screens: popups registered by id and a stack of open ones, of which
/// only the top one is shown, over a shared backdrop.
/// </summary>
public class PopupManager : Component
{
    private static PopupManager? smInstance;

    private readonly Dictionary<PopupId, Popup> mPopupRegistry = new();
    private readonly Stack<Popup> mPopupStack = new();

    public SceneObject? mHolder;

    public static PopupManager? Instance => smInstance;

    internal int OpenCount => mPopupStack.Count;

    public void RegisterPopups(params (PopupId Id, Popup Popup)[] popups)
    {
        foreach (var (id, popup) in popups)
        {
            // Hidden at registration, so a popup first appears when pushed. Registering an id
            // twice throws from Add.
            popup.SceneObject.SetActive(false);
            mPopupRegistry.Add(id, popup);
        }
    }

    public void PushPopup(PopupId popupId)
    {
        // An unregistered id throws here, before the holder or the stack has changed.
        var popup = mPopupRegistry[popupId];
        mHolder?.SetActive(true);
        if (mPopupStack.TryPeek(out var top)) top.SceneObject.SetActive(false);
        mPopupStack.Push(popup);
        popup.SceneObject.SetActive(true);
    }

    public void PopPopup()
    {
        if (!mPopupStack.TryPop(out var top))
        {
            Log.Warning("PopPopup with no popup open");
            return;
        }
        top.SceneObject.SetActive(false);
        // With Items below Confirmation, closing Confirmation shows Items again; closing Items
        // then empties the stack and hides the holder.
        if (mPopupStack.TryPeek(out var next)) next.SceneObject.SetActive(true);
        else mHolder?.SetActive(false);
    }

    /// <summary>
    /// Only asks the top popup and does not pop it; the result is false when none is open.
    /// </summary>
    public bool OnBackButtonPressed() => mPopupStack.TryPeek(out var top) && top.OnBackButtonPressed();

    protected override void Awake()
    {
        smInstance = this;
        mHolder?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Clears the instance only if it is still this one, so a newer manager stays registered.
        if (smInstance == this) smInstance = null;
    }
}
