/*
 * Lays out the scoring screen in code and hands each widget to the ScoringUi that drives it. Build
 * creates that component first, so the helpers can fill its fields and bind clicks to its methods,
 * and attaches it to the screen last. The helpers also run in drawing order: the normal and VIP
 * layouts share one place on the card, and NextPanel comes after them because it has to cover the
 * controls of both. Flash is separate and builds a sibling of the screen.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Rewards;
using Salon.Game.Content.Ui;
using Salon.Game.Customer;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

/// <summary>
/// Builds the scoring screen: the phone photo of the finished customer on the left with its likes,
/// and on the right the card with the unlock progress, the stars, the payout and its controls.
/// </summary>
internal static class ScoringBuilder
{
    /// <summary>
    /// Positions are centres on the 1280 by 720 canvas, with y growing downwards: the photo spans x
    /// 230 to 570 and y 82 to 662.
    /// </summary>
    public static readonly Vector2 PhotoAt = new(400f, 372f);
    public static readonly Vector2 PhotoSize = new(340f, 580f);
    /// <summary>
    /// With the size below, the card spans x 670 to 1190 and y 150 to 650. Everything placed on it
    /// is measured from its corner at (670, 150), so moving the card carries its contents along.
    /// </summary>
    private static readonly Vector2 CardAt = new(930f, 400f);
    private static readonly Vector2 CardSize = new(520f, 500f);
    // Between the photo and the coin counter, above the card.
    private static readonly Vector2 NativeAreaAt = new(812f, 76f);
    /// <summary>
    /// Spans x 602 to 1022 and y 12 to 140, which leaves 10 units above the card's top edge at 150.
    /// A taller area would run into the card.
    /// </summary>
    private static readonly Vector2 NativeAreaSize = new(420f, 128f);

    public static ScoringUi Build(SceneObject ui, RewardScreenParts parts, PlayPhasesControl? play)
    {
        var screen = RewardWidgets.Screen(ui, "ScoringUi");
        // Made directly rather than through AddComponent, so that it can be filled before it
        // belongs to any object.
        var scoring = new ScoringUi { _playPhasesControl = play, _rewardPhasesControl = parts.Control, coinCounter = parts.Header };
        Photo(screen, scoring);
        var card = UiKit.Card(screen, "Card", CardAt, CardSize).SceneObject;
        card.GetComponent<Panel>()!.CornerRadius = 24f;
        NormalLayout(card, scoring, parts);
        VipLayout(card, scoring);
        Payout(card, scoring);
        NextPanel(card, scoring, parts.Control);
        scoring.nativeArea = UiElement.Create<UiElement>(screen, "nativeArea", NativeAreaAt, NativeAreaSize);
        scoring.audio_stars = parts.StarSound;
        scoring.audio_progress = card.AddComponent<AudioSource>();
        scoring.audio_progress.Clip = parts.UnlockSound;
        // The clip repeats once played, so whatever starts it must also stop it.
        scoring.audio_progress.Loop = true;
        // The coins leave from the payout's coin, in the card's lower half.
        RewardWidgets.WireFlight(scoring, screen, CardAt - CardSize / 2f + new Vector2(150f, 318f), parts);
        // Attached only now, when the fields are wired, so nothing that runs on the component as
        // part of the screen meets a half-built one.
        screen.AddComponent(scoring);
        return scoring;
    }

    /// <summary>
    /// Stays hidden until needed, since showing the object is what plays the flash: nearly opaque
    /// white at first, gone after 0.6 seconds. It hangs from the canvas root, so hiding the scoring
    /// screen does not hide it.
    /// </summary>
    public static SceneObject Flash(SceneObject ui)
    {
        var flash = UiKit.Block(ui, "cameraFlash", new Vector2(640f, 360f), new Vector2(1280f, 720f), Color.White, 0f).SceneObject;
        flash.AddComponent<Animator>().Controller = RewardAnimations.CameraFlash();
        flash.SetActive(false);
        return flash;
    }

    /// <summary>A phone frame round the world's photo view, with its likes under the picture.</summary>
    private static void Photo(SceneObject screen, ScoringUi scoring)
    {
        // The fill is clear and only the outline is drawn, so the world's photo view shows through
        // the frame.
        var frame = UiKit.Block(screen, "PhotoFrame", PhotoAt, PhotoSize, Color.Clear, 34f);
        frame.OutlineColor = Color.White;
        frame.OutlineWidth = 16f;
        var phone = frame.SceneObject;
        UiKit.Block(phone, "Notch", new Vector2(PhotoSize.X / 2f, 22f), new Vector2(90f, 16f), Color.White, 8f);
        var likes = UiKit.Card(phone, "Likes", new Vector2(PhotoSize.X / 2f, PhotoSize.Y - 58f), new Vector2(200f, 52f)).SceneObject;
        likes.GetComponent<Panel>()!.CornerRadius = 26f;
        UiKit.Picture(likes, "Heart", new Vector2(36f, 26f), new Vector2(RewardArt.HeartSize, RewardArt.HeartSize), RewardArt.Shared.Heart);
        scoring.instaLikes = UiKit.Label(likes, "instaLikes", new Vector2(118f, 26f), new Vector2(130f, 40f), "", 28f, bold: true, Color.Hex("#E0456E"));
    }

    private static void NormalLayout(SceneObject card, ScoringUi scoring, RewardScreenParts parts)
    {
        var normal = UiKit.Group(card, "normalPanel");
        scoring.normalPanel = normal;
        var progress = UiKit.Group(normal, "progress");
        scoring.progress = progress;
        // The style and colour pictures share one centre and start without a sprite. The padlock
        // is added after both, so it lies over whichever is shown.
        scoring.img_style = UiKit.Picture(progress, "img_style", new Vector2(90f, 82f), new Vector2(110f, 110f), null);
        scoring.img_color = UiKit.Picture(progress, "img_color", new Vector2(90f, 82f), HairPictures.LockSize(96f), null);
        UiKit.Picture(progress, "Padlock", new Vector2(128f, 118f), new Vector2(PadlockArt.Width, PadlockArt.Height), HubArt.Shared.Padlock);
        scoring.txt_itemName = UiKit.Label(progress, "txt_itemName", new Vector2(320f, 50f), new Vector2(300f, 40f), "", UiKit.Title, bold: true);
        UiKit.Block(progress, "Bar", new Vector2(320f, 100f), new Vector2(280f, 26f), Palette.Lavender.Lighter(0.6f), 13f);
        // Has the same place and size as the track made just before it, and so lies exactly over
        // it. Progress is shown by filling from the left, not by resizing: at a fill of one half,
        // 140 of the 280 units are pink.
        var bar = UiKit.Block(progress, "progressBar", new Vector2(320f, 100f), new Vector2(280f, 26f), Palette.Pink, 13f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        scoring.progressBar = bar;
        scoring.txt_percentage = UiKit.Label(progress, "txt_percentage", new Vector2(320f, 134f), new Vector2(200f, 30f), "", UiKit.Body, bold: true);
        Stars(card, scoring);
        scoring.btn_watchAd = RewardWidgets.VideoButton(normal, "btn_watchAd", new Vector2(260f, 390f), new Vector2(330f, 84f), RewardWidgets.Video,
            LocalisationManager.Localise("claim_2x"), scoring.WatchAd);
        // The click goes through a lambda because the handler takes an argument. BackControl lets
        // Escape press this button too.
        scoring.btn_skip = RewardWidgets.TextButton(normal, "btn_skip", new Vector2(260f, 466f), LocalisationManager.Localise("loose_it_forever"), () => scoring.ontxtSkipClick(false));
        scoring.btn_skip.AddComponent<BackControl>();
    }

    /// <summary>Three star slots, and over each the star that pops in.</summary>
    private static void Stars(SceneObject card, ScoringUi scoring)
    {
        var row = UiKit.Group(card, "Stars");
        var stars = new SceneObject[3];
        var size = new Vector2(RewardArt.StarSize, RewardArt.StarSize);
        for (var i = 0; i < stars.Length; i++)
        {
            // Gives x 150, 260 and 370, centred on the 520 wide card, with the middle star 14
            // units higher than its neighbours.
            var at = new Vector2(150f + i * 110f, 222f - (i == 1 ? 14f : 0f));
            UiKit.Picture(row, "Slot" + i, at, size, RewardArt.Shared.StarSlot);
            var star = UiKit.Picture(row, "Star" + i, at, size, RewardArt.Shared.Star).SceneObject;
            star.AddComponent<Animator>().Controller = RewardAnimations.PopIn();
            // The pop-in plays each time a star is shown, so the stars wait hidden while their
            // slots stay visible.
            star.SetActive(false);
            stars[i] = star;
        }
        scoring.stars = stars;
    }

    private static void VipLayout(SceneObject card, ScoringUi scoring)
    {
        var vip = UiKit.Group(card, "vipPanel");
        scoring.vipPanel = vip;
        var badge = UiKit.Picture(vip, "vipBonusIcon", new Vector2(260f, 100f), new Vector2(CrownArt.Width * 1.8f, CrownArt.Height * 1.8f), HubArt.Shared.Crown).SceneObject;
        // The label is a child of the badge, so it is hidden along with it. Its x is half the
        // badge's scaled width (0.9 of 1.8), and its y lies 30 units below the badge's lower edge.
        UiKit.Label(badge, "Label", new Vector2(CrownArt.Width * 0.9f, CrownArt.Height * 1.8f + 30f), new Vector2(260f, 44f), LocalisationManager.Localise("vip_client"), UiKit.Title, bold: true, Palette.Pink.Darker(0.3f));
        scoring.vipBonusIcon = badge;
        scoring.btn_VipWatchAd = RewardWidgets.VideoButton(vip, "btn_VipWatchAd", new Vector2(260f, 390f), new Vector2(330f, 84f), RewardWidgets.VipVideo,
            LocalisationManager.Localise("claim_5x"), scoring.WatchVipAd);
        scoring.btnVip_skip = RewardWidgets.TextButton(vip, "btnVip_skip", new Vector2(260f, 466f), LocalisationManager.Localise("loose_it_forever"), () =>
        {
            // Runs while scoring is still the current phase; the call after it moves the
            // controller on. This handler completes the phase itself, where the continue control
            // goes through ShowPostLevelInterstitial.
            scoring.ontxtVipSkipClick();
            scoring._rewardPhasesControl?._OnPhaseComplete();
        });
        scoring.btnVip_skip.AddComponent<BackControl>();
        // Only the normal layout starts visible, as both put their buttons at the same points.
        vip.SetActive(false);
    }

    private static void Payout(SceneObject card, ScoringUi scoring)
    {
        var payout = UiKit.Group(card, "Payout");
        scoring.payout = payout;
        // The coin flight in Build starts from this same point, (150, 318) on the card or (820,
        // 468) on the canvas. Move both together, or the coins will leave from beside the picture.
        UiKit.Picture(payout, "Coin", new Vector2(150f, 318f), new Vector2(CoinArt.Size * 1.3f, CoinArt.Size * 1.3f), HubArt.Shared.Coin);
        scoring.txt_coins = UiKit.Label(payout, "txt_coins", new Vector2(290f, 318f), new Vector2(220f, 60f), "", 50f, bold: true, Palette.CoinGold.Darker(0.4f));
    }

    /// <summary>Covers the controls once the player has chosen: the continue control leads on through the post-level interstitial.</summary>
    private static void NextPanel(SceneObject card, ScoringUi scoring, RewardPhasesControl control)
    {
        // Tall enough to hide the video button above the skip text whole, not leave its top showing.
        var panel = UiKit.Card(card, "nextPanel", new Vector2(260f, 420f), new Vector2(480f, 150f));
        // The choice is made: the controls under it neither show through nor take a click.
        panel.Color = Color.White;
        // The panel spans y 345 to 495 on the card, over the video button at 348 to 432 and the
        // skip text at 441 to 491. Moving or enlarging either means checking these margins.
        panel.RaycastTarget = true;
        var next = panel.SceneObject;
        // Shown last, over the skip text it covers, so Escape presses this and not the choice already made.
        RewardWidgets.ContinueButton(next, "btn_continue", new Vector2(240f, 75f), control.ShowPostLevelInterstitial).AddComponent<BackControl>();
        next.SetActive(false);
        scoring.nextPanel = next;
    }
}
