using Salon.Game.Publisher;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Scene;

/// <summary>
/// Plays the adverts one after another on real time: the hub's small video advert, a rewarded
/// video that pays coins, an interstitial, then the back key's exit panel, the stay choice and the privacy policy.
/// </summary>
internal sealed class AdsDemoTour : Component
{
    public SDKUseUI? sdkUseUi;
    public Text? coins;

    private int _coins;
    private int _level = 4;
    private int _step;
    private float _age;

    private (float At, Action Act)[] _steps = [];

    public int NextLevel() => ++_level;

    public void WatchVideo()
    {
        SdkController.VideoParm = AdPositions.DoubleMfzs;
        SdkController.creatVideoAD(Reward);
    }

    protected override void Awake() => _steps =
    [
        (1f, () => SdkController.OpenYsAdWhenRead(true)),
        (1f, WatchVideo),
        (7f, () => SdkController.creatAd(AdPositions.LevelWin, NextLevel())),
        (10.2f, () => SdkController.closeAd(AdPositions.LevelWin)),
        (11f, () => sdkUseUi?.OnBackKey()),
        (13.2f, () => SdkController.closeAd(AdPositions.ExitGame)),
        (16f, () => sdkUseUi?.OnExitPanelClick(false)),
        (17f, SdkController.PrivacyPolicy),
    ];

    protected override void Update()
    {
        _age += Clock.UnscaledDeltaTime;
        while (_step < _steps.Length && _age >= _steps[_step].At) _steps[_step++].Act();
    }

    private void Reward()
    {
        _coins += 100;
        if (coins != null) coins.Value = "金币 " + _coins;
    }
}
