using Salon.Platform.Scene;

namespace Salon.Game.Content.Ui;

/// <summary>Small scene helpers the screens share.</summary>
public static class ScreenObjects
{
    /// <summary>
    /// Destroys every child of <paramref name="parent"/>. They are hidden at once: destroying waits
    /// for the end of the frame, and a layout must not place them meanwhile.
    /// </summary>
    public static void DestroyChildren(SceneObject parent)
    {
        var children = parent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetActive(false);
            children[i].Destroy();
        }
    }

    public static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);
}
