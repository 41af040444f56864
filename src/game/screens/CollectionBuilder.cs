/*
 * Puts the whole collection screen together in one pass and returns it hidden. Build creates the
 * canvas and fills the fields of a CollectionUi with the pages, tab markers, counters and
 * templates it works on. Cut and dye items are cloned from the templates by CollectionUi.Awake,
 * while the snapshot frames are made here and only filled or hidden later. CollectionUi finds the
 * children "img" and "text" by name, so those names must match on both sides.
 */
using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Content.Hair;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>
/// Builds the collection screen: the back control, three tabs (cuts, dyes, snapshots), a count
/// under them, the two galleries and a page of framed snapshots on a backdrop of its own.
/// </summary>
public static class CollectionBuilder
{
    public const int SortingOrder = 14;
    /// <summary>
    /// ShowSnapshots pairs frame i with the i-th newest picture, so the page shows at most 12,
    /// although CollectionSnapshots keeps up to 24 files.
    /// </summary>
    public const int SnapshotFrames = 12;

    /// <summary>On the empty snapshot page: every customer served leaves her picture here.</summary>
    public const string NoSnapsHint = "服务完的顾客，照片会出现在这里";
    private static readonly Vector2 PageAt = new(640f, 420f);
    /// <summary>
    /// Sized to hold the grids with gaps of 18: eight dye columns take 8 × 118 + 7 × 18 = 1070 of
    /// the width, and two rows of snapshots take 2 × 196 + 18 = 410 of the height.
    /// </summary>
    private static readonly Vector2 PageSize = new(1100f, 440f);

    public static CollectionUi Build()
    {
        var root = UiKit.Canvas("CollectionUi", SortingOrder);
        ScreenWidgets.Backdrop(root);
        var ui = new CollectionUi();
        ui.backgrnd_snaps = UiKit.Block(root, "backgrnd_snaps", new Vector2(640f, 400f), new Vector2(1180f, 500f), Palette.Lavender.Lighter(0.7f), 36f).SceneObject;
        // The button gets the method, not the event itself, so handlers that subscribe after Build
        // are still reached.
        ScreenWidgets.BackButton(root, ui._OnBackClicked);
        ui.hairStyleTab_active = ScreenWidgets.Tab(root, 0, "发型", ui.StyleTab, "hairStyleTab_active");
        ui.hairColorTab_active = ScreenWidgets.Tab(root, 1, "颜色", ui.ColorTab, "hairColorTab_active");
        ui.snapTab_active = ScreenWidgets.Tab(root, 2, "照片", ui.SnapTab, "snapTab_active");
        ui.progress_hairStyle = Counter(root, "progress_hairStyle");
        ui.progress_hairColor = Counter(root, "progress_hairColor");
        ui.progress_snap = Counter(root, "progress_snap");
        (ui.panel_hairStyle, ui.content_hairStyle) = Page(root, "panel_hairStyle", 3, new Vector2(200f, 200f));
        (ui.panel_hairColor, ui.content_hairColor) = Page(root, "panel_hairColor", 8, new Vector2(118f, 126f));
        (ui.panel_snaps, ui.content_snaps) = Page(root, "panel_snaps", 6, new Vector2(CollectionSnapshots.Width, CollectionSnapshots.Height + 16f));
        ui.pf_hairStyle = Picture("pf_hairStyle", new Vector2(200f, 200f));
        ui.pf_hairColor = Framed("pf_hairColor", new Vector2(118f, 126f), new Vector2(110f, 110f));
        ui.pf_snaps = Framed("pf_snaps", new Vector2(CollectionSnapshots.Width, CollectionSnapshots.Height + 16f), new Vector2(CollectionSnapshots.Width - 12f, CollectionSnapshots.Height - 4f));
        ui.noSnapsHint = UiKit.Label(ui.panel_snaps, "noSnapsHint", new Vector2(640f, 400f), new Vector2(900f, 60f), NoSnapsHint, UiKit.Title,
            color: Palette.Plum.Lighter(0.25f)).SceneObject;
        for (var i = 0; i < SnapshotFrames; i++) Framed("snap" + i, new Vector2(CollectionSnapshots.Width, CollectionSnapshots.Height + 16f), new Vector2(CollectionSnapshots.Width - 12f, CollectionSnapshots.Height - 4f)).SetParent(ui.content_snaps);
        // The cut gallery is the tab that shows first.
        ui.StyleTab();
        // Attached only once the fields are filled: Awake clones the templates into the content
        // objects, and Create quietly makes nothing when either is null.
        root.AddComponent(ui);
        root.SetActive(false);
        return ui;
    }

    private static SceneObject Counter(SceneObject root, string name)
    {
        // The three counters share this one spot, which works because ShowTab leaves only the open
        // tab's counter visible.
        var card = UiKit.Card(root, name, new Vector2(640f, 148f), new Vector2(160f, 48f));
        card.CornerRadius = 24f;
        UiKit.Label(card.SceneObject, "text", new Vector2(80f, 24f), new Vector2(140f, 40f), "", UiKit.Body, bold: true);
        return card.SceneObject;
    }

    private static (SceneObject Page, SceneObject Content) Page(SceneObject root, string name, int columns, Vector2 cell)
    {
        var page = UiKit.Group(root, name);
        // Items get a parent of their own below the page, because ShowSnapshots treats each child
        // of the content as a frame; extras such as the hint belong on the page.
        var content = UiElement.Create<UiElement>(page, "content", PageAt, PageSize);
        content.SceneObject.AddComponent(new ItemGrid { columns = columns, cell = cell, spacing = new Vector2(18f, 18f) });
        return (page, content.SceneObject);
    }

    /// <summary>A haircut's picture on a white disc: the item is the picture itself.</summary>
    private static SceneObject Picture(string name, Vector2 size)
    {
        var item = new SceneObject(name);
        var picture = item.AddComponent<Image>();
        picture.Size = size;
        picture.RaycastTarget = false;
        return item;
    }

    /// <summary>A white card with the picture ("img") inside it.</summary>
    private static SceneObject Framed(string name, Vector2 size, Vector2 pictureSize)
    {
        var item = new SceneObject(name);
        var card = item.AddComponent<Panel>();
        card.Size = size;
        card.CornerRadius = 16f;
        card.Shadow = true;
        card.RaycastTarget = false;
        UiKit.Picture(item, "img", size / 2f, pictureSize, null);
        return item;
    }
}
