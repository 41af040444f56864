using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Content.Ui;

/// <summary>Widgets in the game's look, for the screen builders. Positions are canvas pixels from the parent's top-left.</summary>
public static class UiKit
{
    public const float SmallPrint = 18f;
    public const float Body = 24f;
    public const float Title = 34f;

    public static SceneObject Canvas(string name, int sortingOrder)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    public static SceneObject Group(SceneObject parent, string name) => new(name, parent);

    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, string value,
        float fontSize = Body, bool bold = false, Color? color = null)
    {
        var text = UiElement.Create<Text>(parent, name, position, size);
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Color = color ?? Palette.Plum;
        return text;
    }

    /// <summary>A picture that does not catch the pointer.</summary>
    public static Image Picture(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite)
    {
        var image = UiElement.Create<Image>(parent, name, position, size);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A flat rounded rectangle that does not catch the pointer.</summary>
    public static Image Block(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, float radius)
    {
        var image = Picture(parent, name, position, size, null);
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Panel Card(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var panel = UiElement.Create<Panel>(parent, name, position, size);
        panel.RaycastTarget = false;
        return panel;
    }

    /// <summary>A button drawn by its own sprite (round icons): it sinks and darkens when pressed.</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite sprite, Action onClick)
    {
        var button = UiElement.Create<Button>(parent, name, position, size);
        button.Sprite = sprite;
        button.Color = Color.White;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A coloured pill button with a white bold label.</summary>
    public static Button PillButton(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var button = UiElement.Create<Button>(parent, name, position, size);
        button.Color = color;
        button.CornerRadius = size.Y / 2f;
        button.Shadow = true;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
