using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Art;

/// <summary>A clip shape's coverage over its bounds; drawing outside the bounds is dropped.</summary>
internal sealed class ClipLayer
{
    public ClipLayer(PixelBounds bounds, float[] coverage)
    {
        Bounds = bounds;
        Coverage = coverage;
    }

    public PixelBounds Bounds { get; }
    public float[] Coverage { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(int x, int y) => Coverage[(y - Bounds.Y0) * Bounds.Width + (x - Bounds.X0)];

    /// <summary>Scales a row of mask values starting at pixel (x, y), which lie inside the bounds, by the clip.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> row, int x, int y)
    {
        var clip = Coverage.AsSpan((y - Bounds.Y0) * Bounds.Width + (x - Bounds.X0), row.Length);
        for (var i = 0; i < row.Length; i++) row[i] *= clip[i];
    }
}
