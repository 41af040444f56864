using System.Numerics;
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

    /// <summary>A full-screen cream backdrop for the screens that cover the room.</summary>
    public static void Backdrop(SceneObject root)
    {
        var backdrop = UiKit.Block(root, "Backdrop", new Vector2(640f, 360f), new Vector2(1280f, 720f), Content.Art.Palette.Cream, 0f);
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
