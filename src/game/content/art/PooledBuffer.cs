using Salon.Platform.Resources;

namespace Salon.Game.Content.Art;

/// <summary>
/// Scratch arrays borrowed and given back when done, so that drawing hundreds of sprites at
/// start-up does not leave hundreds of big arrays for the collector. Only a few are kept between
/// drawings: when many sprites are drawn at once on worker threads, the shared pool would keep
/// one per thread and size for good, tens of megabytes nobody uses after loading. The kept ones
/// are let go of at every sweep (and by the program once loading is done). Borrowed arrays may be
/// longer than asked for and hold old values.
/// </summary>
public static class PooledBuffer
{
    private const int Kept = 4;

    // A small drawing never takes an array much larger than it needs: clearing it would cost more than a new one.
    private const int MostWasted = 2;

    private static readonly List<float[]> Free = new(Kept);

    static PooledBuffer() => Resources.Unloading += LetGo;

    public static float[] Rent(int length)
    {
        lock (Free)
        {
            var best = -1;
            for (var i = 0; i < Free.Count; i++)
            {
                var size = Free[i].Length;
                if (size >= length && size <= (long)length * MostWasted + 1024 && (best < 0 || size < Free[best].Length)) best = i;
            }
            if (best >= 0)
            {
                var array = Free[best];
                Free.RemoveAt(best);
                return array;
            }
        }
        return new float[length];
    }

    /// <summary>Takes <paramref name="array"/> back; when the pool is full the smallest array is let go.</summary>
    public static void Return(float[] array)
    {
        if (array.Length == 0) return;
        lock (Free)
        {
            if (Free.Count < Kept)
            {
                Free.Add(array);
                return;
            }
            var smallest = 0;
            for (var i = 1; i < Free.Count; i++)
            {
                if (Free[i].Length < Free[smallest].Length) smallest = i;
            }
            if (Free[smallest].Length < array.Length) Free[smallest] = array;
        }
    }

    /// <summary>
    /// Makes <paramref name="buffer"/> at least <paramref name="needed"/> long. A new array is zeroed
    /// over its whole length, so a buffer its user keeps clean stays clean when used further.
    /// </summary>
    public static void Grow(ref float[] buffer, int needed)
    {
        if (buffer.Length >= needed) return;
        Release(ref buffer);
        buffer = Rent(needed);
        Array.Clear(buffer);
    }

    /// <summary>Lets every kept array go.</summary>
    public static void LetGo()
    {
        lock (Free) Free.Clear();
    }

    public static void Release(ref float[] buffer)
    {
        Return(buffer);
        buffer = [];
    }
}
