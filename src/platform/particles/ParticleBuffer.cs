using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Platform.Particles;

/// <summary>
/// The live particles of one system, packed at the front of a fixed array. Removal swaps the last
/// particle into the hole, so nothing is allocated or shifted per frame.
/// </summary>
internal sealed class ParticleBuffer
{
    private Particle[] _items;

    public ParticleBuffer(int capacity) => _items = new Particle[Math.Max(0, capacity)];

    public int Count { get; private set; }
    public int Capacity => _items.Length;

    public ReadOnlySpan<Particle> Live => new(_items, 0, Count);

    public void Resize(int capacity)
    {
        capacity = Math.Max(0, capacity);
        if (capacity == _items.Length) return;
        Array.Resize(ref _items, capacity);
        Count = Math.Min(Count, capacity);
    }

    public bool TryAdd(in Particle particle)
    {
        if (Count >= _items.Length) return false;
        _items[Count++] = particle;
        return true;
    }

    public void Clear() => Count = 0;

    /// <summary>Ages, moves and tints every particle; those past their lifetime are removed.</summary>
    public void Simulate(float dt, Vector2 gravity, Color lifetimeStart, Color lifetimeEnd)
    {
        var i = 0;
        while (i < Count)
        {
            ref var p = ref _items[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += new Vector3(p.Velocity * dt, 0f);
            p.Rotation += p.AngularVelocity * dt;
            p.Color = p.StartColor * Color.Lerp(lifetimeStart, lifetimeEnd, p.Age / p.Lifetime);
            i++;
        }
    }

    /// <summary>Removes every particle that touches <paramref name="volume"/>.</summary>
    public void Kill(ParticleKillVolume volume)
    {
        var i = 0;
        while (i < Count)
        {
            ref readonly var p = ref _items[i];
            if (volume.Touches(new Vector2(p.Position.X, p.Position.Y), p.Size * 0.5f)) RemoveAt(i);
            else i++;
        }
    }

    private void RemoveAt(int index)
    {
        Count--;
        _items[index] = _items[Count];
    }
}
