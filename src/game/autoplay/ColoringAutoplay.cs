using System.Numerics;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Animation;
using Salon.Platform.Input;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Game.Autoplay;

/// <summary>
/// Plays the colouring as a person would, through the pointer only: picks the requested style and
/// colour where the lists show them (any unlocked one otherwise), then drags the brush over every
/// strand of the lifted group until the group is done, and again for each group.
/// </summary>
public sealed class ColoringAutoplay : IAutoplaySkill
{
    /// <summary>Farthest the pointer moves in one frame, in canvas pixels.</summary>
    public const float MaxStep = 28f;

    /// <summary>How close the brush tip comes to a point of the strand before going on to the next.</summary>
    private const float Reached = 0.06f;

    private readonly List<SceneObject> _strands = new();
    private readonly List<Vector3> _path = new();
    private Vector2 _pointer = new(640f, 360f);
    private bool _held;
    private int _target;
    private int _clickFrames;
    private Vector2 _clickAt;
    private readonly List<SceneObject> _pathStrands = new();
    private float _pathTarget = -1f;
    private int _pathShape;

    /// <summary>Queues this frame's pointer when the colouring is on screen; false when it is not this skill's turn.</summary>
    public bool TryAct(AutoplayContext context)
    {
        var world = context.World;
        var step = world.FindObjectOfType<ColoringStep>();
        if (step == null || !step.SceneObject.ActiveInHierarchy || Covered(world, step)) return false;
        var input = context.Pointer;
        if (_clickFrames > 0)
        {
            // Press on one frame, release on the next: a click.
            _clickFrames--;
            input.Move(_clickAt, _clickFrames > 0);
            _held = false;
            return true;
        }
        var ui = step.coloringUi;
        if (step.IsColoringDone || ui == null)
        {
            Release(input);
            return true;
        }
        var pick = StyleToPick(ui) ?? ColorToPick(step, ui);
        if (pick != null)
        {
            if (!ScrollIntoView(pick, input)) Click(pick);
            return true;
        }
        Paint(world, step, input);
        return true;
    }

    /// <summary>Something over the colouring (an advert, a popup) takes the screen's middle: another skill deals with it.</summary>
    private static bool Covered(World world, ColoringStep step)
    {
        var top = UiSystem.For(world).HitTest(new Vector2(PointerInput.ScreenWidth / 2f, PointerInput.ScreenHeight / 2f));
        return top != null && (step.coloringUi == null || !top.SceneObject.IsDescendantOf(step.coloringUi.SceneObject));
    }

    private void Click(Button button)
    {
        _clickAt = button.Rect.Center;
        _clickFrames = 2;
    }

    /// <summary>Turns the wheel over the swatch's list until the swatch is inside the view; true while it turned.</summary>
    private bool ScrollIntoView(Button swatch, PointerScript input)
    {
        var view = swatch.SceneObject.Parent?.Parent?.Parent?.GetComponent<HorizontalScrollView>();
        _held = false;
        if (view == null) return false;
        var shown = view.Rect;
        var x = swatch.Rect.Center.X;
        var notches = x > shown.X + shown.Width - SwatchMargin ? -1f : x < shown.X + SwatchMargin ? 1f : 0f;
        if (notches == 0f) return false;
        input.Scroll(shown.Center, notches);
        return true;
    }

    /// <summary>How far inside its list's edges a swatch must be to be clicked.</summary>
    private const float SwatchMargin = 70f;

    private void Release(PointerScript input)
    {
        input.Move(_pointer, false);
        _held = false;
    }

    /// <summary>The requested style's swatch (or the first that can be picked) while the style list is up.</summary>
    private static Button? StyleToPick(ColoringUi ui)
    {
        if (ui.style_selectionPanel is not { ActiveInHierarchy: true } || ui.styleContent == null) return null;
        var request = GameProgress.Instance.GetNextCustomerRequest();
        return SwatchFor(ui.styleContent, (int)request.hairStyle);
    }

    /// <summary>The requested colour's swatch when the colour list is back and the next group needs a colour.</summary>
    private static Button? ColorToPick(ColoringStep step, ColoringUi ui)
    {
        var panel = ui.color_selectionPanel;
        if (panel is not { ActiveInHierarchy: true } || ui.colorContent == null) return null;
        var animator = panel.GetComponent<Animator>();
        if (animator != null && (animator.GetBool(ColoringUi.PopOut) || animator.IsInTransition)) return null;
        if (!step.isFirstColor && !step.strandPaintDone) return null;
        var request = GameProgress.Instance.GetNextCustomerRequest();
        return SwatchFor(ui.colorContent, (int)request.hairColor);
    }

    /// <summary>The shown, pickable swatch with id <paramref name="id"/>, else the first pickable one.</summary>
    private static Button? SwatchFor(SceneObject content, int id)
    {
        Button? first = null;
        foreach (var swatch in content.Children)
        {
            if (!swatch.ActiveSelf || swatch.IsDestroyed) continue;
            var button = swatch.GetComponent<Button>();
            if (button is not { Interactable: true }) continue;
            var text = swatch.FindChild("id")?.GetComponent<Text>();
            if (text?.Value == id.ToString() && !HasTry(swatch)) return button;
            if (!HasTry(swatch)) first ??= button;
        }
        return first;
    }

    /// <summary>A swatch whose try-by-video cover is shown picks nothing by itself.</summary>
    private static bool HasTry(SceneObject swatch) => swatch.GetChild(ColoringUi.TryButton).ActiveSelf;

    private void Paint(World world, ColoringStep step, PointerScript input)
    {
        var brush = world.FindObjectOfType<MoveTool>();
        var camera = world.MainCamera;
        step.GetPaintableStrands(_strands);
        if (brush == null || camera == null || _strands.Count == 0 || brush._finished)
        {
            Release(input);
            return;
        }
        RefreshPath(step);
        var tip = brush.Transform.Position;
        while (_target < _path.Count && Flat(_path[_target] - tip).Length() < Reached) _target++;
        if (_target >= _path.Count) _target = 0;
        var want = Flat(_path[_target] - tip) * camera.PixelsPerUnit;
        var move = new Vector2(want.X, -want.Y);
        if (move.Length() > MaxStep) move = Vector2.Normalize(move) * MaxStep;
        var next = _pointer + move;
        var system = UiSystem.For(world);
        if (!_held || !OnCanvas(next) || system.HitTest(next) != null)
        {
            // Lift the finger and put it down again where nothing is in the way: the brush stays put.
            if (_held)
            {
                Release(input);
                return;
            }
            _pointer = FreeSpot(system);
            input.Move(_pointer, true);
            _held = true;
            return;
        }
        _pointer = next;
        input.Move(_pointer, true);
    }

    /// <summary>Every vertex of the strands open to paint, in the meshes' own order, as they are drawn now.</summary>
    private void RefreshPath(ColoringStep step)
    {
        // A new group, or the same strands with a new part to paint: start the path again.
        var sameGroup = _pathTarget == step.TOTALPIXEL && _pathStrands.SequenceEqual(_strands);
        // Strands still being lifted move under the brush: follow them where they are now.
        var shape = ShapeOf(_strands);
        if (sameGroup && shape == _pathShape) return;
        _pathShape = shape;
        if (!sameGroup)
        {
            _pathTarget = step.TOTALPIXEL;
            _pathStrands.Clear();
            _pathStrands.AddRange(_strands);
            _target = 0;
        }
        _path.Clear();
        foreach (var strand in _strands)
        {
            var renderer = strand.GetComponent<SkinnedMeshRenderer>();
            if (renderer == null) continue;
            var vertices = renderer.CurrentVertices;
            for (var i = 0; i < vertices.Length; i++) _path.Add(strand.Transform.TransformPoint(vertices[i]));
        }
        if (_target >= _path.Count) _target = 0;
    }

    /// <summary>Changes whenever one of the strands takes another drawn shape.</summary>
    private static int ShapeOf(List<SceneObject> strands)
    {
        var shape = 0;
        foreach (var strand in strands) shape = shape * 31 + (strand.GetComponent<SkinnedMeshRenderer>()?.ShapeVersion ?? 0);
        return shape;
    }

    private static Vector2 FreeSpot(UiSystem system)
    {
        for (var y = 300f; y < 560f; y += 40f)
        {
            for (var x = 400f; x < 900f; x += 60f)
            {
                var spot = new Vector2(x, y);
                if (system.HitTest(spot) == null) return spot;
            }
        }
        return new Vector2(640f, 400f);
    }

    private static bool OnCanvas(Vector2 p) =>
        p.X > 20f && p.Y > 20f && p.X < PointerInput.ScreenWidth - 20f && p.Y < PointerInput.ScreenHeight - 20f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
