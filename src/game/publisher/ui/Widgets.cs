using Salon.Game.Services;
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher.Ui;

/// <summary>Builds the publisher's widgets: rectangles given by their top-left corner and size, in canvas pixels.</summary>
internal static class Widgets
{
    public const float SmallPrint = 18f;
    public const float Body = 24f;
    public const float Title = 34f;

    public static T Add<T>(SceneObject parent, string name, float x, float y, float w, float h) where T : UiElement, new()
    {
        var element = new SceneObject(name, parent).AddComponent<T>();
        element.Pivot = Vector2.Zero;
        element.Position = new Vector2(x, y);
        element.Size = new Vector2(w, h);
        return element;
    }

    public static Image Box(SceneObject parent, string name, float x, float y, float w, float h, Color color, float radius = 0f)
    {
        var box = Add<Image>(parent, name, x, y, w, h);
        box.Color = color;
        box.CornerRadius = radius;
        return box;
    }

    /// <summary>A full-canvas dimmed layer that keeps every press from the game below.</summary>
    public static Image Blocker(SceneObject parent) =>
        Box(parent, "Blocker", 0f, 0f, Canvas.Width, Canvas.Height, Palette.Plum.WithAlpha(0.8f));

    public static Text Label(SceneObject parent, string name, float x, float y, float w, float h, string value, float size, Color color, bool bold = false)
    {
        var label = Add<Text>(parent, name, x, y, w, h);
        label.Value = value;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>A button of <paramref name="fill"/> (the default pink without), its caption white or plum, whichever reads on it.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float w, float h, string caption, Action onClick,
        float captionSize = Body, Color? fill = null)
    {
        var button = Add<Button>(parent, name, x, y, w, h);
        if (fill is { } colour) button.Color = colour;
        button.Shadow = true;
        button.OnClick.AddListener(onClick);
        Label(button.SceneObject, "Label", 0f, 0f, w, h, caption, captionSize, Palette.TextOn(button.Color), bold: true);
        return button;
    }

    /// <summary>The text on a button made by <see cref="Button"/>.</summary>
    public static Text Caption(Button button) => button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;

    /// <summary>A round "×" button.</summary>
    public static Button CloseButton(SceneObject parent, float x, float y, Action onClick)
    {
        var button = Button(parent, "Close", x, y, 56f, 56f, "×", onClick, Title, Palette.Plum.WithAlpha(0.85f));
        button.CornerRadius = 28f;
        // Every advert, page and panel closes with it, and so with the back key.
        button.SceneObject.AddComponent<BackControl>();
        return button;
    }

    /// <summary>The small "广告" mark every advert carries.</summary>
    public static Image AdvertTag(SceneObject parent, float x, float y)
    {
        var tag = Box(parent, "AdvertTag", x, y, 52f, 26f, Palette.Plum.WithAlpha(0.85f), 8f);
        Label(tag.SceneObject, "Label", 0f, 0f, 52f, 26f, "广告", SmallPrint, Color.White);
        return tag;
    }
}
