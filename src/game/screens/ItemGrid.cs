/*
 * Recomputes the positions of the active children in every `LateUpdate`, so showing or hiding one
 * closes or opens its gap without any call from outside.
 */
using System.Numerics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>Lays its children out in rows of <see cref="columns"/> cells, each row centred, from the top of its element.</summary>
public class ItemGrid : Component
{
    /// <summary>
    /// Must be above zero, since the row is found by dividing by it.
    /// </summary>
    public int columns = 4;
    public Vector2 cell = new(170f, 200f);
    public Vector2 spacing = new(24f, 24f);

    protected override void LateUpdate()
    {
        var element = GetComponent<UiElement>();
        if (element == null) return;
        var children = SceneObject.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++) if (children[i].ActiveSelf) shown++;
        var placed = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i].ActiveSelf ? children[i].GetComponent<UiElement>() : null;
            if (item == null) continue;
            var row = placed / columns;
            // The last row may be short: with 4 columns and 6 items, row 1 holds 2, is 2 * 170 +
            // 24 = 364 wide, and is centred by that width. Adding half a cell below makes the
            // position the cell's middle.
            var inRow = Math.Min(columns, shown - row * columns);
            var rowWidth = inRow * cell.X + (inRow - 1) * spacing.X;
            var x = (element.Size.X - rowWidth) / 2f + (placed % columns) * (cell.X + spacing.X) + cell.X / 2f;
            var y = row * (cell.Y + spacing.Y) + cell.Y / 2f;
            item.Position = new Vector2(x, y);
            placed++;
        }
    }
}
