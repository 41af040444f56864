using Salon.Platform.Rendering;

namespace Salon.Platform.Painting;

/// <summary>
/// Interns paint colours (8-bit RGB, alpha ignored) to small ids, so a texel can remember the
/// colour it counts as in two bytes and a counter can keep one tally per colour.
/// Id 0 means "never painted".
/// </summary>
internal static class PaintPalette
{
    public const ushort Unpainted = 0;

    private static readonly Dictionary<int, ushort> Ids = new();
    private static readonly List<Color32> Colors = new() { Color32.Transparent };

    /// <summary>How many ids exist, the unpainted one included.</summary>
    public static int Count => Colors.Count;

    public static ushort IdOf(Color color) => IdOf(color.ToColor32());

    public static ushort IdOf(Color32 color)
    {
        var key = (color.R << 16) | (color.G << 8) | color.B;
        if (Ids.TryGetValue(key, out var id)) return id;
        if (Colors.Count > ushort.MaxValue) throw new InvalidOperationException("too many distinct paint colours");
        id = (ushort)Colors.Count;
        Colors.Add(new Color32(color.R, color.G, color.B));
        Ids[key] = id;
        return id;
    }

    public static Color32 ColorOf(ushort id) => Colors[id];
}
