using Salon.Platform.Rendering;

namespace Salon.Platform.Resources;

/// <summary>
/// The pixels of a drawing just made, waiting for their first reader. One kept on disk is held
/// softly: the collector may take it (a large array lives until the next full collection, so a
/// drawing shown soon after it was made is usually still there), and the reader then goes to the
/// file. One that is not on disk is held until read.
/// </summary>
internal sealed class DrawnPixels
{
    private readonly Color32[]? _held;
    private readonly WeakReference<Color32[]>? _soft;

    private DrawnPixels(Color32[]? held, WeakReference<Color32[]>? soft)
    {
        _held = held;
        _soft = soft;
    }

    /// <summary>The pixels, or null once the collector took them.</summary>
    public Color32[]? Pixels => _held ?? (_soft != null && _soft.TryGetTarget(out var pixels) ? pixels : null);

    public static DrawnPixels Held(Color32[] pixels) => new(pixels, null);

    public static DrawnPixels Soft(Color32[] pixels) => new(null, new WeakReference<Color32[]>(pixels));
}
