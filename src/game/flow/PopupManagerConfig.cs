/*
 * Hands both popups to the PopupManager beside it in Awake, which also hides them. Both fields
 * must be assigned by then, because a missing popup or manager throws at once rather than failing
 * later in PushPopup.
 */
using Salon.Platform.Scene;

namespace Salon.Game.Flow;

/// <summary>Registers the scene's two popups with the manager on the same object.</summary>
public class PopupManagerConfig : Component
{
    public ItemsPopupUi? mItemsPopup;
    public ConfirmationUi? mConfirmationPopup;

    protected override void Awake()
    {
        var manager = GetComponent<PopupManager>()
            ?? throw new InvalidOperationException($"'{Name}' needs the popup manager on its object");
        if (mItemsPopup == null || mConfirmationPopup == null)
            throw new InvalidOperationException($"'{Name}' needs both popups");
        manager.RegisterPopups((PopupId.Items, mItemsPopup), (PopupId.Confirmation, mConfirmationPopup));
    }
}
