/*
 * Keeps one reusable modal page. Build lays out the blocker, the panel, its two texts and its two
 * closing buttons, and leaves the root hidden; each Show overwrites both texts before activating
 * it. Hide only deactivates the root, so Title and Body still return the last page's texts after
 * closing.
 */
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>A page the SDK shows over the game: the privacy policy, the terms of use, more games, its debug report.</summary>
public sealed class SdkPage : Component
{
    private const float PanelX = 230f;
    private const float PanelY = 140f;
    private const float PanelW = 820f;
    private const float PanelH = 440f;

    private Text _title = null!;
    private Text _body = null!;

    public bool IsOpen => SceneObject.ActiveSelf;

    public string Title => _title.Value;

    public string Body => _body.Value;

    public Button OkButton { get; private set; } = null!;

    public static SdkPage Build(SceneObject canvas)
    {
        var root = new SceneObject("Page", canvas);
        Widgets.Blocker(root);
        var page = root.AddComponent<SdkPage>();
        var panel = Widgets.Add<Panel>(root, "Panel", PanelX, PanelY, PanelW, PanelH).SceneObject;
        page._title = Widgets.Label(panel, "Title", 40f, 28f, PanelW - 80f, 50f, "", Widgets.Title, Palette.Plum, bold: true);
        // The text area runs from y 100 for 440 - 210 = 230 pixels and ends at 330, just above the
        // button's top at 440 - 96 = 344.
        page._body = Widgets.Label(panel, "Body", 60f, 100f, PanelW - 120f, PanelH - 210f, "", Widgets.Body, Palette.Plum);
        page._body.Alignment = TextAlignment.Left;
        page._body.VerticalAlignment = VerticalAlignment.Top;
        page._body.LineSpacing = 1.45f;
        page.OkButton = Widgets.Button(panel, "Ok", (PanelW - 200f) / 2f, PanelH - 96f, 200f, 64f, "好的", page.Hide);
        // The 56-pixel button starts at x 780, y -16, so it overhangs the panel's top and right
        // edges by 16.
        Widgets.CloseButton(panel, PanelW - 40f, -16f, page.Hide);
        root.SetActive(false);
        return page;
    }

    public void Show(string title, string body)
    {
        _title.Value = title;
        _body.Value = body;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
