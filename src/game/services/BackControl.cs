using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Services;

/// <summary>
/// Marks a button as the back, close or skip control of its screen or popup. The back key
/// (Escape) presses the one on top: of those shown and usable, the one on the highest canvas,
/// and on one canvas the one shown last.
/// </summary>
public sealed class BackControl : Component
{
    private static readonly List<BackControl> Live = new();

    /// <summary>Presses the control on top; false when no screen shows one.</summary>
    public static bool PressTopmost(World world)
    {
        var top = Topmost(world);
        top?.Click();
        return top != null;
    }

    /// <summary>The button Escape would press now, if any.</summary>
    public static Button? Topmost(World world)
    {
        Button? best = null;
        var bestOrder = int.MinValue;
        foreach (var control in Live)
        {
            if (control.SceneObject.World != world) continue;
            var button = control.GetComponent<Button>();
            if (button == null || !button.Interactable || !button.IsActiveAndEnabled) continue;
            var order = CanvasOrder(control.SceneObject);
            if (order < bestOrder) continue;
            best = button;
            bestOrder = order;
        }
        return best;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>The sorting order of the canvas <paramref name="obj"/> is drawn on (the lowest there is without one).</summary>
    public static int CanvasOrder(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas != null) return canvas.SortingOrder;
        }
        return int.MinValue;
    }
}
