using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Ui;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>
/// Builds the tools screen over a cream backdrop: the back control, three tabs along the top with
/// their markers, the owned counter under them and a page of item cards per family.
/// </summary>
public static class ToolsBuilder
{
    public const int SortingOrder = 14;
    private static readonly Vector2 ItemSize = new(170f, 206f);
    private static readonly Vector2 PageAt = new(640f, 420f);
    private static readonly Vector2 PageSize = new(900f, 440f);

    public static ToolsUi Build()
    {
        var root = UiKit.Canvas("ToolsUi", SortingOrder);
        ScreenWidgets.Backdrop(root);
        var ui = new ToolsUi();
        // Its icons are drawn on a worker while the game loads, and kept for the first time it opens.
        ui.iconsAhead = Resources.MakeAhead(ToolFamily.IconPaths());
        ScreenWidgets.BackButton(root, ui._OnBackClicked);
        // Each tab holds the marker its button lights, named as the screen knows it.
        ui.apronTab_active = ScreenWidgets.Tab(root, 0, LocalisationManager.Localise("hand_glove"), ui.GloveTab, "apronTab_active");
        ui.handGloveTab_active = ScreenWidgets.Tab(root, 1, LocalisationManager.Localise("apron"), ui.ApronTab, "handGloveTab_active");
        ui.sprinklerTab_active = ScreenWidgets.Tab(root, 2, LocalisationManager.Localise("sprinkler"), ui.SprinklerTab, "sprinklerTab_active");
        ui.progress_handGlove = Counter(root, "progress_handGlove");
        ui.progress_apron = Counter(root, "progress_apron");
        ui.progress_sprinkler = Counter(root, "progress_sprinkler");
        (ui.panel_handGlove, ui.content_handGlove) = Page(root, "panel_handGlove");
        (ui.panel_apron, ui.content_apron) = Page(root, "panel_apron");
        (ui.panel_sprinkler, ui.content_sprinkler) = Page(root, "panel_sprinkler");
        ui.pf_handGlove = ItemTemplate("pf_handGlove");
        ui.pf_apron = ItemTemplate("pf_apron");
        ui.pf_sprinkler = ItemTemplate("pf_sprinkler");
        root.AddComponent(ui);
        root.SetActive(false);
        return ui;
    }

    /// <summary>The owned counter: "n/total" over a bar filled by the share owned.</summary>
    private static SceneObject Counter(SceneObject root, string name)
    {
        var card = UiKit.Card(root, name, new Vector2(640f, 148f), new Vector2(300f, 52f));
        card.CornerRadius = 26f;
        var barAt = new Vector2(190f, 26f);
        var barSize = new Vector2(180f, 18f);
        UiKit.Label(card.SceneObject, "text", new Vector2(50f, 26f), new Vector2(90f, 40f), "", UiKit.Body, bold: true);
        UiKit.Block(card.SceneObject, "Bar", barAt, barSize, Palette.Lavender.Lighter(0.6f), 9f);
        var fill = UiKit.Block(card.SceneObject, "progress", barAt, barSize, Palette.Pink, 9f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        return card.SceneObject;
    }

    private static (SceneObject Page, SceneObject Content) Page(SceneObject root, string name)
    {
        var page = UiKit.Group(root, name);
        var content = UiElement.Create<UiElement>(page, "content", PageAt, PageSize);
        content.SceneObject.AddComponent(new ItemGrid { cell = ItemSize });
        return (page, content.SceneObject);
    }

    /// <summary>
    /// One tool's card, pressed to equip it: first the equipped mark ("equiped"), then the icon
    /// ("img"), its id ("id", not shown), the lock line ("text") and the claim-by-video button.
    /// </summary>
    private static SceneObject ItemTemplate(string name)
    {
        var item = new SceneObject(name);
        var card = item.AddComponent<Button>();
        card.Size = ItemSize;
        card.Color = Color.White;
        card.CornerRadius = 22f;
        card.Shadow = true;
        UiKit.Picture(item, "equiped", new Vector2(146f, 24f), new Vector2(ScreenArt.CheckSize, ScreenArt.CheckSize), ScreenArt.Shared.Check).SceneObject.SetActive(false);
        UiKit.Picture(item, "img", new Vector2(85f, 82f), new Vector2(124f, 124f), null);
        UiKit.Label(item, "id", new Vector2(20f, 20f), new Vector2(30f, 20f), "", UiKit.SmallPrint).SceneObject.SetActive(false);
        var line = UiKit.Label(item, "text", new Vector2(85f, 178f), new Vector2(160f, 30f), "", UiKit.SmallPrint, bold: true, Palette.Plum.Lighter(0.2f));
        UiKit.Picture(line.SceneObject, "Padlock", new Vector2(80f, -104f), new Vector2(PadlockArt.Width, PadlockArt.Height), HubArt.Shared.Padlock);
        var claim = UiKit.PillButton(item, "btn_claim", new Vector2(85f, 176f), new Vector2(140f, 44f), Palette.Pink, () => { });
        UiKit.Picture(claim.SceneObject, "VideoIcon", new Vector2(34f, 22f), new Vector2(VideoIconArt.Width, VideoIconArt.Height) * 0.7f, HubArt.Shared.VideoIcon);
        UiKit.Label(claim.SceneObject, "Label", new Vector2(92f, 22f), new Vector2(80f, 36f), LocalisationManager.Localise("claim"), 22f, bold: true, Palette.TextOn(Palette.Pink));
        claim.SceneObject.SetActive(false);
        return item;
    }
}
