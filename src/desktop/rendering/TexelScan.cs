using Salon.Platform.Rendering;

namespace Salon.Desktop.Rendering;

/// <summary>
/// What a texture's texels are to the renderer at one <see cref="Version"/>: its blocks (see
/// <see cref="TexelBlocks"/>), opaque and blended apart and joined, and whether all of it is opaque.
/// </summary>
internal sealed record TexelScan(int Version, TexelBlock[] Blocks, TexelBlock[] Visible, bool Opaque)
{
    public static TexelScan Of(ReadOnlySpan<Color32> pixels, int width, int height, int version)
    {
        var blocks = TexelBlocks.Find(pixels, width, height, out var visible);
        return new TexelScan(version, blocks, visible, blocks.Length > 0 && Array.TrueForAll(blocks, block => block.Opaque));
    }

    /// <summary>The whole texture as one blended block: what a texture that changes, or is not scanned yet, is drawn as.</summary>
    public static TexelScan Whole(int version, int width, int height)
    {
        var whole = TexelBlocks.Whole(width, height);
        return new TexelScan(version, whole, whole, false);
    }
}
