using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>
/// The local SDK's canvas, above every game canvas: native cards and the banner at the bottom of
/// it, then the interstitial, the rewarded video and the SDK's pages. Each sponsor takes its turn.
/// </summary>
public sealed class AdvertOverlays : Component
{
    /// <summary>Above the game's canvases and the exit panel.</summary>
    public const int SortingOrder = 1000;

    private readonly Dictionary<string, NativeAdvertCard> _natives = new(StringComparer.Ordinal);
    private SceneObject _nativeLayer = null!;
    private int _nextSponsor;

    public BannerStrip Banner { get; private set; } = null!;
    public InterstitialOverlay Interstitial { get; private set; } = null!;
    public RewardedVideoOverlay Video { get; private set; } = null!;
    public SdkPage Page { get; private set; } = null!;

    public IReadOnlyDictionary<string, NativeAdvertCard> Natives => _natives;

    /// <summary>Whether something covers the whole game (a video, an interstitial or a page).</summary>
    public bool IsFullScreenOpen => Video.IsOpen || Interstitial.IsOpen || Page.IsOpen;

    public static AdvertOverlays Build(SceneObject root)
    {
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var overlays = root.AddComponent<AdvertOverlays>();
        overlays._nativeLayer = new SceneObject("Natives", root);
        overlays.Banner = BannerStrip.Build(root, Sponsor.All[0]);
        overlays.Interstitial = InterstitialOverlay.Build(root);
        overlays.Video = RewardedVideoOverlay.Build(root);
        overlays.Page = SdkPage.Build(root);
        return overlays;
    }

    public void ShowRewardedVideo(string position, Action<AdResult, float> finished) =>
        Video.Show(position, NextSponsor(), finished);

    public void ShowInterstitial(string position) => Interstitial.Show(position, NextSponsor());

    public void ShowBanner() => Banner.Show();

    /// <summary>A native card in <paramref name="rect"/>, replacing the one at the same position.</summary>
    public void ShowNative(string position, UiRect rect, float loadSeconds)
    {
        CloseNative(position);
        _natives[position] = NativeAdvertCard.Build(_nativeLayer, position, rect, NextSponsor(), loadSeconds);
    }

    public void ShowPage(string title, string body) => Page.Show(title, body);

    /// <summary>Removes what shows at the position; a video closed this way counts as closed early.</summary>
    public void Close(string position)
    {
        if (position == AdPositions.Banner) Banner.Hide();
        CloseNative(position);
        if (Interstitial.IsOpen && Interstitial.Position == position) Interstitial.Hide();
        if (Video.IsOpen && Video.Position == position) Video.CloseEarly();
    }

    private void CloseNative(string position)
    {
        if (!_natives.Remove(position, out var card)) return;
        card.SceneObject.Destroy();
    }

    private Sponsor NextSponsor() => Sponsor.All[_nextSponsor++ % Sponsor.All.Count];
}
