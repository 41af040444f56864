using System.Numerics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Autoplay;

/// <summary>
/// Finds the buttons a person could press now: shown, interactable and not covered, topmost
/// first (later canvases and later siblings lie on top), by object name or by the text on them;
/// and the point where a click reaches one.
/// </summary>
internal sealed class ButtonFinder
{
    // Where a click is tried on a button, as fractions of its rectangle: the centre first.
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.7f),
        new(0.15f, 0.15f), new(0.85f, 0.15f), new(0.15f, 0.85f), new(0.85f, 0.85f),
    ];

    private readonly World _world;
    private readonly List<Button> _shown = new(64);

    public ButtonFinder(World world) => _world = world;

    /// <summary>Every shown, interactable button, topmost first (refreshed on each call).</summary>
    public IReadOnlyList<Button> Shown()
    {
        _shown.Clear();
        var canvases = UiSystem.For(_world).Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsActiveAndEnabled) Collect(canvases[i].SceneObject);
        }
        return _shown;
    }

    /// <summary>The topmost clickable button named <paramref name="nameOrLabel"/> or showing it as its text.</summary>
    public Button? Find(string nameOrLabel) => FindFirst([nameOrLabel]);

    /// <summary>
    /// The clickable button for the first of <paramref name="namesOrLabels"/> that one answers to
    /// (by name or by its text), topmost first, other than <paramref name="except"/>; the screen is looked over once.
    /// </summary>
    public Button? FindFirst(ReadOnlySpan<string> namesOrLabels, Button? except = null)
    {
        var shown = Shown();
        foreach (var wanted in namesOrLabels)
        {
            for (var i = 0; i < shown.Count; i++)
            {
                var button = shown[i];
                if (button != except && (button.Name == wanted || ShowsText(button, wanted)) && TryGetClickPoint(button, out _)) return button;
            }
        }
        return null;
    }

    /// <summary>A point on <paramref name="button"/> where a press reaches it (nothing lies over it there).</summary>
    public bool TryGetClickPoint(Button button, out Vector2 point)
    {
        var ui = UiSystem.For(_world);
        var rect = button.Rect;
        foreach (var probe in Probes)
        {
            point = new Vector2(rect.X + rect.Width * probe.X, rect.Y + rect.Height * probe.Y);
            if (!UiRect.Screen.Contains(point)) continue;
            var hit = ui.HitTest(point);
            if (hit != null && ButtonOf(hit) == button) return true;
        }
        point = default;
        return false;
    }

    /// <summary>The first text on <paramref name="button"/> (its label), or null.</summary>
    public static string? LabelOf(Button button) => FirstText(button.SceneObject)?.Value;

    private void Collect(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.GetComponent<Canvas>() != null) continue;
            Collect(child);
            if (child.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button) _shown.Add(button);
        }
    }

    private static bool ShowsText(Button button, string text) => FirstText(button.SceneObject)?.Value == text;

    private static Text? FirstText(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            if (child.GetComponent<Text>() is { IsActiveAndEnabled: true } text) return text;
            var deeper = FirstText(child);
            if (deeper != null) return deeper;
        }
        return null;
    }

    private static Button? ButtonOf(UiElement element)
    {
        for (var o = element.SceneObject; o != null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() != null) return null;
            if (o.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
        }
        return null;
    }
}
