using Salon.Platform.Ui;

namespace Salon.Platform.Sdk;

/// <summary>
/// Every operation of the publisher's advertising and analytics SDK that the game calls. Adverts
/// are named by position. A completion is always called later, on the main thread (from a world
/// update), never from inside the call that asked for it.
/// </summary>
public interface IPublisherSdk
{
    /// <summary>The distribution channel of the build ("desktop", "common", "sucai", "oppo", "vivo", ...).</summary>
    string ChannelName { get; }

    string ProjectId { get; }

    /// <summary>Whether the SDK brings its own exit dialog, which then replaces the game's exit panel.</summary>
    bool HasExitDialog { get; }

    /// <summary>A rewarded video; <paramref name="completion"/> is called exactly once when it ends.</summary>
    void OpenAdvert(string position, Action<AdResult, AdvertInfo> completion);

    /// <summary>An interstitial or the banner; nothing is awaited.</summary>
    void OpenAdvert(string position);

    /// <summary>The SDK's per-level rule: may the advert at <paramref name="position"/> open at this level.</summary>
    bool MayOpenAtLevel(string position, int level);

    bool IsAdvertReady(string position);

    /// <summary>A native advert laid out inside <paramref name="rect"/> (canvas pixels).</summary>
    void OpenNativeAdvert(UiRect rect, string position);

    /// <summary>Like <see cref="OpenNativeAdvert"/>, but shown only once an advert has loaded.</summary>
    void OpenNativeAdvertWhenReady(UiRect rect, string position);

    /// <summary>Removes whatever advert is shown (or waiting to be shown) at the position.</summary>
    void CloseAdvert(string position);

    void CustomEvent(string name);

    void CustomEvent(string name, IReadOnlyDictionary<string, string> attributes);

    /// <summary>Level report with the level in decimal.</summary>
    void LevelStarted(string level);

    void LevelFinished(string level, string score);

    void OpenPrivacyPolicy();

    void OpenUserAgreement();

    void OpenExitDialog();

    void OpenMoreGames();

    /// <summary>Ends the program.</summary>
    void ExitApplication();

    /// <summary>Runs a named function of the SDK's host side (its debug dialog, for one).</summary>
    void CallActivityFunction(string name);
}
