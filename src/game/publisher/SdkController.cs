using Salon.Platform.Diagnostics;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>
/// The game's one door to adverts: rewarded videos, interstitials, the banner, native adverts,
/// legal pages and the more-games page, with the channel rules applied, plus run-time settings
/// shared with the washing foam and the start-up guards.
/// </summary>
public static class SdkController
{
    /// <summary>The position of the next rewarded video; callers set it right before each request.</summary>
    public static string m_videoParm = AdPositions.DjMfzs;

    /// <summary>Adverts switched on. Off: videos reward at once; interstitials, banner and "load_msg" stay away.</summary>
    public static bool isAd = true;

    /// <summary>Trimming asked for its mid-level interstitial in this level, so colouring skips its own.</summary>
    public static bool isShowInad;

    /// <summary>The last measured frame rate.</summary>
    public static float fps = 60f;

    /// <summary>The lowest emission rate of the washing foam.</summary>
    public static int minLizi_num = 500;

    /// <summary>Whether the native advert "load_msg" is open.</summary>
    public static bool isYsAdOpen;

    /// <summary>Whether the native advert "mini_video" is requested.</summary>
    public static bool isOpenAdWhenRead;

    private static IPublisherSdk? _sdk;

    /// <summary>The SDK under the facade; until the program installs one, a local SDK with no advert ever ready.</summary>
    public static IPublisherSdk Sdk
    {
        get => _sdk ??= new LocalPublisherSdk(LocalSdkSettings.Offline);
        set => _sdk = value;
    }

    public static string VideoParm
    {
        get => m_videoParm;
        set => m_videoParm = value;
    }

    /// <summary>Adverts count as on when switched on and the channel is neither "sucai" nor "common".</summary>
    public static bool AdsOn => isAd && !IsAdFreeChannel;

    private static bool IsAdFreeChannel => SDKUseUI.IsChannel() || SDKUseUI.IsCommon();

    /// <summary>
    /// A rewarded video at <see cref="m_videoParm"/>; <paramref name="func"/> runs only when it was
    /// watched, <paramref name="failed"/> when it was closed early or could not be shown.
    /// </summary>
    public static void creatVideoAD(Action? func, Action? failed = null)
    {
        if (!AdsOn)
        {
            func?.Invoke();
            return;
        }
        EventContrl.Event("ad_video_ready", new Dictionary<string, string> { ["ad_pos"] = m_videoParm });
        var rewarded = false;
        Sdk.OpenAdvert(m_videoParm, (result, _) =>
        {
            // A completion that came twice must not pay twice.
            if (result == AdResult.Success && !rewarded)
            {
                rewarded = true;
                func?.Invoke();
            }
            else if (result != AdResult.Success)
            {
                failed?.Invoke();
            }
            Log.Debug("打开视频" + (int)result);
        });
    }

    /// <summary>An interstitial (gated by the SDK's per-level rule) or the banner.</summary>
    public static void creatAd(string place, int _level)
    {
        if (!AdsOn) return;
        if (place == AdPositions.Banner || Sdk.MayOpenAtLevel(place, _level)) Sdk.OpenAdvert(place);
    }

    /// <summary>
    /// Opens or closes the native advert "load_msg"; asking for what is already so does nothing. A
    /// screen whose own controls sit where the advert usually goes gives an <paramref name="area"/> clear of them.
    /// </summary>
    public static void creatYsAD(bool isOpen, UiRect? area = null)
    {
        if (!AdsOn || isOpen == isYsAdOpen) return;
        isYsAdOpen = isOpen;
        if (isOpen) Sdk.OpenNativeAdvert(area ?? SDKUseUI.LoadMsgRect, AdPositions.LoadMsg);
        else closeAd(AdPositions.LoadMsg);
    }

    /// <summary>
    /// Shows (once loaded) or closes the native advert "mini_video". Only the channel is checked
    /// here, not <see cref="isAd"/>.
    /// </summary>
    public static void OpenYsAdWhenRead(bool isVis)
    {
        if (isVis == isOpenAdWhenRead || IsAdFreeChannel) return;
        isOpenAdWhenRead = isVis;
        if (isVis) Sdk.OpenNativeAdvertWhenReady(SDKUseUI.MiniVideoRect, AdPositions.MiniVideo);
        else closeAd(AdPositions.MiniVideo);
    }

    public static void closeAd(string adPositioname) => Sdk.CloseAdvert(adPositioname);

    public static bool adReady(string parm) => Sdk.IsAdvertReady(parm);

    public static void openMoreGame() => Sdk.OpenMoreGames();

    public static void PrivacyPolicy() => Sdk.OpenPrivacyPolicy();

    public static void UserAgreementBy() => Sdk.OpenUserAgreement();

    /// <summary>The SDK's own on-screen debug dialog.</summary>
    public static void OnClickOpenDaemonScreenDebugDialog() => Sdk.CallActivityFunction("screenDebugDialog");
}
