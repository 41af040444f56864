using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Ui;

/// <summary>
/// A rectangle of the UI. Its pivot point sits at the object's local position (x, y in canvas
/// pixels, y down) measured from the top-left corner of the parent element (or of the canvas);
/// <see cref="Pivot"/> says which point of the rectangle that is (0,0 top-left, 1,1 bottom-right).
/// Local scale scales the rectangle about its pivot and everything under it. Objects without an
/// element between two elements are only grouping and add no offset.
/// </summary>
public class UiElement : Component
{
    public Vector2 Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the pointer can hit this element (and so counts as over the UI).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>When set, descendants are drawn and hit only inside this element's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>A new element of type T under <paramref name="parent"/>, its pivot (the centre by default) at <paramref name="position"/>.</summary>
    public static T Create<T>(SceneObject parent, string name, Vector2 position, Vector2 size) where T : UiElement, new()
    {
        var element = new SceneObject(name, parent).AddComponent<T>();
        element.Position = position;
        element.Size = size;
        return element;
    }

    public Vector2 Position
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>The rectangle on the canvas, through every parent element.</summary>
    public UiRect Rect
    {
        get
        {
            ResolveParent(out var parentRect, out var parentScale);
            return Place(parentRect, parentScale, out _);
        }
    }

    /// <summary>The nearest element above this one, or null under the canvas directly.</summary>
    public UiElement? ParentElement
    {
        get
        {
            for (var p = SceneObject.Parent; p != null; p = p.Parent)
            {
                if (p.GetComponent<Canvas>() != null) return null;
                var element = p.GetComponent<UiElement>();
                if (element != null) return element;
            }
            return null;
        }
    }

    /// <summary>This element's rectangle given its parent's; <paramref name="scale"/> is what its children inherit.</summary>
    public UiRect Place(in UiRect parentRect, Vector2 parentScale, out Vector2 scale)
    {
        var local = Transform.LocalScale;
        scale = parentScale * new Vector2(local.X, local.Y);
        var pivotPoint = new Vector2(parentRect.X, parentRect.Y) + Position * parentScale;
        var size = Size * scale;
        return new UiRect(pivotPoint.X - Pivot.X * size.X, pivotPoint.Y - Pivot.Y * size.Y, size.X, size.Y);
    }

    private void ResolveParent(out UiRect rect, out Vector2 scale)
    {
        var parent = ParentElement;
        if (parent == null)
        {
            rect = UiRect.Screen;
            scale = Vector2.One;
            return;
        }
        parent.ResolveParent(out var grandRect, out var grandScale);
        rect = parent.Place(grandRect, grandScale, out scale);
    }
}
