/*
 * Covers the screen with a sponsor card and holds its close button back for a short countdown.
 * Build makes the hidden overlay; each Show restarts the clock, swaps the card and activates it,
 * then Update and Refresh drive the button from the elapsed time. Hide only deactivates, so the
 * last card stays until the next Show.
 */
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>An interstitial: a full-screen sponsor card whose close button works after 2 seconds (real time).</summary>
public sealed class InterstitialOverlay : Component
{
    public const float CloseAfterSeconds = 2f;

    private const float CardX = 260f;
    private const float CardY = 110f;
    private const float CardW = 760f;
    private const float CardH = 480f;

    private SceneObject _cardSlot = null!;
    private Text _closeLabel = null!;
    private SponsorCard? _card;
    private float _shown;

    public string Position { get; private set; } = "";

    public bool IsOpen => SceneObject.ActiveSelf;

    public Button CloseButton { get; private set; } = null!;

    public static InterstitialOverlay Build(SceneObject canvas)
    {
        var root = new SceneObject("Interstitial", canvas);
        Widgets.Blocker(root);
        var overlay = root.AddComponent<InterstitialOverlay>();
        overlay._cardSlot = new SceneObject("Card", root);
        Widgets.AdvertTag(root, CardX + 14f, CardY + 14f);
        overlay.CloseButton = Widgets.CloseButton(root, CardX + CardW - 28f, CardY - 28f, overlay.Hide);
        overlay._closeLabel = Widgets.Caption(overlay.CloseButton);
        root.SetActive(false);
        return overlay;
    }

    public void Show(string position, Sponsor sponsor)
    {
        Position = position;
        _shown = 0f;
        _card?.SceneObject.Destroy();
        _card = SponsorCard.Build(_cardSlot, CardX, CardY, CardW, CardH, sponsor);
        // Refreshed before activation, so a reused overlay does not appear with the earlier
        // showing's enabled button.
        Refresh();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        // Unscaled, because the exit panel sets the time scale to 0 and a scaled countdown would
        // stand still.
        _shown += Clock.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        var closable = _shown >= CloseAfterSeconds;
        CloseButton.Interactable = closable;
        // Rounded up: after 0.5 s, 1.5 is left and shows "2"; after 1.2 s, 0.8 shows "1".
        _closeLabel.Value = closable ? "×" : CountdownDigits.SecondsLeft(CloseAfterSeconds, _shown);
    }
}
