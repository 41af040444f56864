/*
 * Simulates a native advert that takes time to load. Build puts the component on a root object and
 * the visible parts on a child, so the child can stay hidden while Update on the root counts the
 * delay down. At zero the child is shown, and later updates return at once.
 */
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>A native advert: a sponsor card laid out inside the rectangle the game gave, shown once "loaded".</summary>
public sealed class NativeAdvertCard : Component
{
    private SceneObject _content = null!;
    private float _loadLeft;

    public string Position { get; private set; } = "";

    public UiRect Rect { get; private set; }

    /// <summary>Whether the advert has loaded and shows.</summary>
    public bool IsShown => _content.ActiveSelf;

    public static NativeAdvertCard Build(SceneObject parent, string position, UiRect rect, Sponsor sponsor, float loadSeconds)
    {
        var root = new SceneObject("Native " + position, parent);
        var card = root.AddComponent<NativeAdvertCard>();
        card.Position = position;
        card.Rect = rect;
        card._loadLeft = loadSeconds;
        card._content = new SceneObject("Content", root);
        SponsorCard.Build(card._content, rect.X, rect.Y, rect.Width, rect.Height, sponsor);
        Widgets.AdvertTag(card._content, rect.Right - 60f, rect.Y + 8f);
        // A delay of zero or less shows the advert already here; 0.5 keeps it hidden until the
        // unscaled frame times add up to half a second.
        card._content.SetActive(loadSeconds <= 0f);
        return card;
    }

    protected override void Update()
    {
        if (IsShown) return;
        _loadLeft -= Clock.UnscaledDeltaTime;
        if (_loadLeft <= 0f) _content.SetActive(true);
    }
}
