using System.Buffers;

namespace Salon.Game.Content.Art;

/// <summary>
/// Scratch arrays borrowed from the shared pool and given back when done, so that drawing
/// hundreds of sprites at start-up does not leave hundreds of big arrays for the collector.
/// Borrowed arrays may be longer than asked for.
/// </summary>
internal static class PooledBuffer
{
    /// <summary>
    /// Makes <paramref name="buffer"/> at least <paramref name="needed"/> long. A new array is zeroed
    /// over its whole length, so a buffer its user keeps clean stays clean when used further.
    /// </summary>
    public static void Grow(ref float[] buffer, int needed)
    {
        if (buffer.Length >= needed) return;
        Release(ref buffer);
        buffer = ArrayPool<float>.Shared.Rent(needed);
        Array.Clear(buffer);
    }

    public static void Release(ref float[] buffer)
    {
        if (buffer.Length > 0) ArrayPool<float>.Shared.Return(buffer);
        buffer = [];
    }
}
