using Salon.Game.Publisher.Ui;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>
/// The SDK of the desktop build: adverts are the game's own overlays (a sponsor card with a 5 s
/// countdown for rewarded videos, closable interstitials, a bottom banner, native cards in their
/// rectangles), analytics go to analytics.jsonl in the data folder and nothing goes over the
/// network. Its objects live under one root in the current world, made on first use.
/// </summary>
public sealed class LocalPublisherSdk : IPublisherSdk, IDisposable
{
    public const string RootName = "PublisherSdk";
    public const string LevelStartedEvent = "level_started";
    public const string LevelFinishedEvent = "level_finished";

    private readonly LocalSdkSettings _settings;
    private readonly InterstitialGate _gate = new();
    private readonly AnalyticsWriter? _analytics;
    private SdkDispatcher? _dispatcher;
    private AdvertOverlays? _overlays;

    public LocalPublisherSdk(LocalSdkSettings settings, TimeProvider? time = null)
    {
        _settings = settings;
        if (settings.DataFolder != null) _analytics = new AnalyticsWriter(settings.DataFolder, time);
    }

    public string ChannelName => _settings.Channel;

    public string ProjectId => _settings.ProjectId;

    /// <summary>This SDK has no exit dialog: the game's exit panel is used.</summary>
    public bool HasExitDialog => false;

    /// <summary>The overlays in the current world (made if needed); null outside any world.</summary>
    public AdvertOverlays? Overlays => EnsureRoot() ? _overlays : null;

    public void OpenAdvert(string position, Action<AdResult, AdvertInfo> completion)
    {
        if (!EnsureRoot())
        {
            Log.Warning($"Rewarded video \"{position}\" asked for outside a world; no answer can come");
            return;
        }
        if (!IsAdvertReady(position) || _overlays!.IsFullScreenOpen)
        {
            Post(completion, AdResult.NotReady, position, 0f);
            return;
        }
        _overlays.ShowRewardedVideo(position, (result, seconds) => Post(completion, result, position, seconds));
    }

    public void OpenAdvert(string position)
    {
        if (!IsAdvertReady(position) || !EnsureRoot()) return;
        if (position == AdPositions.Banner)
        {
            _overlays!.ShowBanner();
            return;
        }
        if (_overlays!.IsFullScreenOpen) return;
        _gate.Opened(position);
        _overlays.ShowInterstitial(position);
    }

    public bool MayOpenAtLevel(string position, int level) => _gate.MayOpen(position, level);

    public bool IsAdvertReady(string position) => !_settings.AdsUnready;

    public void OpenNativeAdvert(UiRect rect, string position)
    {
        if (IsAdvertReady(position) && EnsureRoot()) _overlays!.ShowNative(position, rect, 0f);
    }

    public void OpenNativeAdvertWhenReady(UiRect rect, string position)
    {
        // Unready means no advert ever loads, so nothing is shown.
        if (IsAdvertReady(position) && EnsureRoot()) _overlays!.ShowNative(position, rect, _settings.NativeLoadSeconds);
    }

    public void CloseAdvert(string position)
    {
        if (EnsureRoot()) _overlays!.Close(position);
    }

    public void CustomEvent(string name) => WriteEvent(name, null);

    public void CustomEvent(string name, IReadOnlyDictionary<string, string> attributes) => WriteEvent(name, attributes);

    public void LevelStarted(string level) =>
        WriteEvent(LevelStartedEvent, new Dictionary<string, string> { ["level"] = level });

    public void LevelFinished(string level, string score) =>
        WriteEvent(LevelFinishedEvent, new Dictionary<string, string> { ["level"] = level, ["score"] = score });

    public void OpenPrivacyPolicy() => ShowPage(SdkTexts.PrivacyTitle, SdkTexts.PrivacyBody);

    public void OpenUserAgreement() => ShowPage(SdkTexts.TermsTitle, SdkTexts.TermsBody);

    public void OpenMoreGames() => ShowPage(SdkTexts.MoreGamesTitle, SdkTexts.MoreGamesBody);

    public void OpenExitDialog() => Log.Warning("The local SDK has no exit dialog; the game's exit panel is used");

    public void ExitApplication()
    {
        _analytics?.Flush();
        Application.Quit();
    }

    public void CallActivityFunction(string name)
    {
        if (name == "screenDebugDialog") ShowPage("SDK", DebugReport());
        else Log.Warning($"The local SDK has no activity function \"{name}\"");
    }

    public void Dispose() => _analytics?.Dispose();

    private string DebugReport() =>
        $"channel: {ChannelName}\nproject: {ProjectId}\nadverts ready: {(_settings.AdsUnready ? "no" : "yes")}\n" +
        $"analytics: {_analytics?.FilePath ?? "off"}";

    private void WriteEvent(string name, IReadOnlyDictionary<string, string>? attributes)
    {
        if (_analytics == null) return;
        // The root's per-frame tick is what writes buffered lines out while the game runs.
        EnsureRoot();
        _analytics.Write(name, attributes);
    }

    private void ShowPage(string title, string body)
    {
        if (EnsureRoot()) _overlays!.ShowPage(title, body);
    }

    private void Post(Action<AdResult, AdvertInfo> completion, AdResult result, string position, float seconds)
    {
        var info = new AdvertInfo(position, seconds);
        _dispatcher!.Post(() => completion(result, info));
    }

    // The root follows the world being played: tests and demos make fresh worlds.
    private bool EnsureRoot()
    {
        var world = World.Current;
        if (world == null) return false;
        if (_dispatcher is { IsDestroyed: false } && _dispatcher.SceneObject.World == world) return true;
        var root = world.CreateObject(RootName);
        _dispatcher = root.AddComponent<SdkDispatcher>();
        _dispatcher.EveryFrame = _analytics == null ? null : _analytics.Tick;
        _overlays = AdvertOverlays.Build(root);
        return true;
    }
}
