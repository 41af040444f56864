using System.Buffers;

namespace Salon.Game.Content.Art;

/// <summary>
/// Scratch arrays borrowed from the shared pool and given back when done, so that drawing
/// hundreds of sprites at start-up does not leave hundreds of big arrays for the collector.
/// Borrowed arrays may be longer than asked for; they come zeroed throughout, because a user that
/// later needs more of the same array takes what lies past its first length as clean.
/// </summary>
internal static class PooledBuffer
{
    /// <summary>Makes <paramref name="buffer"/> at least <paramref name="needed"/> long; a new one is zeroed throughout.</summary>
    public static void Grow(ref float[] buffer, int needed)
    {
        if (buffer.Length >= needed) return;
        Release(ref buffer);
        buffer = ArrayPool<float>.Shared.Rent(needed);
        Array.Clear(buffer);
    }

    /// <summary>An array of at least <paramref name="length"/> floats, zeroed throughout.</summary>
    public static float[] Rent(int length)
    {
        if (length == 0) return [];
        var buffer = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(buffer);
        return buffer;
    }

    public static void Release(ref float[] buffer)
    {
        if (buffer.Length > 0) ArrayPool<float>.Shared.Return(buffer);
        buffer = [];
    }
}
