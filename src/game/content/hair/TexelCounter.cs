/*
 * Finds how many texels under a mesh's triangles can hold paint, separately for each of two masks.
 * Count boxes in the mesh's texture coordinates, has Mark flag the texels of each triangle in one
 * array the size of that box, then tests the flagged texels against both masks. Flags are only
 * ever set, so a texel shared by several triangles still counts once.
 */
using System.Numerics;
using Salon.Platform.Rendering;
using System.Runtime.CompilerServices;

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

    /// <summary>The texels around a mesh's texture coordinates, one texel of slack each side.</summary>
    private readonly record struct TexelBox(int X, int Y, int Width, int Height)
    {
        public static TexelBox Of(Vector2[] uv)
        {
            float uMin = 1f, uMax = 0f, vMin = 1f, vMax = 0f;
            foreach (var p in uv)
            {
                uMin = MathF.Min(uMin, p.X);
                uMax = MathF.Max(uMax, p.X);
                vMin = MathF.Min(vMin, p.Y);
                vMax = MathF.Max(vMax, p.Y);
            }
            // Rounds outwards by one more texel, then clamps to the atlas: edges at 10.4 and 20.2
            // texels give 9 and 22, a width of 14.
            var x0 = Math.Max(0, (int)MathF.Floor(uMin * HairAtlas.Width) - 1);
            var y0 = Math.Max(0, (int)MathF.Floor(vMin * HairAtlas.Height) - 1);
            var x1 = Math.Min(HairAtlas.Width - 1, (int)MathF.Ceiling(uMax * HairAtlas.Width) + 1);
            var y1 = Math.Min(HairAtlas.Height - 1, (int)MathF.Ceiling(vMax * HairAtlas.Height) + 1);
            return new TexelBox(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (int Top, int Bottom) Count(Mesh mesh, Texture topMask, Texture bottomMask)
    {
        var area = TexelBox.Of(mesh.Uv);
        var covered = new bool[area.Width * area.Height];
        var uv = mesh.Uv;
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3) Mark(uv[triangles[t]], uv[triangles[t + 1]], uv[triangles[t + 2]], area, covered);
        int top = 0, bottom = 0;
        for (var y = 0; y < area.Height; y++)
        {
            for (var x = 0; x < area.Width; x++)
            {
                if (!covered[y * area.Width + x]) continue;
                // Goes from box to atlas coordinates, row by row, so both masks must have the
                // atlas's layout. A texel may pass both masks or neither.
                var texel = (area.Y + y) * HairAtlas.Width + area.X + x;
                if (HairMasks.Allows(topMask.Pixels[texel])) top++;
                if (HairMasks.Allows(bottomMask.Pixels[texel])) bottom++;
            }
        }
        return (top, bottom);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mark(Vector2 a, Vector2 b, Vector2 c, in TexelBox area, bool[] covered)
    {
        const int width = HairAtlas.Width;
        const int height = HairAtlas.Height;
        var det = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        // A triangle with next to no area is skipped, since det divides everything below.
        if (MathF.Abs(det) < 1e-12f) return;
        // s and t are linear in u and v: s is 1 at b, t is 1 at c, and both are 0 at a. Dividing
        // by the signed det makes either winding work.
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
        // Centres lie at half texels, hence the 0.5: a lower edge at 10.2 first meets centre 10,
        // and the spare step starts at 9 so the tolerance can still accept it. Clamping to the box
        // keeps the index into covered valid.
        var yLo = Math.Max(area.Y, (int)MathF.Ceiling(vMin * height - 0.5f) - 1);
        var yHi = Math.Min(area.Y + area.Height - 1, (int)MathF.Floor(vMax * height - 0.5f) + 1);
        var xLo = Math.Max(area.X, (int)MathF.Ceiling(uMin * width - 0.5f) - 1);
        var xHi = Math.Min(area.X + area.Width - 1, (int)MathF.Floor(uMax * width - 0.5f) + 1);
        for (var y = yLo; y <= yHi; y++)
        {
            var v = (y + 0.5f) / height;
            for (var x = xLo; x <= xHi; x++)
            {
                var u = (x + 0.5f) / width;
                var s = sa * u + sb * v + sc;
                var t = ta * u + tb * v + tc;
                if (s >= -EdgeTolerance && t >= -EdgeTolerance && 1f - s - t >= -EdgeTolerance)
                {
                    covered[(y - area.Y) * area.Width + x - area.X] = true;
                }
            }
        }
    }
}
