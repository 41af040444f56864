using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Counts the texels of a hair-atlas paint layer that a strand can take paint on: those whose
/// centre lies in one of its mesh's texture-space triangles (the rule painting uses, with the
/// same edge tolerance), split into the texels the top mask lets through and those the bottom
/// mask lets through.
/// </summary>
internal static class TexelCounter
{
    private const float EdgeTolerance = 1e-5f;

    public static (int Top, int Bottom) Count(Mesh mesh, Texture topMask, Texture bottomMask)
    {
        const int width = HairAtlas.Width;
        const int height = HairAtlas.Height;
        var covered = new bool[width * height];
        var uv = mesh.Uv;
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3) Mark(uv[triangles[t]], uv[triangles[t + 1]], uv[triangles[t + 2]], covered);
        int top = 0, bottom = 0;
        for (var i = 0; i < covered.Length; i++)
        {
            if (!covered[i]) continue;
            if (HairMasks.Allows(topMask.Pixels[i])) top++;
            if (HairMasks.Allows(bottomMask.Pixels[i])) bottom++;
        }
        return (top, bottom);
    }

    private static void Mark(Vector2 a, Vector2 b, Vector2 c, bool[] covered)
    {
        const int width = HairAtlas.Width;
        const int height = HairAtlas.Height;
        var det = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (MathF.Abs(det) < 1e-12f) return;
        var sa = (c.Y - a.Y) / det;
        var sb = -(c.X - a.X) / det;
        var sc = -(sa * a.X + sb * a.Y);
        var ta = -(b.Y - a.Y) / det;
        var tb = (b.X - a.X) / det;
        var tc = -(ta * a.X + tb * a.Y);
        var uMin = MathF.Min(a.X, MathF.Min(b.X, c.X));
        var uMax = MathF.Max(a.X, MathF.Max(b.X, c.X));
        var vMin = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
        var vMax = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        var yLo = Math.Max(0, (int)MathF.Ceiling(vMin * height - 0.5f) - 1);
        var yHi = Math.Min(height - 1, (int)MathF.Floor(vMax * height - 0.5f) + 1);
        var xLo = Math.Max(0, (int)MathF.Ceiling(uMin * width - 0.5f) - 1);
        var xHi = Math.Min(width - 1, (int)MathF.Floor(uMax * width - 0.5f) + 1);
        for (var y = yLo; y <= yHi; y++)
        {
            var v = (y + 0.5f) / height;
            for (var x = xLo; x <= xHi; x++)
            {
                var u = (x + 0.5f) / width;
                var s = sa * u + sb * v + sc;
                var t = ta * u + tb * v + tc;
                if (s >= -EdgeTolerance && t >= -EdgeTolerance && 1f - s - t >= -EdgeTolerance) covered[y * width + x] = true;
            }
        }
    }
}
