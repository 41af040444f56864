using System.Numerics;
using Salon.Platform.Scene;

namespace Salon.Platform.Physics;

/// <summary>
/// The colliders of one world. On every fixed step it finds the pairs that overlap (at least one
/// of them a trigger) and tells both objects when an overlap starts or ends. Ray queries are
/// answered in the view plane: a ray along the view axis hits the nearest surface containing
/// the point where it crosses that surface's depth.
/// </summary>
public sealed class Physics2D : IWorldSystem
{
    private readonly List<Collider2D> _colliders = new();
    // Room for the pairs a scene touches at once (the hands over the foam patches), so a step
    // does not grow these the first time more of them touch.
    private const int PairRoom = 64;

    private readonly List<ColliderPair> _entered = new(PairRoom);
    private readonly List<ColliderPair> _exited = new(PairRoom);
    private readonly List<ITriggerReceiver> _receivers = new();
    private HashSet<ColliderPair> _touching = new(PairRoom);
    private HashSet<ColliderPair> _touchingNext = new(PairRoom);
    private long _registrations;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>The physics of <paramref name="world"/>, made on first use.</summary>
    public static Physics2D For(World world)
    {
        var physics = world.GetSystem<Physics2D>();
        if (physics != null) return physics;
        physics = new Physics2D();
        world.AddSystem(physics);
        return physics;
    }

    /// <summary>Casts a ray in the current world; see <see cref="Cast"/>.</summary>
    public static RaycastHit2D Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        World.Current?.GetSystem<Physics2D>()?.Cast(origin, direction, maxDistance, layerMask) ?? default;

    /// <summary>
    /// The nearest collider on the layers of <paramref name="layerMask"/> whose surface the ray
    /// crosses within <paramref name="maxDistance"/>. Colliders are flat, so a ray with no depth
    /// component never crosses one.
    /// </summary>
    public RaycastHit2D Cast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        var length = direction.Length();
        if (length == 0f || direction.Z == 0f) return default;
        var unit = direction / length;
        RaycastHit2D best = default;
        var bestDistance = float.PositiveInfinity;
        foreach (var collider in _colliders)
        {
            if (!LayerMask.Contains(layerMask, collider.Layer)) continue;
            var depth = collider.WorldCenter.Z;
            var distance = (depth - origin.Z) / unit.Z;
            if (distance < 0f || distance > maxDistance || distance >= bestDistance) continue;
            var crossing = origin + unit * distance;
            if (!collider.OverlapPoint(new Vector2(crossing.X, crossing.Y))) continue;
            best = new RaycastHit2D(collider, crossing with { Z = depth }, distance);
            bestDistance = distance;
        }
        return best;
    }

    public void FixedStep(World world)
    {
        FindOverlaps();
        foreach (var pair in _exited) Tell(pair, entered: false);
        foreach (var pair in _entered) Tell(pair, entered: true);
        _exited.Clear();
        _entered.Clear();
    }

    public void LateStep(World world) { }

    internal void Register(Collider2D collider)
    {
        if (_colliders.Contains(collider)) return;
        collider.RegistrationOrder = ++_registrations;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    private void FindOverlaps()
    {
        _touchingNext.Clear();
        var count = _colliders.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < count; j++)
            {
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!ShapeOverlap.Test(a, b)) continue;
                // The list is in registration order, so (a, b) is the pair's one spelling.
                var pair = new ColliderPair(a, b);
                _touchingNext.Add(pair);
                if (!_touching.Contains(pair)) _entered.Add(pair);
            }
        }
        foreach (var pair in _touching)
        {
            if (!_touchingNext.Contains(pair)) _exited.Add(pair);
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);
    }

    private void Tell(ColliderPair pair, bool entered)
    {
        Tell(pair.First, pair.Second, entered);
        Tell(pair.Second, pair.First, entered);
    }

    private void Tell(Collider2D receiver, Collider2D other, bool entered)
    {
        // A handler earlier in this step may have switched the collider off.
        if (!receiver.IsActiveAndEnabled) return;
        receiver.SceneObject.GetComponents(_receivers);
        foreach (var r in _receivers)
        {
            if (entered) r.OnTriggerEnter2D(other);
            else r.OnTriggerExit2D(other);
        }
        _receivers.Clear();
    }
}
