/*
 * Runs the tip jar screen, where a watched video pays a bonus on top of the tip that TipJarState
 * has already paid. OnEnable resets the screen and starts the timer for the continue control. A
 * successful video calls showReword, which pays at once and starts the coin flight; the end of
 * that flight completes the phase. The continue control completes it without the bonus.
 */
using System.Collections;
using Salon.Game.Publisher;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Time;
using Salon.Platform.Ui;

namespace Salon.Game.Rewards;

using Salon.Game.Progress;

/// <summary>The tip jar screen: the Day that was completed, a video for 300 coins more, and the continue control after 2 s.</summary>
public class TipJarUi : CoinFlightUi
{
    public const int VideoBonus = 300;
    public const float SkipBtnSeconds = 2f;
    private const string RewardLog = "Reward video success";

    public RewardPhasesControl? _rewardPhasesControl;
    /// <summary>
    /// True from the video's success until its coins have landed; it tells SpawnCoinsAnimate to end
    /// the phase.
    /// </summary>
    public bool isRewardClaimed;
    public Button? btn_watchAd;
    public SceneObject? btn_skip;
    public Text? txt_coins;
    public int winAmount;
    public SceneObject? rays1;
    public SceneObject? rays2;
    public Text? txt_dayNumber;

    /// <summary>The header whose balance counts up as the coins land.</summary>
    public HeaderUi? coinCounter;

    private Action? _showReword;
    private Action? _skipBtnDelay;

    public void WatchAd() => RewardedVideo.Watch(AdPositions.BoxMfzs, _showReword ??= showReword);

    public void showReword()
    {
        Log.Debug(RewardLog);
        RewardAnimations.StopShaking(btn_watchAd);
        // Set before SpawnCoins, whose routine reads it after the flight to decide whether to go
        // on.
        isRewardClaimed = true;
        BounceCounter();
        if (txt_coins != null) txt_coins.Value = winAmount.ToString();
        SpawnCoins();
        // The count starts from the old balance, so it must come before the payment: with 1000
        // coins it starts at 1000 and the balance becomes 1300.
        coinCounter?.CountUpFrom(Progress.Instance.Currency);
        Progress.Instance.Currency += winAmount;
    }

    /// <summary>
    /// Called by the continue control only; the video's path ends the phase without it.
    /// </summary>
    public void onCountion() => SdkController.creatAd(AdPositions.ActivityWin, Progress.Instance.CurrentLevel);

    public void SkipBtnDelay() => btn_skip?.SetActive(true);

    public void SpawnCoins()
    {
        startTime = Clock.Time;
        StartRoutine(SpawnCoinsAnimate());
    }

    /// <summary>The Day just completed, as the title shows it.</summary>
    public static string DayTitle(int currentLevel, int levelMultiplier) =>
        "第 " + ProgressUtils.GetMilestoneFromLevel(currentLevel + levelMultiplier * Config.TOTAL_LEVELS - 1) + " " + LocalisationManager.Localise("complete");

    protected override void OnEnable()
    {
        PrepareCoins();
        speed = Speed;
        isRewardClaimed = false;
        coin_panel?.SetActive(true);
        winAmount = VideoBonus;
        if (txt_coins != null) txt_coins.Value = VideoBonus.ToString();
        var p = Progress.Instance;
        if (txt_dayNumber != null) txt_dayNumber.Value = DayTitle(p.CurrentLevel, p.LevelMultiplier);
        RewardAnimations.StartShaking(btn_watchAd);
        btn_skip?.SetActive(false);
        Invoke(_skipBtnDelay ??= SkipBtnDelay, SkipBtnSeconds);
    }

    private IEnumerator SpawnCoinsAnimate()
    {
        var flight = FlyCoins(0.5f);
        while (flight.MoveNext()) yield return flight.Current;
        // A flight with no claim behind it ends here and leaves the screen open.
        if (!isRewardClaimed) yield break;
        isRewardClaimed = false;
        yield return Wait.Seconds(1f);
        _rewardPhasesControl?._OnPhaseComplete();
    }
}
