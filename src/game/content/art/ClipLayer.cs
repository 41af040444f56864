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
}
