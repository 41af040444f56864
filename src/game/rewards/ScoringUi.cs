using System.Collections;
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Publisher;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>
/// The scoring screen: the progress toward the next collection item, two or three stars, the
/// day's coins flying into the counter, a video for more, and the skip text that leads on.
/// </summary>
public class ScoringUi : CoinFlightUi
{
    public const float BarStepEarly = 0.05f;
    public const float BarStepLater = 0.02f;
    public const int EarlyBarLevels = 4;
    public const float BarTick = 0.05f;
    public const float StarGap = 0.2f;
    public const float WatchDelay = 0.5f;
    public const float SkipDelay = 2f;

    // One wait for every tick of the bar: it fills a step a frame or so.
    private static readonly WaitSeconds BarWait = Wait.Seconds(BarTick);
    public const int VipMultiplier = 5;
    private const string RateUsLog = "show rate us";

    public PlayPhasesControl? _playPhasesControl;
    public RewardPhasesControl? _rewardPhasesControl;
    public bool isRewardClaimed;
    public Image? progressBar;
    public Text? txt_percentage;

    /// <summary>Where the native advert the skip opens goes: above the card, clear of the photo and the controls.</summary>
    public UiElement? nativeArea;
    public Text? txt_coins;
    public Text? txt_itemName;
    public Image? img_style;
    public Image? img_color;
    public SceneObject[] stars = [];
    public SceneObject? progress;
    public int winAmount;
    public AudioClip? audio_stars;
    public AudioSource? audio_progress;
    public SceneObject? vipPanel;
    public SceneObject? normalPanel;
    public SceneObject? obj_coinPanel;
    public Text? instaLikes;
    public SceneObject? btn_skip;
    public SceneObject? vipBonusIcon;
    public Button? btn_VipWatchAd;
    public Button? btn_watchAd;
    public SceneObject? btnVip_skip;
    public SceneObject? nextPanel;

    /// <summary>The header whose balance counts up as the coins land.</summary>
    public HeaderUi? coinCounter;

    /// <summary>The coin and amount on the card, kept hidden until the amount is known.</summary>
    public SceneObject? payout;

    private Action? _showReword1;
    private Action? _showReword;

    /// <summary>How many stars this customer earned, once shown.</summary>
    public int StarsShown { get; private set; }

    public void DisableAnimation()
    {
        foreach (var star in stars) star.SetActive(false);
    }

    public void SpawnCoins(bool isvip)
    {
        startTime = Clock.Time;
        StartRoutine(SpawnCoinsAnimate(isvip));
    }

    public void WatchAd() => RewardedVideo.Watch(AdPositions.DoubleMfzs, _showReword1 ??= showReword1);

    public void WatchVipAd() => RewardedVideo.Watch(AdPositions.DoubleMfzs, _showReword ??= showReword);

    /// <summary>The skip text (<paramref name="unOpenAd"/> false), or the end of the doubled flight (true).</summary>
    public void ontxtSkipClick(bool unOpenAd)
    {
        if (!unOpenAd) SdkController.creatAd(AdPositions.ExtraWin, Progress.Instance.CurrentLevel);
        nextPanel?.SetActive(true);
        SdkController.creatYsAD(true, nativeArea?.Rect);
    }

    public void ontxtVipSkipClick() => SdkController.creatAd(AdPositions.LevelWin, Progress.Instance.CurrentLevel);

    /// <summary>The ordinary video's reward: the coins fly again and the payout shows doubled.</summary>
    public void showReword1()
    {
        RewardAnimations.StopShaking(btn_watchAd);
        isRewardClaimed = true;
        btn_skip?.SetActive(false);
        BounceCounter();
        SpawnCoins(false);
        if (txt_coins != null) txt_coins.Value = "+" + (2 * winAmount);
    }

    /// <summary>The VIP video's reward: five times the VIP payout, and the phase ends with the flight.</summary>
    public void showReword()
    {
        isRewardClaimed = true;
        RewardAnimations.StopShaking(btn_VipWatchAd);
        btnVip_skip?.SetActive(false);
        BounceCounter();
        SpawnCoins(true);
        winAmount = VipMultiplier * ProgressUtils.GetVipLevelReward();
        if (txt_coins != null) txt_coins.Value = "+" + winAmount;
    }

    protected override void OnEnable()
    {
        foreach (var hidden in new[] { btn_watchAd?.SceneObject, btn_skip, btn_VipWatchAd?.SceneObject, nextPanel }) hidden?.SetActive(false);
        PrepareCoins();
        speed = Speed;
        isRewardClaimed = false;
        StarsShown = 0;
        payout?.SetActive(false);
        ShowLayout(Progress.Instance.IS_VIP_PROGRESS);
        StartRoutine(ShowProgress());
        if (instaLikes != null) instaLikes.Value = Progress.Instance.GetInstaLikes().ToString();
    }

    private void ShowLayout(bool vip)
    {
        vipPanel?.SetActive(vip);
        vipBonusIcon?.SetActive(vip);
        normalPanel?.SetActive(!vip);
        foreach (var star in stars) star.Parent?.SetActive(!vip);
        btnVip_skip?.SetActive(vip);
    }

    private IEnumerator ShowProgress()
    {
        var p = Progress.Instance;
        int amount;
        if (p.IS_VIP_PROGRESS)
        {
            amount = ProgressUtils.GetVipLevelReward();
        }
        else
        {
            if (ShowNextItem(p.GetNextUnlockInfo(p.CurrentLevel - 1)) is { } info)
            {
                var bar = FillBar(info);
                while (bar.MoveNext()) yield return bar.Current;
            }
            var starsRoutine = ShowStars();
            while (starsRoutine.MoveNext()) yield return starsRoutine.Current;
            amount = StarsShown == 3 ? AmountFor(60) : AmountFor(55);
        }
        winAmount = amount;
        if (txt_coins != null) txt_coins.Value = "+" + winAmount;
        payout?.SetActive(true);
        coin_panel?.SetActive(true);
        BounceCounter();
        SpawnCoins(false);
        yield return Wait.Seconds(WatchDelay);
        foreach (var button in new[] { btn_watchAd, btn_VipWatchAd })
        {
            button?.SceneObject.SetActive(true);
            RewardAnimations.StartShaking(button);
        }
        if ((p.CurrentLevel - 1) % 10 == 4 || p.CurrentLevel == 2) Log.Debug(RateUsLog);
        yield return Wait.Seconds(SkipDelay);
        // The VIP layout's own skip text is shown from the start; this one is the ordinary layout's.
        if (!isRewardClaimed) btn_skip?.SetActive(true);
    }

    /// <summary>The next item's picture and name; null (and the progress hidden) when everything is unlocked.</summary>
    private UnlockInfo? ShowNextItem(UnlockInfo info)
    {
        var item = info.nextItem;
        if (!item.IsValid())
        {
            progress?.SetActive(false);
            return null;
        }
        progress?.SetActive(true);
        var style = item.IsStyle();
        var name = style ? item.Style.ToString() : item.Color.ToString();
        if (txt_itemName != null) txt_itemName.Value = LocalisationManager.GetLocalisedName(name);
        var shown = style ? img_style : img_color;
        if (shown != null)
        {
            shown.Sprite = Resources.Load<Sprite>((style ? HairResources.StylePictureFolder : HairResources.ColorSwatchFolder) + name);
            shown.Color = style ? Color.White : Progress.Instance.GetHairHexColor(item.Color);
        }
        img_style?.SceneObject.SetActive(style);
        img_color?.SceneObject.SetActive(!style);
        return info;
    }

    private IEnumerator FillBar(UnlockInfo info)
    {
        var filler = info.unlockProgressRatio;
        var target = info.unlockDoneProgressRatio;
        var sound = Progress.Instance.SoundStatus;
        if (sound) audio_progress?.Play();
        var step = BarStep(Progress.Instance.CurrentLevel);
        while (filler <= target)
        {
            filler += step;
            if (filler >= 1f)
            {
                SetBar(1f);
                break;
            }
            SetBar(filler);
            yield return BarWait;
        }
        if (sound) audio_progress?.Stop();
    }

    /// <summary>The bar's step: 5 % while the current level is at most 4, then 2 %.</summary>
    public static float BarStep(int currentLevel) => currentLevel <= EarlyBarLevels ? BarStepEarly : BarStepLater;

    private void SetBar(float filler)
    {
        txt_percentage?.SetNumber((int)(filler * 100f), "%");
        if (progressBar != null) progressBar.FillAmount = filler;
    }

    private IEnumerator ShowStars()
    {
        ShowStar(0);
        yield return Wait.Seconds(StarGap);
        ShowStar(1);
        if (!EarnsThirdStar(_playPhasesControl?.starRatingCounter ?? 1, Progress.Instance.CurrentLevel)) yield break;
        yield return Wait.Seconds(StarGap);
        ShowStar(2);
    }

    /// <summary>The third star: for the requested colour (or none asked), and always on the first two levels.</summary>
    public static bool EarnsThirdStar(int starRatingCounter, int currentLevel) => starRatingCounter > 0 || currentLevel < 3;

    private void ShowStar(int index)
    {
        if (index < stars.Length) stars[index].SetActive(true);
        StarsShown = index + 1;
        AudioController.instance?.PlayAudio(audio_stars);
    }

    private static int AmountFor(int basePay)
    {
        var p = Progress.Instance;
        return basePay + 5 * (p.CurrentLevel + p.LevelMultiplier * Config.TOTAL_LEVELS);
    }

    private IEnumerator SpawnCoinsAnimate(bool isvip)
    {
        yield return Wait.Seconds(0.3f);
        var flight = FlyCoins(0.5f);
        while (flight.MoveNext()) yield return flight.Current;
        if (!isRewardClaimed)
        {
            Pay(winAmount);
            yield break;
        }
        isRewardClaimed = false;
        yield return Wait.Seconds(1.3f);
        if (isvip) _rewardPhasesControl?._OnPhaseComplete();
        else ontxtSkipClick(true);
        Pay(winAmount);
    }

    private void Pay(int amount)
    {
        coinCounter?.CountUpFrom(Progress.Instance.Currency);
        Progress.Instance.Currency += amount;
    }
}
