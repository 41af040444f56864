using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Animation;
using Salon.Platform.Audio;
using Salon.Platform.Painting;
using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// Drives the dye brush with one-finger drags inside its rectangle, keeps it hovering over the
/// hair through a depth ray, and sends it back to its start while a group is finished or the
/// brush goes back to the tray for its next dip. It paints only in a stroke, while it is free to
/// follow it: a brush lying on the hair, on its way back or resting lays no dye, so a new colour
/// shows only in new strokes and paint already laid keeps its own.
/// </summary>
public sealed class MoveTool : Component
{
    public const float _overshootAmount = 0.3f;
    public const float _sensitivity = 4f;
    public const float _returnSpeed = 6f;

    /// <summary>Back to the tray in time for the dip's dye (0.3 s in): nearly all the way by then.</summary>
    public const float DipReturnSpeed = 15f;
    public const int HairLayer = 8;
    public const string IsPainting = "isPainting";

    public Transform _transformCached = null!;
    public Vector3 _currentPosition;
    public Vector2 _horizontalBounds;
    public Vector2 _verticalBounds;
    public float hoverDistance;
    public Transform? raycaster;
    public Transform? _brushRestPos;
    public Vector3 brushStartPos;
    public bool _finished;
    public Vector3 _targetPosition;
    public Animator? brushAnim;
    public SceneObject? tutorial;
    public PaintEmitter? hit_paint;
    public PaintEmitter? hit_bump;
    public AudioClip? audioClip;

    /// <summary>The emitters are switched on (by the first drag); they paint in a stroke while the brush is free.</summary>
    private bool _emittersOn;

    private bool _stroking;

    private bool _returningForDip;

    /// <summary>Where the brush was when the finger took it, and how far the finger has gone since (screen heights).</summary>
    private bool _gripped;
    private Vector3 _grip;
    private Vector2 _travel;

    public void OnDragStarted(Vector2 mousePosition)
    {
        brushAnim?.SetBool(IsPainting, false);
        tutorial?.SetActive(false);
        _stroking = true;
        _gripped = false;
        SwitchEmitters(true);
        AudioController.instance?.PlayAudio(audioClip);
    }

    public void OnDraged(Vector2 dragDirection)
    {
        Move(dragDirection);
        // The bristles keep sounding while the brush moves over a long stroke.
        if (!_finished && dragDirection != Vector2.Zero && AudioController.instance is { } audio && !audio.IsPlaying()) audio.PlayAudio(audioClip);
    }

    public void OnDragEnded(Vector2 dragDirection)
    {
        brushAnim?.SetBool(IsPainting, true);
        AudioController.instance?.StopAudio();
        _stroking = false;
        PaintWhileFree();
    }

    public void OnPaintingStarted() { }

    public void OnPaintingFinished()
    {
        _finished = true;
        brushAnim?.SetBool(IsPainting, true);
        brushStartPos = Vector3.Zero;
    }

    public void MoveToStartPosition() => _finished = false;

    /// <summary>A new dye: wherever the brush lies, it goes back to its rest over the tray to take it.</summary>
    public void ReturnForDip()
    {
        _finished = true;
        _returningForDip = true;
        brushStartPos = _brushRestPos?.LocalPosition ?? Vector3.Zero;
        PaintWhileFree();
    }

    protected override void Awake()
    {
        _transformCached = Transform;
        _finished = true;
    }

    protected override void OnEnable()
    {
        InputManager.MouseDragStarted += OnDragStarted;
        InputManager.MouseDragged += OnDraged;
        InputManager.MouseDragEnded += OnDragEnded;
        ColoringStep.colorStarted += OnPaintingStarted;
        ColoringStep.colorFinished += OnPaintingFinished;
        // Each customer's brush rests until its first dip, whatever the last customer left it doing.
        _finished = true;
        _stroking = false;
        _currentPosition = _transformCached.LocalPosition;
        brushStartPos = _brushRestPos?.LocalPosition ?? Vector3.Zero;
        SwitchEmitters(false);
    }

    protected override void OnDisable()
    {
        InputManager.MouseDragStarted -= OnDragStarted;
        InputManager.MouseDragged -= OnDraged;
        InputManager.MouseDragEnded -= OnDragEnded;
        ColoringStep.colorStarted -= OnPaintingStarted;
        ColoringStep.colorFinished -= OnPaintingFinished;
    }

    /// <summary>The depth ray: the brush takes the depth of the hair under it.</summary>
    protected override void FixedUpdate()
    {
        if (!Input.Held || raycaster == null) return;
        var hit = Physics2D.For(World).Cast(raycaster.Position, -Vector3.UnitZ, float.PositiveInfinity, 1 << HairLayer);
        if (hit.Collider != null) _targetPosition = hit.Point with { Z = hit.Point.Z - hoverDistance };
    }

    protected override void Update()
    {
        HandleMovement();
        PaintWhileFree();
    }

    private void Move(Vector2 direction)
    {
        // The drag events are game-wide: a brush left in a scene that no longer steps does not follow them.
        if (SceneObject.World != World.Current) return;
        if (_finished)
        {
            _gripped = false;
            return;
        }
        // Placed from the grip rather than stepped, so a stroke held against an edge of the area
        // loses nothing: the brush comes back under the same point of the finger.
        if (!_gripped)
        {
            _grip = _currentPosition;
            _travel = Vector2.Zero;
            _gripped = true;
        }
        _travel -= direction;
        _currentPosition = new Vector3(_grip.X + _travel.X * _sensitivity, _grip.Y + _travel.Y * _sensitivity, _currentPosition.Z);
    }

    private void HandleMovement()
    {
        if (!_finished) _returningForDip = false;
        if (_finished)
        {
            var fraction = _returningForDip ? MathF.Min(1f, Clock.DeltaTime * DipReturnSpeed) : Clock.DeltaTime * _returnSpeed;
            _currentPosition = Vector3.Lerp(_currentPosition, brushStartPos, fraction);
            HandlePositionClamp();
        }
        else
        {
            HandlePositionClamp();
            _currentPosition.Z = _targetPosition.Z;
        }
        _transformCached.LocalPosition = _currentPosition;
    }

    private void HandlePositionClamp()
    {
        _currentPosition.X = Clamp(_currentPosition.X, _horizontalBounds);
        _currentPosition.Y = Clamp(_currentPosition.Y, _verticalBounds);
    }

    private static float Clamp(float value, Vector2 bounds)
    {
        if (value < bounds.X - _overshootAmount) return bounds.X - _overshootAmount;
        if (value > bounds.Y + _overshootAmount) return bounds.Y + _overshootAmount;
        return value;
    }

    private void SwitchEmitters(bool on)
    {
        _emittersOn = on;
        PaintWhileFree();
    }

    private void PaintWhileFree()
    {
        var painting = _emittersOn && _stroking && !_finished;
        if (hit_paint != null && hit_paint.Enabled != painting) hit_paint.Enabled = painting;
        if (hit_bump != null && hit_bump.Enabled != painting) hit_bump.Enabled = painting;
    }
}
