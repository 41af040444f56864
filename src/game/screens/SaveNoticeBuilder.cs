using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>Builds the save notice: a small card at the top left, beside the settings button, over every screen.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>Over the screens and popups, under the exit panel and the adverts.</summary>
    public const int SortingOrder = 850;

    public const string Title = "进度无法保存";

    public static SceneObject Build()
    {
        var root = UiKit.Canvas("SaveNotice", SortingOrder);
        // Between the settings button and the hub's day card, clear of both.
        var card = UiKit.Card(root, "Card", new Vector2(264f, 49f), new Vector2(304f, 70f));
        card.Color = Palette.Cream;
        card.CornerRadius = 18f;
        card.OutlineColor = Palette.Pink;
        card.OutlineWidth = 3f;
        var notice = root.AddComponent<SaveNotice>();
        notice.mCard = card.SceneObject;
        UiKit.Label(card.SceneObject, "Title", new Vector2(152f, 22f), new Vector2(272f, 28f), Title, 22f, bold: true, Palette.Plum)
            .Alignment = TextAlignment.Left;
        var folder = UiKit.Label(card.SceneObject, "Folder", new Vector2(152f, 50f), new Vector2(272f, 24f), "", 15f, color: Palette.Plum.WithAlpha(0.75f));
        folder.Alignment = TextAlignment.Left;
        folder.WordWrap = false;
        notice.mFolderText = folder;
        return root;
    }
}
