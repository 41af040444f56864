using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Ui;

/// <summary>
/// The pointer's side of the UI for one world: which element is under the pointer (the top-most
/// one: later canvases and later siblings are on top), which button a press started on, when a
/// press turns into a scroll drag, and the clicks. The pointer is read once per frame, at the
/// first question asked in the frame (so components see it in their updates); clicks are raised
/// after the late updates.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    /// <summary>Pointer travel (pixels) after which a press in a scroll list becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private int _frame = -1;
    private bool _pressActive;
    private bool _releaseSeen;
    private Vector2 _pressPosition;
    private HorizontalScrollView? _pressScroll;
    private HorizontalScrollView? _dragScroll;
    private Button? _pendingClick;

    private UiSystem(World world) => _world = world;

    /// <summary>Canvases from the bottom one to the top one (equal orders: the later added on top).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The top-most raycast target under the pointer this frame.</summary>
    public UiElement? Hovered { get; private set; }

    public Button? HoveredButton { get; private set; }

    /// <summary>The button the current press started on, until release or until it became a drag.</summary>
    public Button? PressedButton { get; private set; }

    public bool IsPointerOverUi
    {
        get
        {
            EnsureFrame();
            return Hovered != null || _pressActive;
        }
    }

    public static UiSystem For(World world)
    {
        var system = world.GetSystem<UiSystem>();
        if (system != null) return system;
        system = new UiSystem(world);
        world.AddSystem(system);
        return system;
    }

    /// <summary>Reads this frame's pointer unless it was read already.</summary>
    public void EnsureFrame()
    {
        var frame = _world.Clock.FrameCount;
        if (frame == _frame) return;
        _frame = frame;
        ReadPointer();
    }

    /// <summary>The top-most raycast target at <paramref name="point"/> (canvas pixels, y down).</summary>
    public UiElement? HitTest(Vector2 point)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var root = _canvases[i].SceneObject;
            var hit = HitChildren(root, UiRect.Screen, Vector2.One, UiRect.Screen, point);
            if (hit != null) return hit;
        }
        return null;
    }

    public void FixedStep(World world) { }

    public void LateStep(World world)
    {
        EnsureFrame();
        var click = _pendingClick;
        _pendingClick = null;
        click?.Click();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private void ReadPointer()
    {
        var input = _world.Input;
        var point = input.CanvasPosition;
        if (_releaseSeen) ClearPress();
        Hovered = HitTest(point);
        HoveredButton = Hovered == null ? null : FindAbove<Button>(Hovered);
        if (Hovered != null && input.Scroll != 0f) FindAbove<HorizontalScrollView>(Hovered)?.Wheel(input.Scroll);
        if (input.WentDown) BeginPress(point);
        else if (input.Held && _pressActive) ContinuePress(point);
        if (input.WentUp && _pressActive) EndPress();
    }

    private void BeginPress(Vector2 point)
    {
        ClearPress();
        if (Hovered == null) return;
        _pressActive = true;
        _pressPosition = point;
        PressedButton = HoveredButton is { Interactable: true } ? HoveredButton : null;
        _pressScroll = FindAbove<HorizontalScrollView>(Hovered);
    }

    private void ContinuePress(Vector2 point)
    {
        if (_dragScroll == null && _pressScroll != null && Vector2.Distance(point, _pressPosition) > DragThreshold)
        {
            _dragScroll = _pressScroll;
            _dragScroll.BeginDrag(_pressPosition);
            PressedButton = null;
        }
        _dragScroll?.Drag(point, _world.Clock.UnscaledDeltaTime);
    }

    private void EndPress()
    {
        if (PressedButton != null && HoveredButton == PressedButton) _pendingClick = PressedButton;
        _dragScroll?.EndDrag();
        _dragScroll = null;
        PressedButton = null;
        // The release frame still belongs to the press: the tools must not see it.
        _releaseSeen = true;
    }

    private void ClearPress()
    {
        _dragScroll?.EndDrag();
        _pressActive = false;
        _releaseSeen = false;
        _pressScroll = null;
        _dragScroll = null;
        PressedButton = null;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, no allocation, and there are only a handful of canvases.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > canvas.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    private static UiElement? HitChildren(SceneObject obj, in UiRect rect, Vector2 scale, in UiRect clip, Vector2 point)
    {
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var hit = HitObject(child, rect, scale, clip, point);
            if (hit != null) return hit;
        }
        return null;
    }

    // Children are drawn over their parent, so they are asked first.
    private static UiElement? HitObject(SceneObject obj, in UiRect parentRect, Vector2 parentScale, in UiRect clip, Vector2 point)
    {
        if (obj.GetComponent<Canvas>() != null) return null;
        var element = obj.GetComponent<UiElement>();
        if (element == null) return HitChildren(obj, parentRect, parentScale, clip, point);
        var rect = element.Place(parentRect, parentScale, out var scale);
        var childClip = element.ClipChildren ? clip.Intersect(rect) : clip;
        var hit = HitChildren(obj, rect, scale, childClip, point);
        if (hit != null) return hit;
        var hits = element.RaycastTarget && element.IsActiveAndEnabled && rect.Contains(point) && clip.Contains(point);
        return hits ? element : null;
    }

    private static T? FindAbove<T>(UiElement element) where T : UiElement
    {
        for (var o = element.SceneObject; o != null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() != null) return null;
            var found = o.GetComponent<T>();
            if (found != null && found.IsActiveAndEnabled) return found;
        }
        return null;
    }
}
