/*
 * Counts the texels of a layer that paint can reach: each mesh triangle with area in texture space
 * marks the texel centres it contains in one shared array, and the marked texels the optional mask
 * allows are then counted.
 */
using Salon.Platform.Rendering;

namespace Salon.Platform.Painting;

/// <summary>Which texels of a layer a mesh's triangles cover in texture space: the only texels a stamp can ever reach.</summary>
internal static class TexelCoverage
{
    public static int CountPaintable(Mesh mesh, int width, int height, Texture? mask)
    {
        // Flags instead of a running sum, so a texel on an edge shared by two triangles counts
        // once.
        var covered = new bool[width * height];
        var uv = mesh.Uv;
        var indices = mesh.Triangles;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (UvTriangle.TryCreate(uv[indices[t]], uv[indices[t + 1]], uv[indices[t + 2]], out var tri)) Mark(tri, width, height, covered);
        }
        var allowed = new byte[width * height];
        if (mask != null) PaintMask.Build(mask, width, height, allowed);
        var count = 0;
        for (var i = 0; i < covered.Length; i++)
        {
            if (covered[i] && (mask == null || allowed[i] != 0)) count++;
        }
        return count;
    }

    private static void Mark(in UvTriangle tri, int width, int height, bool[] covered)
    {
        // Bounds are widened for rounding and clamped to the layer, so UVs outside 0..1 never
        // index past the array; Contains settles each texel.
        var yLo = Math.Max(0, (int)MathF.Floor(tri.VMin * height) - 1);
        var yHi = Math.Min(height - 1, (int)MathF.Ceiling(tri.VMax * height));
        var xLo = Math.Max(0, (int)MathF.Floor(tri.UMin * width) - 1);
        var xHi = Math.Min(width - 1, (int)MathF.Ceiling(tri.UMax * width));
        for (var y = yLo; y <= yHi; y++)
        {
            var v = (y + 0.5f) / height;
            for (var x = xLo; x <= xHi; x++)
            {
                if (tri.Contains((x + 0.5f) / width, v)) covered[y * width + x] = true;
            }
        }
    }
}
