using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Ui;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// Builds the hub screen: the Day strip at the top, the unlock card under the coins, the round
/// navigation buttons along the bottom-right edge, the request bubble and the tap-to-start hint, and the
/// VIP offer. Everything that waits for the customer starts hidden.
/// </summary>
public static class HubBuilder
{
    public const int SortingOrder = 10;

    /// <summary>The round buttons along the bottom, clear of the advert banner below them.</summary>
    private const float NavRowY = VipButtonsY;
    /// <summary>On the wall between the mirror and the picture, above the basin's tap.</summary>
    public static readonly Vector2 RequestBubbleAt = new(898f, 212f);
    private static readonly Vector2 RoundButton = new(RoundButtonArt.Width, RoundButtonArt.Height);
    private static readonly Vector2 DayCardAt = new(640f, 48f);
    private static readonly Vector2 DayCardSize = new(440f, 80f);
    private static readonly Vector2 UnlockCardAt = new(1163f, 132f);
    /// <summary>On the floor right of the chair, below the basin's cabinet and clear of the banner.</summary>
    private const float VipButtonsY = 672f - BannerStrip.Height * 1.25f;

    /// <summary>Where the VIP's portrait stands (its centre, canvas pixels) and how wide it is.</summary>
    public static readonly Vector2 VipPortraitAt = new(851f, 206f);
    public const float VipPortraitSize = 136f;

    /// <param name="vipPortrait">The VIP's portrait, her own figure in the room, shown with the offer.</param>
    public static HubScreen Build(CharacterHandler? characterHandler, SceneObject? vipPortrait)
    {
        var art = HubArt.Shared;
        var root = UiKit.Canvas("HubUi", SortingOrder);
        var events = root.AddComponent<HubUiEvents>();
        var ui = new HubUi { characterHandler = characterHandler };
        ui.tapToStart = TapToStart(root, events, art);
        DayCard(root, ui, art);
        UnlockCard(root, ui, art);
        ui.customerRequest = RequestBubble(root, art);
        UiKit.IconButton(root, "btn_settings", new Vector2(62f, 64f), RoundButton * 0.72f, art.SettingsButton, events.SettingsClicked);
        // Along the bottom-right edge, clear of the door the customers use.
        ui.btn_salon = NavButton(root, "btn_salon", 932f, art.SalonButton, events.SalonClicked, art);
        ui.btn_tools = NavButton(root, "btn_tools", 1058f, art.ToolsButton, events.ToolsClicked, art);
        ui.btn_collection = NavButton(root, "btn_collection", 1184f, art.CollectionButton, events.CollectionClicked, null);
        VipOffer(root, ui, art, vipPortrait);
        root.AddComponent(ui);
        return new HubScreen(root, ui, events, ui.btn_salon, ui.btn_tools);
    }

    private static SceneObject TapToStart(SceneObject root, HubUiEvents events, HubArt art)
    {
        var group = UiKit.Group(root, "tapToStart");
        // The whole screen starts play; the buttons above it catch their own presses first.
        var area = UiElement.Create<Button>(group, "PlayArea", new Vector2(640f, 360f), new Vector2(1280f, 720f));
        area.Color = Color.Clear;
        area.CornerRadius = 0f;
        area.OnClick.AddListener(events.PlayClicked);
        var hint = UiKit.Label(group, "Hint", new Vector2(640f, 672f - BannerStrip.Height / 2f), new Vector2(480f, 44f), LocalisationManager.Localise("tap_to_start"), 32f, bold: true);
        hint.OutlineColor = Color.White;
        hint.OutlineWidth = 3f;
        hint.SceneObject.AddComponent<PulseScale>();
        var hand = UiKit.Picture(group, "Hand", new Vector2(800f, NavRowY + 8f), new Vector2(TapHandArt.Width, TapHandArt.Height), art.TapHand);
        hand.SceneObject.AddComponent<BobUpDown>();
        group.SetActive(false);
        return group;
    }

    /// <summary>A low strip along the top edge, over the wall above the clock and the mirror: the Day and its level on the left, a mark per level on the right.</summary>
    private static void DayCard(SceneObject root, HubUi ui, HubArt art)
    {
        var card = UiKit.Card(root, "DayCard", DayCardAt, DayCardSize).SceneObject;
        ui.mDayText = UiKit.Label(card, "mDayText", new Vector2(105f, 28f), new Vector2(190f, 40f), "", UiKit.Title, bold: true);
        ui.mCurrentLevelText = UiKit.Label(card, "mCurrentLevelText", new Vector2(105f, 60f), new Vector2(190f, 26f), "", UiKit.SmallPrint);
        ui.mCurrentLevelText.Color = Palette.Plum.Lighter(0.25f);
        var row = UiElement.Create<UiElement>(card, "contentDayProgress", new Vector2(320f, DayCardSize.Y / 2f), new Vector2(0f, DayMarkerArt.Size));
        var layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 8f;
        layout.PaddingLeft = 0f;
        layout.PaddingRight = 0f;
        ui.contentDayProgress = row.SceneObject;
        ui.contentDayProgress.SetActive(false);
        ui.pf_dayHand = DayMarkerTemplate(art);
    }

    /// <summary>One level of the Day: a slot, and over it (child 0) the done mark.</summary>
    private static SceneObject DayMarkerTemplate(HubArt art)
    {
        var size = new Vector2(DayMarkerArt.Size, DayMarkerArt.Size);
        var marker = new SceneObject("pf_dayHand");
        var slot = marker.AddComponent<Image>();
        slot.Size = size;
        slot.Sprite = art.DaySlot;
        slot.RaycastTarget = false;
        UiKit.Picture(marker, "done", size / 2f, size, art.DayDone).SceneObject.SetActive(false);
        return marker;
    }

    /// <summary>On the wall under the coins, above the picture beside the basin.</summary>
    private static void UnlockCard(SceneObject root, HubUi ui, HubArt art)
    {
        var card = UiKit.Card(root, "progress", UnlockCardAt, new Vector2(214f, 82f)).SceneObject;
        var pictureAt = new Vector2(42f, 41f);
        var pictureSize = new Vector2(66f, 66f);
        ui.img_nextNailToUnlock = UiKit.Picture(card, "img_nextNailToUnlock", pictureAt, pictureSize, null);
        ui.img_nextTinToUnlock = UiKit.Picture(card, "img_nextTinToUnlock", pictureAt, pictureSize, null);
        UiKit.Picture(card, "Padlock", pictureAt + new Vector2(22f, 20f), new Vector2(PadlockArt.Width, PadlockArt.Height) * 0.8f, art.Padlock);
        var barAt = new Vector2(146f, 44f);
        var barSize = new Vector2(120f, 16f);
        ui.mUnlockItemName = UiKit.Label(card, "mUnlockItemName", new Vector2(146f, 20f), new Vector2(128f, 28f), "", UiKit.SmallPrint, bold: true);
        UiKit.Block(card, "Bar", barAt, barSize, Palette.Lavender.Lighter(0.6f), 8f);
        var filler = UiKit.Block(card, "mUnlockProgress_filler", barAt, barSize, Palette.Pink, 8f);
        filler.FillMethod = FillMethod.Horizontal;
        filler.FillOrigin = FillOrigin.Left;
        ui.mUnlockProgress_filler = filler;
        ui.mUnlockProgressPercentage = UiKit.Label(card, "mUnlockProgressPercentage", new Vector2(146f, 66f), new Vector2(128f, 22f), "", UiKit.SmallPrint, bold: true);
        ui.progress = card;
    }

    private static SceneObject RequestBubble(SceneObject root, HubArt art)
    {
        var bubble = UiKit.Card(root, "customerRequest", RequestBubbleAt, new Vector2(230f, 124f)).SceneObject;
        UiKit.Picture(bubble, "Tail", new Vector2(46f, 134f), new Vector2(BubbleTailArt.Width, BubbleTailArt.Height), art.BubbleTail);
        var popup = bubble.AddComponent<CustomerRequestPopup>();
        popup.img_style = UiKit.Picture(bubble, "img_style", new Vector2(64f, 62f), new Vector2(100f, 100f), null);
        UiKit.Label(bubble, "Plus", new Vector2(122f, 62f), new Vector2(30f, 40f), "+", UiKit.Title, bold: true, Palette.Lavender.Darker(0.2f));
        popup.img_color = UiKit.Picture(bubble, "img_color", new Vector2(176f, 62f), HairPictures.LockSize(76f), HairPictures.Lock());
        // Without a style of her own she shows her hair as it is.
        popup.defaultStyle = Resources.Load<Sprite>(HairResources.CutPictureFolder + nameof(HairCut.SC));
        bubble.SetActive(false);
        return bubble;
    }

    private static SceneObject NavButton(SceneObject root, string name, float x, Sprite sprite, Action onClick, HubArt? badgeArt)
    {
        var button = UiKit.IconButton(root, name, new Vector2(x, NavRowY), RoundButton, sprite, onClick).SceneObject;
        if (badgeArt != null)
        {
            // Child 0 is the badge the hub lights when something can be done there.
            var badge = UiKit.Picture(button, "badge", new Vector2(104f, 22f), new Vector2(BadgeArt.Size, BadgeArt.Size), badgeArt.Badge);
            badge.SceneObject.AddComponent<PulseScale>().amount = 0.12f;
            badge.SceneObject.SetActive(false);
        }
        button.SetActive(false);
        return button;
    }

    /// <summary>
    /// Her portrait (at <see cref="VipPortraitAt"/>) and words on the wall between the mirror and the basin's tap, the buttons on the
    /// floor right of the chair: clear of the mirror, the basin, the chair and the customer herself.
    /// </summary>
    private static void VipOffer(SceneObject root, HubUi ui, HubArt art, SceneObject? portrait)
    {
        ui.vipHead = portrait;

        var message = UiKit.Card(root, "vipMessage", new Vector2(1024f, 206f), new Vector2(196f, 144f)).SceneObject;
        UiKit.Picture(message, "Tail", new Vector2(14f, 124f), new Vector2(BubbleTailArt.Width, BubbleTailArt.Height), art.BubbleTail);
        UiKit.Label(message, "Title", new Vector2(98f, 26f), new Vector2(176f, 34f), LocalisationManager.Localise("vip_client"), UiKit.Body, bold: true, Palette.Pink.Darker(0.45f));
        UiKit.Label(message, "Text", new Vector2(98f, 88f), new Vector2(176f, 84f), LocalisationManager.Localise("vip_message"), 20f);
        ui.vipMessage = message;

        var watch = UiKit.PillButton(root, "btn_rvVIP", new Vector2(900f, VipButtonsY), new Vector2(300f, 88f), Palette.Pink, ui.OnVipClicked);
        var face = watch.SceneObject;
        var caption = Palette.TextOn(Palette.Pink);
        UiKit.Picture(face, "VideoIcon", new Vector2(58f, 44f), new Vector2(VideoIconArt.Width, VideoIconArt.Height), art.VideoIcon);
        UiKit.Label(face, "Label", new Vector2(176f, 28f), new Vector2(210f, 40f), LocalisationManager.Localise("vip_client"), 30f, bold: true, caption);
        UiKit.Label(face, "Bonus", new Vector2(176f, 62f), new Vector2(210f, 28f), "", UiKit.Body, bold: true, caption);
        face.AddComponent<PulseScale>().amount = 0.05f;
        // Without a video to show, the button stands aside and only the decline remains.
        face.AddComponent<adReadyvis>().btntype = btnType.VIP关卡;
        ui.btn_rvVIP = watch;

        var skip = UiElement.Create<Button>(root, "btn_skipVIP", new Vector2(1150f, VipButtonsY), new Vector2(180f, 52f));
        skip.Color = Color.White.WithAlpha(0.9f);
        skip.CornerRadius = 26f;
        skip.OnClick.AddListener(ui.OnVipSkipClicked);
        UiKit.Label(skip.SceneObject, "Label", new Vector2(90f, 24f), new Vector2(170f, 40f), LocalisationManager.Localise("loose_it_forever"), UiKit.Body, bold: true, Palette.Plum);
        ui.btn_skipVIP = skip.SceneObject;

        portrait?.SetActive(false);
        foreach (var obj in new[] { message, face, ui.btn_skipVIP }) obj.SetActive(false);
    }
}
