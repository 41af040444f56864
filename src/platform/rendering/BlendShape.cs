using System.Numerics;

namespace Salon.Platform.Rendering;

/// <summary>A named set of vertex offsets applied in proportion to a weight of 0..100.</summary>
public sealed class BlendShape
{
    public BlendShape(string name, Vector3[] deltas)
    {
        Name = name;
        Deltas = deltas;
    }

    public string Name { get; }
    public Vector3[] Deltas { get; }
}
