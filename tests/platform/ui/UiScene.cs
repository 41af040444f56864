using System.Numerics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests.Platform.Ui;

/// <summary>A fresh world with helpers to build widgets and to move the pointer frame by frame.</summary>
internal sealed class UiScene
{
    public const float Frame = 1f / 60f;

    public UiScene() => World = new World();

    public World World { get; }

    public Canvas AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element of type T with its pivot at its top-left, so position and size read as a rectangle.</summary>
    public static T Add<T>(SceneObject parent, string name, float x, float y, float w, float h) where T : UiElement, new()
    {
        var element = new SceneObject(name, parent).AddComponent<T>();
        element.Pivot = Vector2.Zero;
        element.Position = new Vector2(x, y);
        element.Size = new Vector2(w, h);
        return element;
    }

    /// <summary>One frame with the pointer at (x, y) canvas pixels, y down.</summary>
    public void Pointer(float x, float y, bool held, float scroll = 0f)
    {
        World.Input.FeedPointer(new Vector2(x, y), held, scroll);
        World.Step(Frame);
    }

    public void Click(float x, float y)
    {
        Pointer(x, y, true);
        Pointer(x, y, false);
    }

    public UiElement? HitTest(float x, float y) => UiSystem.For(World).HitTest(new Vector2(x, y));
}
