using System.Numerics;
using System.Runtime.CompilerServices;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// The painting of one world: its enabled receivers (a stamp reaches only these) and its
/// enabled pixel counters ("every pixel counter in the scene").
/// </summary>
public sealed class PaintSystem
{
    private static readonly ConditionalWeakTable<World, PaintSystem> Systems = new();

    private readonly List<PaintReceiver> _receivers = new();
    private readonly List<PixelCounter> _counters = new();

    private PaintSystem() { }

    public static PaintSystem For(World world) => Systems.GetValue(world, static _ => new PaintSystem());

    public IReadOnlyList<PaintReceiver> Receivers => _receivers;
    public IReadOnlyList<PixelCounter> Counters => _counters;

    /// <summary>The drawn surface point under a world point (depth ignored), over every enabled receiver.</summary>
    public bool TryHit(Vector3 point, out Vector3 hit)
    {
        hit = default;
        var found = false;
        var bestOrder = int.MinValue;
        var xy = new Vector2(point.X, point.Y);
        for (var i = 0; i < _receivers.Count; i++)
        {
            if (!_receivers[i].TryHit(xy, out var candidate, out var order)) continue;
            // What is drawn on top wins: higher sorting order, then nearer (smaller z).
            if (found && (order < bestOrder || (order == bestOrder && candidate.Z >= hit.Z))) continue;
            hit = candidate;
            bestOrder = order;
            found = true;
        }
        return found;
    }

    /// <summary>Paints one stamp on every enabled receiver under it; returns the texels whose counted colour changed.</summary>
    internal int Stamp(in PaintStamp stamp)
    {
        var changed = 0;
        for (var i = 0; i < _receivers.Count; i++) changed += _receivers[i].Stamp(stamp);
        return changed;
    }

    internal void Add(PaintReceiver receiver) => AddOnce(_receivers, receiver);
    internal void Remove(PaintReceiver receiver) => _receivers.Remove(receiver);
    internal void Add(PixelCounter counter) => AddOnce(_counters, counter);
    internal void Remove(PixelCounter counter) => _counters.Remove(counter);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
