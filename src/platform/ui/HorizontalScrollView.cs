using System.Numerics;

namespace Salon.Platform.Ui;

/// <summary>
/// A strip of items wider than the view, moved sideways by dragging or by the wheel. The
/// scroll offset is clamped to the content; after a drag the strip glides on and slows to a
/// stop. <see cref="Content"/> is placed by the view: its left edge sits <see cref="Offset"/>
/// pixels left of the view's.
/// </summary>
public sealed class HorizontalScrollView : UiElement
{
    /// <summary>Pixels moved per wheel notch.</summary>
    public const float WheelStep = 80f;

    /// <summary>Below this speed (pixels per second) a glide stops.</summary>
    public const float StopSpeed = 10f;

    private float _offset;
    private float _dragStartPointer;
    private float _dragStartOffset;
    private float _lastDragPointer;

    public HorizontalScrollView()
    {
        RaycastTarget = true;
        ClipChildren = true;
    }

    public UiElement? Content { get; set; }

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool Inertia { get; set; } = true;
    public bool IsDragging { get; private set; }

    /// <summary>Glide speed in pixels per second; positive moves the offset right (content left).</summary>
    public float Velocity { get; private set; }

    public float Offset => _offset;

    /// <summary>How far the content can move: its width beyond the view's.</summary>
    public float MaxOffset => Content == null ? 0f : MathF.Max(0f, Content.Size.X - Size.X);

    /// <summary>0 shows the start of the strip, 1 its end.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0f ? _offset / MaxOffset : 0f;
        set
        {
            Velocity = 0f;
            SetOffset((float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)) * MaxOffset);
        }
    }

    protected internal override void Start() => SetOffset(_offset);

    protected internal override void Update()
    {
        // The pointer is read first so a drag moves the strip in the frame it happens.
        UiSystem.For(World).EnsureFrame();
        if (IsDragging) return;
        Glide(Clock.UnscaledDeltaTime);
    }

    protected internal override void LateUpdate() => SetOffset(_offset);

    protected internal override void OnDisable() => EndDrag();

    internal void BeginDrag(Vector2 pointer)
    {
        IsDragging = true;
        Velocity = 0f;
        _dragStartPointer = pointer.X;
        _lastDragPointer = pointer.X;
        _dragStartOffset = _offset;
    }

    internal void Drag(Vector2 pointer, float deltaTime)
    {
        if (!IsDragging) return;
        var moved = _lastDragPointer - pointer.X;
        _lastDragPointer = pointer.X;
        if (deltaTime > 0f)
        {
            // Smoothed so one jittery frame does not decide the glide.
            Velocity = Velocity * 0.5f + moved / deltaTime * 0.5f;
        }
        SetOffset(_dragStartOffset + _dragStartPointer - pointer.X);
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (!Inertia) Velocity = 0f;
    }

    internal void Wheel(float notches)
    {
        Velocity = 0f;
        SetOffset(_offset - notches * WheelStep);
    }

    private void Glide(float deltaTime)
    {
        if (Velocity == 0f || deltaTime <= 0f) return;
        SetOffset(_offset + Velocity * deltaTime);
        Velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(Velocity) < StopSpeed) Velocity = 0f;
    }

    private void SetOffset(float offset)
    {
        var max = MaxOffset;
        var clamped = Math.Clamp(offset, 0f, max);
        // Reaching either end stops a glide rather than bouncing.
        if (clamped != offset) Velocity = 0f;
        _offset = clamped;
        if (Content != null)
        {
            Content.Position = new Vector2(-_offset + Content.Pivot.X * Content.Size.X, Content.Pivot.Y * Content.Size.Y);
        }
    }
}
