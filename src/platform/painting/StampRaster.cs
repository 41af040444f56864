namespace Salon.Platform.Painting;

/// <summary>
/// Which texels of a triangle a stamp paints, row by row. A texel is painted when its centre
/// lies on the triangle and the surface point there lies inside the disc; both are linear or
/// quadratic along a row, so each row is one span whose ends are settled with that exact rule.
/// </summary>
internal static class StampRaster
{
    /// <summary>Texel box under both the triangle and the disc, with a texel of slack for rounding.</summary>
    public static bool TexelBox(in SurfaceTriangle tri, in PaintStamp stamp, int width, int height,
        out int xLo, out int xHi, out int yLo, out int yHi)
    {
        var centre = tri.UvAt(stamp.Centre);
        var halfU = stamp.Radius * (MathF.Abs(tri.Ka) + MathF.Abs(tri.Kb));
        var halfV = stamp.Radius * (MathF.Abs(tri.La) + MathF.Abs(tri.Lb));
        xLo = Math.Max(0, (int)MathF.Ceiling(MathF.Max(tri.Uv.UMin, centre.X - halfU) * width - 0.5f) - 1);
        xHi = Math.Min(width - 1, (int)MathF.Floor(MathF.Min(tri.Uv.UMax, centre.X + halfU) * width - 0.5f) + 1);
        yLo = Math.Max(0, (int)MathF.Ceiling(MathF.Max(tri.Uv.VMin, centre.Y - halfV) * height - 0.5f) - 1);
        yHi = Math.Min(height - 1, (int)MathF.Floor(MathF.Min(tri.Uv.VMax, centre.Y + halfV) * height - 0.5f) + 1);
        return xLo <= xHi && yLo <= yHi;
    }

    /// <summary>Judged from the triangle's bounding box: its farthest corner from the centre.</summary>
    public static DiscReach Reach(in SurfaceTriangle tri, in PaintStamp stamp)
    {
        var dx = MathF.Max(MathF.Abs(tri.XMin - stamp.Centre.X), MathF.Abs(tri.XMax - stamp.Centre.X));
        var dy = MathF.Max(MathF.Abs(tri.YMin - stamp.Centre.Y), MathF.Abs(tri.YMax - stamp.Centre.Y));
        var farthest = dx * dx + dy * dy;
        if (farthest <= stamp.InnerSq) return DiscReach.Core;
        return farthest <= stamp.RadiusSq ? DiscReach.Whole : DiscReach.Partial;
    }

    /// <summary>The painted columns [x0, x1] of the row at height v, within [xLo, xHi].</summary>
    public static bool RowSpan(in SurfaceTriangle tri, in PaintStamp stamp, DiscReach reach, float v, int width,
        int xLo, int xHi, out int x0, out int x1)
    {
        float lo = xLo, hi = xHi;
        tri.Uv.ClipRow(v, width, ref lo, ref hi);
        x0 = 0;
        x1 = -1;
        if (reach == DiscReach.Partial && !ClipToDisc(tri, stamp, v, width, ref lo, ref hi)) return false;
        if (lo > hi + 1f) return false;
        x0 = Math.Max(xLo, (int)MathF.Ceiling(lo));
        x1 = Math.Min(xHi, (int)MathF.Floor(hi));
        var disc = reach == DiscReach.Partial;
        while (x0 - 1 >= xLo && Inside(tri, stamp, disc, x0 - 1, v, width)) x0--;
        while (x1 + 1 <= xHi && Inside(tri, stamp, disc, x1 + 1, v, width)) x1++;
        while (x0 <= x1 && !Inside(tri, stamp, disc, x0, v, width)) x0++;
        while (x1 >= x0 && !Inside(tri, stamp, disc, x1, v, width)) x1--;
        return x0 <= x1;
    }

    /// <summary>Offset from the disc centre of column 0's surface point on row v, and its change per column.</summary>
    public static void RowOffsets(in SurfaceTriangle tri, in PaintStamp stamp, float v, int width,
        out float dx0, out float dy0, out float stepX, out float stepY)
    {
        var half = 0.5f / width;
        dx0 = tri.W0.X + half * tri.Wu.X + v * tri.Wv.X - stamp.Centre.X;
        dy0 = tri.W0.Y + half * tri.Wu.Y + v * tri.Wv.Y - stamp.Centre.Y;
        stepX = tri.Wu.X / width;
        stepY = tri.Wu.Y / width;
    }

    /// <summary>|d0 + x·step|² ≤ r² is a quadratic in x: keeps the x between its roots.</summary>
    private static bool ClipToDisc(in SurfaceTriangle tri, in PaintStamp stamp, float v, int width, ref float lo, ref float hi)
    {
        RowOffsets(tri, stamp, v, width, out var dx0, out var dy0, out var stepX, out var stepY);
        var a = stepX * stepX + stepY * stepY;
        var b = 2f * (dx0 * stepX + dy0 * stepY);
        var c = dx0 * dx0 + dy0 * dy0 - stamp.RadiusSq;
        var discriminant = b * b - 4f * a * c;
        if (discriminant < 0f || a <= 0f) return false;
        var root = MathF.Sqrt(discriminant);
        lo = MathF.Max(lo, (-b - root) / (2f * a));
        hi = MathF.Min(hi, (-b + root) / (2f * a));
        return true;
    }

    /// <summary>The rule itself, for one texel.</summary>
    private static bool Inside(in SurfaceTriangle tri, in PaintStamp stamp, bool disc, int x, float v, int width)
    {
        var u = (x + 0.5f) / width;
        if (!tri.Uv.Contains(u, v)) return false;
        if (!disc) return true;
        var dx = tri.W0.X + u * tri.Wu.X + v * tri.Wv.X - stamp.Centre.X;
        var dy = tri.W0.Y + u * tri.Wu.Y + v * tri.Wv.Y - stamp.Centre.Y;
        return dx * dx + dy * dy <= stamp.RadiusSq;
    }
}
