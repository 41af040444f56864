using System.Numerics;
using Salon.Platform.Painting;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Colouring;

/// <summary>
/// A brush that chases the points where the screen painter paints the hair, lingers there a
/// moment after the last one, then glides back to its rest.
/// </summary>
public sealed class Brush : Component
{
    public const float _moveSpeed = 15f;
    public const float _hoverAmount = 0.01f;
    public const float _returnSpeed = 6f;
    public const float _returnTime = 0.25f;

    public Transform _transformCached = null!;
    public Transform? _brushRestPos;
    public Vector3 _targetPosition;
    public float _returnTimer;
    public ColoringStep? coloringStep;

    public void OnRaycastHit(Vector3 point)
    {
        if (coloringStep != null && coloringStep.strandPaintDone) return;
        _returnTimer = _returnTime;
        _targetPosition = point;
    }

    protected override void Awake()
    {
        _transformCached = Transform;
        ScreenPainter.OnHit += OnRaycastHit;
    }

    protected override void OnDestroy() => ScreenPainter.OnHit -= OnRaycastHit;

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        _returnTimer -= dt;
        var target = _returnTimer > 0f
            ? _targetPosition + new Vector3(0f, 0f, -_hoverAmount)
            : _brushRestPos?.Position ?? _transformCached.Position;
        var rate = _returnTimer > 0f ? _moveSpeed : _returnSpeed;
        _transformCached.Position = Vector3.Lerp(_transformCached.Position, target, dt * rate);
    }
}
