/*
 * Draws the hub from `Progress.Instance` and keeps it in step with that store. `Awake` draws the
 * day, the unlock progress and the level once, then subscribes to the store and to
 * `characterHandler`, so that field has to be set before `Awake` runs. A level change hides what
 * belongs to the previous customer and redraws the texts. When the next customer has entered,
 * `UpdateCustomerRequest` chooses between the VIP offer and the navigation with the request.
 * Widgets may be null, and a missing one is skipped.
 */
using Salon.Game.Content.Ui;
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// The hub screen between customers: the day, the level's place in it, the way to the next
/// collection item, and once the customer has walked in her request and the buttons, or on a VIP
/// day the VIP offer. It refreshes itself from the progress store's events.
/// </summary>
public class HubUi : Component
{
    /// <summary>
    /// These are positions among children, not names: reordering the children of the VIP button or
    /// of a day marker would send the bonus text or the done mark to the wrong object.
    /// </summary>
    private const int VipBonusChild = 2;
    private const int DoneMarkChild = 0;
    private static readonly int MostLevelsInADay = Config.LEVELS_PER_MILESTONE.Max();

    public event Action? OnVipStarted;
    public event Action? OnVipSkipped;

    public Text? mDayText;
    public Text? mCurrentLevelText;
    public SceneObject? progress;
    public Text? mUnlockItemName;
    public Text? mUnlockProgressPercentage;
    public Image? mUnlockProgress_filler;
    public SceneObject? contentDayProgress;
    public SceneObject? pf_dayHand;
    public Image? img_nextNailToUnlock;
    public Image? img_nextTinToUnlock;
    public SceneObject? customerRequest;
    public SceneObject? tapToStart;
    public Button? btn_rvVIP;
    public SceneObject? btn_skipVIP;
    public SceneObject? vipHead;
    public SceneObject? vipMessage;
    public SceneObject? btn_salon;
    public SceneObject? btn_tools;
    public SceneObject? btn_collection;
    public CharacterHandler? characterHandler;

    /// <summary>
    /// The level is moved on by `TOTAL_LEVELS` for each step of `LevelMultiplier` before its
    /// milestone is looked up, so the day keeps rising when the level numbers start over. The VIP
    /// bonus is rewritten along with it.
    /// </summary>
    public void UpdateDayText()
    {
        var data = Progress.Instance;
        var day = ProgressUtils.GetMilestoneFromLevel(data.CurrentLevel + data.LevelMultiplier * Config.TOTAL_LEVELS);
        if (mDayText != null) mDayText.Value = "第" + day + "天";
        UpdateVipBonus();
    }

    /// <summary>The offer counts the VIP it is for, so it is written again each time it is shown.</summary>
    private void UpdateVipBonus()
    {
        // Null when the button is missing or has fewer than three children; the offer then goes
        // without its amount.
        var bonus = VipBonusText();
        if (bonus != null) bonus.Value = "+" + LocalisationManager.Localise("bonus") + "$" + ProgressUtils.GetVipLevelReward();
    }

    public void UpdateUnlockProgress()
    {
        var level = Progress.Instance.CurrentLevel;
        var info = Progress.Instance.GetNextUnlockInfo(level);
        Log.Debug("当前是info***" + level);
        // Hidden first, so the early return for an invalid item leaves no stale picture or
        // percentage on screen.
        ScreenObjects.Show(progress, false);
        var item = info.nextItem;
        if (!item.IsValid()) return;
        ScreenObjects.Show(progress, true);
        var style = item.IsStyle();
        ScreenObjects.Show(img_nextNailToUnlock?.SceneObject, style);
        ScreenObjects.Show(img_nextTinToUnlock?.SceneObject, !style);
        // The enum member's name is both the picture's file name and the key of the localised
        // name, so renaming a member affects both lookups.
        var name = style ? item.Style.ToString() : item.Color.ToString();
        var picture = style ? img_nextNailToUnlock : img_nextTinToUnlock;
        if (picture != null)
        {
            picture.Sprite = Resources.Load<Sprite>((style ? HairResources.StylePictureFolder : HairResources.ColorSwatchFolder) + name);
            // A dye's picture is a light lock of hair, shown in that dye.
            picture.Color = style ? Color.White : Progress.Instance.GetHairHexColor(item.Color);
        }
        if (mUnlockItemName != null) mUnlockItemName.Value = LocalisationManager.GetLocalisedName(name);
        // The cast cuts the fraction off: a ratio of 0.999 shows 99%, and 100% appears only once
        // the ratio reaches 1.
        if (mUnlockProgressPercentage != null) mUnlockProgressPercentage.Value = (int)(info.unlockProgressRatio * 100f) + "%";
        if (mUnlockProgress_filler != null) mUnlockProgress_filler.FillAmount = info.unlockProgressRatio;
    }

    /// <summary>
    /// Places the level within its Day, counting from one. If the Day starts at level 5 and the
    /// next at level 9, `count` is 4 and level 7 gives `served` 3: the text reads "Level 3 of 4"
    /// and markers 1 and 2 carry the done mark. Unlike the day text, this uses the level without
    /// the multiplier.
    /// </summary>
    public void UpdateCurrentLevelText()
    {
        var level = Progress.Instance.CurrentLevel;
        var milestone = ProgressUtils.GetMilestoneFromLevel(level);
        var first = ProgressUtils.GetFirstLevelOfMilestone(milestone);
        var count = ProgressUtils.GetFirstLevelOfMilestone(milestone + 1) - first;
        var served = level - first + 1;
        if (mCurrentLevelText != null) mCurrentLevelText.Value = string.Format("Level {0} of {1}", served, count);
        if (contentDayProgress == null || pf_dayHand == null) return;
        // As many markers as the longest Day has, made once; a Day shows as many as it has levels.
        for (var i = contentDayProgress.ChildCount; i < Math.Max(count, MostLevelsInADay); i++)
        {
            World.Instantiate(pf_dayHand, contentDayProgress).Name = "day" + (i + 1);
        }
        // Surplus markers are switched off rather than destroyed, so a longer Day can use them
        // again. The comparison with `served` is strict because the current customer is not done
        // yet.
        for (var i = 1; i <= contentDayProgress.ChildCount; i++)
        {
            var marker = contentDayProgress.GetChild(i - 1);
            marker.SetActive(i <= count);
            if (marker.ChildCount > DoneMarkChild) marker.GetChild(DoneMarkChild).SetActive(i < served);
        }
    }

    /// <summary>
    /// Runs once the customer has walked in. It relies on `OnCurrentLevelChanged` having hidden the
    /// previous request, because this method shows `customerRequest` but does not hide it.
    /// </summary>
    public void UpdateCustomerRequest()
    {
        if (Progress.Instance.IS_VIP_LEVEL)
        {
            if (btn_rvVIP != null)
            {
                btn_rvVIP.SceneObject.SetActive(true);
                // Showing the button does not make it usable, so a button disabled earlier is
                // enabled here as well.
                btn_rvVIP.Interactable = true;
            }
            UpdateVipBonus();
            ShowVipOffer(true);
            ShowNavigation(false);
            ScreenObjects.Show(progress, false);
            return;
        }
        ShowNavigation(true);
        // With the whole collection unlocked there is nothing to show the way to.
        ScreenObjects.Show(progress, Progress.Instance.GetNextUnlockInfo(Progress.Instance.CurrentLevel).nextItem.IsValid());
        ScreenObjects.Show(tapToStart, true);
        ShowVipOffer(false);
        var request = Progress.Instance.GetNextCustomerRequest();
        if (request.isStyleInRequest || request.isColorInRequest) ScreenObjects.Show(customerRequest, true);
    }

    public void PlayerEntered() => UpdateCustomerRequest();

    /// <summary>
    /// Clears the screen until the next customer enters; `UpdateCustomerRequest` then brings back
    /// the parts that apply. The day markers are redrawn while hidden, so they are already right
    /// when `ShowNavigation` shows them.
    /// </summary>
    public void OnCurrentLevelChanged()
    {
        ScreenObjects.Show(customerRequest, false);
        ScreenObjects.Show(tapToStart, false);
        ScreenObjects.Show(contentDayProgress, false);
        ScreenObjects.Show(btn_rvVIP?.SceneObject, false);
        ScreenObjects.Show(btn_skipVIP, false);
        ScreenObjects.Show(btn_salon, false);
        ScreenObjects.Show(btn_tools, false);
        ScreenObjects.Show(btn_collection, false);
        UpdateCurrentLevelText();
        UpdateUnlockProgress();
    }

    /// <summary>The VIP button: the customer is served after a rewarded video.</summary>
    public void OnVipClicked()
    {
        // The VIP start is handed over as the reward callback, while the level report belongs to
        // the click itself and is not part of that callback.
        RewardedVideo.Watch(AdPositions.MissionMfzs, showReword);
        ReportLevelStarted();
    }

    /// <summary>
    /// The flag is set before the event is raised, so subscribers that read the store already find
    /// a VIP level.
    /// </summary>
    public void showReword()
    {
        Progress.Instance.IS_VIP_LEVEL = true;
        OnVipStarted?.Invoke();
        HideVipOffer();
    }

    /// <summary>
    /// Turns the level into an ordinary one before telling subscribers, then reports the start
    /// without any video.
    /// </summary>
    public void OnVipSkipClicked()
    {
        Progress.Instance.IS_VIP_LEVEL = false;
        OnVipSkipped?.Invoke();
        HideVipOffer();
        ReportLevelStarted();
    }

    protected override void Awake()
    {
        UpdateDayText();
        UpdateUnlockProgress();
        UpdateCurrentLevelText();
        var data = Progress.Instance;
        data.OnCurrentLevelChanged += OnCurrentLevelChanged;
        data.OnCurrentMilestoneChanged += UpdateDayText;
        if (characterHandler != null) characterHandler.OnPlayerEntered += PlayerEntered;
        // `UpdateUnlockProgress` above may have shown this panel; it is hidden again last so that
        // it waits for the customer to enter.
        ScreenObjects.Show(progress, false);
    }

    /// <summary>
    /// Mirrors the subscriptions in `Awake`. A handler left behind would still be called on this
    /// screen after its destruction, so a new subscription needs its counterpart here.
    /// </summary>
    protected override void OnDestroy()
    {
        var data = Progress.Instance;
        data.OnCurrentLevelChanged -= OnCurrentLevelChanged;
        data.OnCurrentMilestoneChanged -= UpdateDayText;
        if (characterHandler != null) characterHandler.OnPlayerEntered -= PlayerEntered;
    }

    /// <summary>
    /// Shared with `HubUiEvents.PlayClicked`, so ordinary and VIP starts report the level in the
    /// same form.
    /// </summary>
    internal static void ReportLevelStarted() => SdkController.Sdk.LevelStarted(Progress.Instance.CurrentLevel.ToString());

    private Text? VipBonusText() =>
        btn_rvVIP != null && btn_rvVIP.SceneObject.ChildCount > VipBonusChild
            ? btn_rvVIP.SceneObject.GetChild(VipBonusChild).GetComponent<Text>()
            : null;

    private void ShowNavigation(bool shown)
    {
        ScreenObjects.Show(btn_salon, shown);
        ScreenObjects.Show(btn_tools, shown);
        ScreenObjects.Show(btn_collection, shown);
        ScreenObjects.Show(contentDayProgress, shown);
    }

    /// <summary>
    /// `btn_rvVIP` is left out because `UpdateCustomerRequest` and `HideVipOffer` switch it
    /// themselves.
    /// </summary>
    private void ShowVipOffer(bool shown)
    {
        ScreenObjects.Show(btn_skipVIP, shown);
        ScreenObjects.Show(vipHead, shown);
        ScreenObjects.Show(vipMessage, shown);
    }

    private void HideVipOffer()
    {
        ScreenObjects.Show(btn_rvVIP?.SceneObject, false);
        ShowVipOffer(false);
    }
}
