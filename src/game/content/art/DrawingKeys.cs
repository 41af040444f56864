using System.Runtime.InteropServices;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Art;

/// <summary>
/// A check that every cache key names one picture, since the disk cache hands a key's file to
/// whoever asks next: while <see cref="Watching"/>, each drawing is remembered by its key and a
/// checksum of its pixels, and a key drawn again with other pixels is kept as a clash.
/// </summary>
public static class DrawingKeys
{
    private static readonly Dictionary<string, ulong> Seen = new(StringComparer.Ordinal);
    private static readonly SortedSet<string> Clashing = new(StringComparer.Ordinal);

    public static bool Watching { get; set; }

    /// <summary>The keys drawn with different pixels since watching began.</summary>
    public static IReadOnlyList<string> Clashes
    {
        get
        {
            lock (Seen) return Clashing.ToArray();
        }
    }

    internal static void Drawn(string key, Texture texture)
    {
        if (!Watching) return;
        var checksum = Checksum64.Of(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        lock (Seen)
        {
            if (Seen.TryGetValue(key, out var earlier) && earlier != checksum) Clashing.Add(key);
            else Seen[key] = checksum;
        }
    }
}
