/*
 * Builds the popup canvas: a holder with the backdrop and two cards, and a manager and its config
 * on the root. The config registers the cards with the manager, which then shows and hides them.
 * Button presses first close the popup through the manager and then, for the confirmation, run the
 * chosen answer. References are assigned after AddComponent, while the Awake methods of both
 * components read them, so Awake must run only once Build has wired everything.
 */
using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Flow;

/// <summary>
/// Builds the popup layer over every screen: a dimmed backdrop holding the yes/no confirmation and
/// the list of unlock Days. Nothing opens them by itself; scene controls do.
/// </summary>
public static class PopupBuilder
{
    /// <summary>
    /// Below the screen fade's order of 50, so a fade also covers open popups.
    /// </summary>
    public const int SortingOrder = 40;
    /// <summary>
    /// The centre of the 1280 by 720 layout, shared by both cards.
    /// </summary>
    private static readonly Vector2 DialogAt = new(640f, 360f);

    public static PopupManager Build()
    {
        var root = UiKit.Canvas("Popups", SortingOrder);
        var holder = UiKit.Group(root, "Holder");
        // Created before the cards under the same holder, so that it lies behind them, and hidden
        // together with them when the last popup closes.
        var backdrop = UiKit.Block(holder, "Backdrop", new Vector2(640f, 360f), new Vector2(1280f, 720f), Palette.Plum.WithAlpha(0.45f), 0f);
        // The backdrop keeps presses from reaching the screen below.
        backdrop.RaycastTarget = true;
        var manager = root.AddComponent<PopupManager>();
        manager.mHolder = holder;
        var config = root.AddComponent<PopupManagerConfig>();
        config.mConfirmationPopup = Confirmation(holder, manager);
        config.mItemsPopup = ItemsList(holder, manager);
        return manager;
    }

    private static ConfirmationUi Confirmation(SceneObject holder, PopupManager manager)
    {
        var card = UiKit.Card(holder, "Confirmation", DialogAt, new Vector2(440f, 240f)).SceneObject;
        var popup = card.AddComponent<ConfirmationUi>();
        UiKit.Label(card, "Question", new Vector2(220f, 70f), new Vector2(380f, 80f), "?", UiKit.Title, bold: true);
        // PopPopup comes before the answer because the callback may open another popup; popping
        // afterwards would close that new one instead. Positions are relative to the card: 330 and
        // 110 lie 110 either side of the middle of its 440 width.
        Answer(card, "btn_yes", new Vector2(330f, 176f), Palette.Mint.Darker(0.1f), LocalisationManager.Localise("continue"), () => { manager.PopPopup(); popup._YesClicked(); });
        Answer(card, "btn_no", new Vector2(110f, 176f), Palette.Pink, LocalisationManager.Localise("miss_out"), () => { manager.PopPopup(); popup._NoClicked(); });
        return popup;
    }

    private static ItemsPopupUi ItemsList(SceneObject holder, PopupManager manager)
    {
        var card = UiKit.Card(holder, "Items", DialogAt, new Vector2(460f, 640f)).SceneObject;
        var popup = card.AddComponent<ItemsPopupUi>();
        // Left empty here, since ItemsPopupUi fills it whenever the card is enabled.
        popup.mText = UiKit.Label(card, "mText", new Vector2(230f, 300f), new Vector2(400f, 560f), "", UiKit.SmallPrint);
        Answer(card, "btn_close", new Vector2(230f, 606f), Palette.Lavender, LocalisationManager.Localise("continue"), manager.PopPopup);
        return popup;
    }

    private static void Answer(SceneObject card, string name, Vector2 position, Platform.Rendering.Color color, string label, Action onClick)
    {
        var button = UiKit.PillButton(card, name, position, new Vector2(180f, 60f), color, onClick);
        // The back key declines or closes the popup.
        if (name is "btn_no" or "btn_close") button.SceneObject.AddComponent<BackControl>();
        UiKit.Label(button.SceneObject, "Label", new Vector2(90f, 27f), new Vector2(170f, 44f), label, UiKit.Body, bold: true, Palette.TextOn(color));
    }
}
