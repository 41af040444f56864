using System.Numerics;
using Raylib_cs;

namespace Salon.Desktop.Rendering;

/// <summary>Which of a texture's blocks a draw takes.</summary>
internal enum BlockKinds
{
    All,
    OpaqueOnly,
    BlendedOnly,
}

/// <summary>
/// Draws a texture region as one quad per block that has something to show (see
/// <see cref="TexelBlocks"/>), each placed through one mapping from the region's unit square
/// (x right, y up, 0..1) to the canvas, so the pieces fit together exactly as the whole would.
/// </summary>
internal static class SpriteQuads
{
    /// <summary>
    /// Draws the texels from <paramref name="min"/> to <paramref name="max"/> (texel units, row 0 at
    /// the bottom) of a <paramref name="textureSize"/> texture.
    /// </summary>
    public static void Draw(uint texture, Color tint, ReadOnlySpan<TexelBlock> blocks, BlockKinds kinds,
        Vector2 min, Vector2 max, Vector2 textureSize, in Matrix3x2 unitToCanvas)
    {
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f) return;
        // One run of quads: the blocks share the texture and tint.
        Gfx.BeginQuads(texture);
        Gfx.SetColor(tint);
        foreach (var block in blocks)
        {
            if (kinds == BlockKinds.OpaqueOnly && !block.Opaque || kinds == BlockKinds.BlendedOnly && block.Opaque) continue;
            var r = block.Rect;
            var lo = Vector2.Max(min, new Vector2(r.X, r.Y));
            var hi = Vector2.Min(max, new Vector2(r.X + r.Width, r.Y + r.Height));
            if (hi.X <= lo.X || hi.Y <= lo.Y) continue;
            var f0 = (lo - min) / size;
            var f1 = (hi - min) / size;
            var uv0 = lo / textureSize;
            var uv1 = hi / textureSize;
            // A full batch is drawn and continued with the same texture and mode.
            Rlgl.CheckRenderBatchLimit(4);
            Gfx.Vertex(Vector2.Transform(new Vector2(f0.X, f1.Y), unitToCanvas), new Vector2(uv0.X, uv1.Y));
            Gfx.Vertex(Vector2.Transform(f0, unitToCanvas), uv0);
            Gfx.Vertex(Vector2.Transform(new Vector2(f1.X, f0.Y), unitToCanvas), new Vector2(uv1.X, uv0.Y));
            Gfx.Vertex(Vector2.Transform(f1, unitToCanvas), uv1);
        }
        Gfx.End();
    }
}
