using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Ui;

/// <summary>
/// Lines up the active child elements of its element left to right, centred vertically, with
/// padding and spacing, and (by default) makes the element exactly as wide as the row, which is
/// what a scroll view measures. Runs every late update; call <see cref="Rebuild"/> to place the
/// children at once after changing them.
/// </summary>
public sealed class HorizontalLayout : Component
{
    public float Spacing { get; set; } = 16f;
    public float PaddingLeft { get; set; } = 16f;
    public float PaddingRight { get; set; } = 16f;
    public bool ControlsWidth { get; set; } = true;

    protected internal override void Start() => Rebuild();

    protected internal override void LateUpdate() => Rebuild();

    public void Rebuild()
    {
        var element = GetComponent<UiElement>();
        if (element == null) return;
        var height = element.Size.Y;
        var x = PaddingLeft;
        var placed = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var item = child.GetComponent<UiElement>();
            if (item == null) continue;
            if (placed > 0) x += Spacing;
            var size = item.Size;
            item.Position = new Vector2(x + item.Pivot.X * size.X, height / 2f + (item.Pivot.Y - 0.5f) * size.Y);
            x += size.X;
            placed++;
        }
        if (ControlsWidth) element.Size = new Vector2(x + PaddingRight, height);
    }
}
