using Salon.Platform.Rendering;

namespace Salon.Platform.Painting;

/// <summary>
/// The per-texel arrays a paint layer keeps beside its texture. A layer that is destroyed hands
/// them on to the next layer of the same size, so every new hair in the chair does not allocate
/// (and the collector free) megabytes of them. A few sets per size are kept; the rest are let go.
/// </summary>
internal sealed class TexelBuffers
{
    /// <summary>Sets kept per size: every layer of the two hairs a customer may have at once.</summary>
    private const int Kept = 32;

    private static readonly Dictionary<int, Stack<TexelBuffers>> Free = new();

    private TexelBuffers(int size)
    {
        Ids = new ushort[size];
        Coverage = new byte[size];
        Under = new Color32[size];
        Allowed = new byte[size];
    }

    public ushort[] Ids { get; }
    public byte[] Coverage { get; }
    public Color32[] Under { get; }
    public byte[] Allowed { get; }

    /// <summary>A set of <paramref name="size"/> texels; its contents are left from its last owner.</summary>
    public static TexelBuffers Rent(int size)
    {
        lock (Free)
        {
            if (Free.TryGetValue(size, out var free) && free.Count > 0) return free.Pop();
        }
        return new TexelBuffers(size);
    }

    /// <summary>Hands the set on; its owner must not touch it afterwards.</summary>
    public void Return()
    {
        lock (Free)
        {
            if (!Free.TryGetValue(Ids.Length, out var free)) Free[Ids.Length] = free = new Stack<TexelBuffers>();
            if (free.Count < Kept) free.Push(this);
        }
    }
}
