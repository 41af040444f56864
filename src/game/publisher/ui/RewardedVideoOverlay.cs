/*
 * Plays a timed sponsor card over the canvas and reports the outcome through a callback. Build
 * makes the overlay once, hidden; Show resets the clock, swaps the card and activates the root.
 * Update then adds real time until Finish runs with success, unless the close button or CloseEarly
 * runs it first with failure. The root's active state doubles as the open flag, so one showing
 * reports at most once.
 */
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>
/// A rewarded video: a full-screen sponsor card with a 5-second countdown and a close button.
/// Watched to the end it reports <see cref="AdResult.Success"/>; closed early, <see cref="AdResult.Failed"/>.
/// Runs on real time.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const float Seconds = 5f;

    private const float CardX = 280f;
    private const float CardY = 80f;
    private const float CardW = 720f;
    private const float CardH = 440f;

    private SceneObject _cardSlot = null!;
    private Text _countdown = null!;
    private Image _progress = null!;
    private SponsorCard? _card;
    private Action<AdResult, float>? _finished;

    public string Position { get; private set; } = "";

    /// <summary>Real seconds of the current video watched so far.</summary>
    public float Watched { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public Button CloseButton { get; private set; } = null!;

    public static RewardedVideoOverlay Build(SceneObject canvas)
    {
        var root = new SceneObject("RewardedVideo", canvas);
        Widgets.Blocker(root);
        var overlay = root.AddComponent<RewardedVideoOverlay>();
        overlay._cardSlot = new SceneObject("Card", root);
        Widgets.AdvertTag(root, CardX + 14f, CardY + 14f);
        var circle = Widgets.Box(root, "Countdown", 1110f, 28f, 60f, 60f, Color.White.WithAlpha(0.92f), 30f);
        overlay._countdown = Widgets.Label(circle.SceneObject, "Seconds", 0f, 0f, 60f, 60f, "5", Widgets.Title * 0.9f, Palette.Plum, bold: true);
        overlay.CloseButton = Widgets.CloseButton(root, 1190f, 30f, () => overlay.Finish(AdResult.Failed));
        Widgets.Label(root, "Hint", CardX, CardY + CardH + 12f, CardW, 40f, "看完视频即可获得奖励", Widgets.Body, Color.White, bold: true);
        Widgets.Box(root, "Track", CardX, CardY + CardH + 62f, CardW, 12f, Color.White.WithAlpha(0.3f), 6f);
        overlay._progress = Widgets.Box(root, "Progress", CardX, CardY + CardH + 62f, CardW, 12f, Palette.Sunshine, 6f);
        overlay._progress.FillMethod = FillMethod.Horizontal;
        root.SetActive(false);
        return overlay;
    }

    public void Show(string position, Sponsor sponsor, Action<AdResult, float> finished)
    {
        Position = position;
        _finished = finished;
        Watched = 0f;
        // The last video's card stays in the hidden overlay until the next Show replaces it; on
        // the first Show there is none to destroy.
        _card?.SceneObject.Destroy();
        _card = SponsorCard.Build(_cardSlot, CardX, CardY, CardW, CardH, sponsor);
        // Runs before activation, so the overlay appears with a full countdown and an empty bar
        // instead of the previous video's last state.
        Refresh();
        SceneObject.SetActive(true);
    }

    /// <summary>Closed before the end (the close button, or the game closing the position).</summary>
    public void CloseEarly() => Finish(AdResult.Failed);

    protected override void Update()
    {
        Watched += Clock.UnscaledDeltaTime;
        if (Watched >= Seconds) Finish(AdResult.Success);
        else Refresh();
    }

    private void Refresh()
    {
        _countdown.Value = CountdownDigits.SecondsLeft(Seconds, Watched);
        // Two seconds watched fill 2 / 5 = 0.4 of the bar. Refresh runs only while Watched is
        // below Seconds, so the fill stays under 1.
        _progress.FillAmount = Watched / Seconds;
    }

    private void Finish(AdResult result)
    {
        if (!IsOpen) return;
        SceneObject.SetActive(false);
        var finished = _finished;
        // Cleared before the call, with the overlay already hidden, so a callback that calls Show
        // again keeps its new callback and its open overlay.
        _finished = null;
        // The last frame can overshoot: 5.02 seconds are reported as 5.
        finished?.Invoke(result, MathF.Min(Watched, Seconds));
    }
}
