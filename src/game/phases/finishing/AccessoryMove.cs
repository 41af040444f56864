/*
 * Carries one accessory model from its waiting place to its target on the customer. Enabling it
 * subscribes to the shared InputManager events, a touch sets isTargetFound, and LateUpdate then
 * glides it until it is close enough to count as placed. Arrival reports to AccessoryStep and
 * schedules DeactivateAccesory, which hides the object.
 */
using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// On an accessory model: while shown, any touch sends it gliding from its waiting place to its
/// place on the customer; there it lights its highlight, tells the step, and 2 s later goes back
/// to wait, hidden.
/// </summary>
public class AccessoryMove : Component
{
    public const float Speed = 10f;
    public const float ArrivalDistance = 0.01f;
    public const float HighlightSeconds = 2f;

    public Transform? targetPos;
    public Transform? startPos;
    public bool isTargetFound;
    public bool isPlaced;
    public AccessoryStep? accessoryStep;

    private Action<Vector2>? _started;
    private Action<Vector2>? _dragged;
    private Action<Vector2>? _ended;
    private Action? _deactivate;

    protected override void Awake()
    {
        _started = OnDragStarted;
        _dragged = OnDraged;
        _ended = OnDragEnded;
        _deactivate = DeactivateAccesory;
    }

    protected override void OnEnable()
    {
        InputManager.MouseDragStarted += _started!;
        InputManager.MouseDragged += _dragged!;
        InputManager.MouseDragEnded += _ended!;
        isPlaced = false;
    }

    protected override void OnDisable()
    {
        InputManager.MouseDragStarted -= _started!;
        InputManager.MouseDragged -= _dragged!;
        InputManager.MouseDragEnded -= _ended!;
        isPlaced = false;
    }

    public void OnDragStarted(Vector2 position) => isTargetFound = true;

    public void OnDraged(Vector2 delta) { }

    public void OnDragEnded(Vector2 position) { }

    protected override void LateUpdate()
    {
        if (!isTargetFound || isPlaced || targetPos == null) return;
        var target = targetPos.Position;
        // The step is a share of the remaining gap: at 60 frames a second 10/60, a sixth, so 2.15
        // units shrink below ArrivalDistance in about 30 frames. The cap at 1 keeps a frame longer
        // than 0.1 s from overshooting.
        Transform.Position = Vector3.Lerp(Transform.Position, target, MathF.Min(1f, Speed * Clock.DeltaTime));
        if (Vector3.Distance(Transform.Position, target) >= ArrivalDistance) return;
        isTargetFound = false;
        // A touch during the highlight sets isTargetFound again; this flag keeps LateUpdate from
        // reporting a second arrival.
        isPlaced = true;
        accessoryStep?.OnAccessoryPlaced();
        Highlight(true);
        Invoke(_deactivate!, HighlightSeconds);
    }

    public void DeactivateAccesory()
    {
        Highlight(false);
        if (startPos != null) Transform.Position = startPos.Position;
        SceneObject.SetActive(false);
    }

    private void Highlight(bool shown)
    {
        // The highlight must stay the target's first child, since it is found by position.
        if (targetPos != null && targetPos.SceneObject.ChildCount > 0) targetPos.SceneObject.GetChild(0).SetActive(shown);
    }
}
