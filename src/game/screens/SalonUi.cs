/*
 * Shows the three salon lines from Progress and turns presses into events; nothing here spends
 * coins or raises a level, so that falls to the subscribers. A progress change reaches UpdateView,
 * which calls ShowLine once per line to choose between the buy button, the video button and the
 * finished look. A video press goes through onvedio, which notes the line in adtype, and
 * showReword reads it back when the reward callback runs. Awake subscribes and OnDestroy
 * unsubscribes, so the redraws do not depend on the screen being opened.
 */
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// The salon upgrades screen: per line (interior, wall, floor) its level, the next upgrade's name
/// and price, and a buy button, or a video button when the coins do not reach; an arrow bounces by
/// every affordable buy, and a finished line turns grey.
/// </summary>
public class SalonUi : Component
{
    /// <summary>
    /// The highest level that still offers an upgrade, not the last one reachable: a line is
    /// finished only above it. The interior at level 5 still shows a price; at 6 it is complete.
    /// </summary>
    public const int MaxInterior = 5;
    public const int MaxWall = 4;
    public const int MaxFloor = 4;
    private static readonly Color Grey = Palette.DisabledGrey;

    public event Action? OnInteriorUpgradeClicked;
    public event Action? OnWallUpgradeClicked;
    public event Action? OnFloorUpgradeClicked;
    public event Action? OnInteriorUpgradeRewarded;
    public event Action? OnWallUpgradeRewarded;
    public event Action? OnFloorUpgradeRewarded;
    public event Action? OnBackClicked;

    /// <summary>
    /// The line whose video was asked for last, shared by all three; the starting value matches no
    /// case in showReword, so it raises no reward.
    /// </summary>
    public string adtype = "000";
    public SceneObject? btn_startNewDay;
    public Button? btn_back;
    public Button? btn_buyInterior;
    public Button? btn_watchAdInterior;
    public Button? btn_buyWall;
    public Button? btn_watchAdWall;
    public Button? btn_buyFloor;
    public Button? btn_watchAdFloor;
    public Text? mInteriorLevel;
    public Text? mInteriorName;
    public Text? mWallName;
    public Text? mWallLevel;
    public Text? mFloorLevel;
    public Text? mFloorName;
    public SceneObject? bouncingArrowInterior;
    public SceneObject? bouncingArrowWall;
    public SceneObject? bouncingArrowFloor;
    public bool isInteriorRewardImpression;
    public bool isWallRewardImpression;
    public bool isFloorRewardImpression;
    /// <summary>
    /// Set once the line's video has paid out and cleared by LevelChanged; reopening the screen
    /// resets the impression flags above but leaves these alone.
    /// </summary>
    public bool isInteriorRewardSeen;
    public bool isWallRewardSeen;
    public bool isFloorRewardSeen;

    public bool IsInteriorComplete => Progress.Instance.InteriorLevel > MaxInterior;
    public bool IsWallComplete => Progress.Instance.WallLevel > MaxWall;
    public bool IsFloorComplete => Progress.Instance.FloorLevel > MaxFloor;

    public void _OnInteriorClicked() => OnInteriorUpgradeClicked?.Invoke();
    public void _OnWallClicked() => OnWallUpgradeClicked?.Invoke();
    public void _OnFloorClicked() => OnFloorUpgradeClicked?.Invoke();
    public void _OnBackClicked() => OnBackClicked?.Invoke();

    public void WatchAdForInterior() => WatchAd("Interior");
    public void WatchAdForWall() => WatchAd("Wall");
    public void WatchAdForFloor() => WatchAd("Floor");

    public void onvedio(string type)
    {
        // Must be stored before the video starts, because the callback takes no argument and finds
        // its line only through this field.
        adtype = type;
        RewardedVideo.Watch(AdPositions.SkinMfzs, showReword);
    }

    public void showReword()
    {
        switch (adtype)
        {
            case "Interior":
                // The reward goes out before Spend: if a subscriber upgrades at once, the redraw
                // can tint the video button's holder white, and the grey has to land after that.
                // The other two cases keep the same order.
                OnInteriorUpgradeRewarded?.Invoke();
                Spend(btn_watchAdInterior);
                isInteriorRewardSeen = true;
                break;
            case "Wall":
                OnWallUpgradeRewarded?.Invoke();
                Spend(btn_watchAdWall);
                isWallRewardSeen = true;
                break;
            case "Floor":
                OnFloorUpgradeRewarded?.Invoke();
                Spend(btn_watchAdFloor);
                isFloorRewardSeen = true;
                break;
        }
        // Read after the reward events, so the report carries levels that subscribers have already
        // raised by then.
        var progress = Progress.Instance;
        EventContrl.Event("self_decorate", new Dictionary<string, string>
        {
            ["interior"] = progress.InteriorLevel.ToString(),
            ["wall"] = progress.WallLevel.ToString(),
            ["floor"] = progress.FloorLevel.ToString(),
        });
    }

    public void UpdateView()
    {
        var progress = Progress.Instance;
        var level = LocalisationManager.Localise("level");
        if (mInteriorLevel != null) mInteriorLevel.Value = progress.InteriorLevel + level;
        if (mWallLevel != null) mWallLevel.Value = progress.WallLevel + level;
        if (mFloorLevel != null) mFloorLevel.Value = progress.FloorLevel + level;
        // Price and name are looked up before ShowLine tests for completion, so both lookups also
        // run for a finished line; NameAt answers a level past the enum's end with null.
        ShowLine(IsInteriorComplete, progress.GetInteriorPrice(), NameAt<Interior>(progress.InteriorLevel), mInteriorName, btn_buyInterior, btn_watchAdInterior, bouncingArrowInterior);
        ShowLine(IsWallComplete, progress.GetWallPrice(), NameAt<Wall>(progress.WallLevel), mWallName, btn_buyWall, btn_watchAdWall, bouncingArrowWall);
        ShowLine(IsFloorComplete, progress.GetFloorPrice(), NameAt<Floor>(progress.FloorLevel), mFloorName, btn_buyFloor, btn_watchAdFloor, bouncingArrowFloor);
    }

    public void LevelChanged()
    {
        isInteriorRewardSeen = false;
        isWallRewardSeen = false;
        isFloorRewardSeen = false;
    }

    /// <summary>Makes a line's video button usable again, as its watcher does every half second.</summary>
    public static void Refresh(Button? videoButton)
    {
        if (videoButton == null) return;
        videoButton.Interactable = true;
        Tint(videoButton, Color.White);
    }

    protected override void Awake()
    {
        var progress = Progress.Instance;
        progress.OnSalonUpgraded += UpdateView;
        progress.OnCurrencyChanged += UpdateView;
        progress.OnCurrentMilestoneChanged += LevelChanged;
        progress.OnCurrentLevelChanged += LevelChanged;
    }

    protected override void OnEnable()
    {
        isInteriorRewardImpression = false;
        isWallRewardImpression = false;
        isFloorRewardImpression = false;
        UpdateView();
        var data = Progress.Instance;
        var day = btn_startNewDay?.FindChild("Day")?.GetComponent<Text>();
        // The multiplier adds whole rounds of TOTAL_LEVELS to the current level, so the day shown
        // does not start over with a new round; at multiplier 0 the current level alone decides
        // it.
        if (day != null) day.Value = "第 " + ProgressUtils.GetMilestoneFromLevel(data.CurrentLevel + data.LevelMultiplier * Config.TOTAL_LEVELS) + "天";
    }

    protected override void OnDestroy()
    {
        var progress = Progress.Instance;
        progress.OnSalonUpgraded -= UpdateView;
        progress.OnCurrencyChanged -= UpdateView;
        progress.OnCurrentMilestoneChanged -= LevelChanged;
        progress.OnCurrentLevelChanged -= LevelChanged;
    }

    private void WatchAd(string type) => onvedio(type);

    private static void ShowLine(bool complete, int price, string? name, Text? nameText, Button? buy, Button? video, SceneObject? arrow)
    {
        if (complete)
        {
            // A finished line leaves early: its name and price texts keep their last values, and
            // neither button's own visibility changes, only its first child, its use and the buy
            // holder's colour.
            Tint(buy, Grey);
            if (buy != null) buy.Interactable = false;
            HideFirstChild(buy);
            HideFirstChild(video);
            if (video != null) video.Interactable = false;
            ScreenObjects.Show(arrow, false);
            return;
        }
        var priceText = buy?.SceneObject.FindChild("btn")?.GetComponent<Text>();
        if (priceText != null) priceText.Value = price.ToString();
        if (nameText != null && name != null) nameText.Value = name;
        // Having exactly the price is enough: at a price of 100, 100 coins show the buy button and
        // arrow, while 99 show the video button instead.
        var affordable = Progress.Instance.Currency >= price;
        ScreenObjects.Show(buy?.SceneObject, affordable);
        ScreenObjects.Show(arrow, affordable);
        ScreenObjects.Show(video?.SceneObject, !affordable);
        // The video button is shown but not enabled here, so one disabled by Spend stays that way
        // through redraws until Refresh is called on it.
        if (!affordable) return;
        buy!.Interactable = true;
        Tint(video, Color.White);
    }

    /// <summary>The member at 1-based position <paramref name="level"/>: level 1 is the first.</summary>
    private static string? NameAt<T>(int level) where T : struct, Enum
    {
        var names = Enum.GetNames<T>();
        // With three names, levels 1 to 3 read indexes 0 to 2, while 0 and 4 give null, which
        // ShowLine takes as leaving the old name in place.
        return level >= 1 && level <= names.Length ? names[level - 1] : null;
    }

    private static void Spend(Button? video)
    {
        if (video == null) return;
        video.Interactable = false;
        Tint(video, Grey);
    }

    /// <summary>Tints the image a line's button sits on.</summary>
    private static void Tint(Button? button, Color color)
    {
        // The colour goes to the parent's image, not the button's own face, so a button without a
        // parent or whose parent has no image is left as it is.
        var holder = button?.SceneObject.Parent?.GetComponent<Image>();
        if (holder != null) holder.Color = color;
    }

    private static void HideFirstChild(Button? button)
    {
        // Only child 0 is hidden, so the order in which a button's children are added decides what
        // disappears on a finished line.
        if (button != null && button.SceneObject.ChildCount > 0) button.SceneObject.GetChild(0).SetActive(false);
    }
}
