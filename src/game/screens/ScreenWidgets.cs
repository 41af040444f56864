using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Ui;
using Salon.Game.Services;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>Widgets the salon, tools, collection and settings screens have in common.</summary>
public static class ScreenWidgets
{
    public static readonly Vector2 BackAt = new(70f, 70f);

    /// <summary>The round back control at the top left; the back key presses it too.</summary>
    public static Button BackButton(SceneObject root, Action onClick)
    {
        var button = UiKit.IconButton(root, "btn_back", BackAt, new Vector2(RoundButtonArt.Width, RoundButtonArt.Height) * 0.72f, ScreenArt.Shared.BackButton, onClick);
        button.SceneObject.AddComponent<BackControl>();
        return button;
    }

    /// <summary>Tab <paramref name="index"/> of three along the top; it holds the marker (named <paramref name="markerName"/>) that lights it.</summary>
    public static SceneObject Tab(SceneObject root, int index, string label, Action onClick, string markerName)
    {
        var tab = UiKit.PillButton(root, "tab" + index, new Vector2(450f + index * 190f, 70f), new Vector2(170f, 64f), Palette.Lavender, onClick);
        var marker = UiKit.Block(tab.SceneObject, markerName, new Vector2(85f, 32f), new Vector2(170f, 64f), Palette.Pink, 32f).SceneObject;
        UiKit.Label(tab.SceneObject, "Label", new Vector2(85f, 32f), new Vector2(160f, 50f), label, 28f, bold: true, Palette.TextOn(Palette.Pink));
        return marker;
    }

    /// <summary>A full-screen cream backdrop for the screens that cover the room.</summary>
    public static void Backdrop(SceneObject root)
    {
        var backdrop = UiKit.Block(root, "Backdrop", new Vector2(640f, 360f), new Vector2(1280f, 720f), Palette.Cream, 0f);
        backdrop.RaycastTarget = true;
    }

    /// <summary>The screen's title on a ribbon at the top middle.</summary>
    public static Text Title(SceneObject root, string text)
    {
        var card = UiKit.Card(root, "TitleCard", new Vector2(640f, 64f), new Vector2(360f, 72f));
        card.CornerRadius = 36f;
        card.Shadow = true;
        return UiKit.Label(card.SceneObject, "Title", new Vector2(180f, 36f), new Vector2(340f, 56f), text, 38f, bold: true);
    }
}
