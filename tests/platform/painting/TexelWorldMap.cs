using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Tests;

/// <summary>
/// Test oracle, written independently of the painting code: where each texel centre of a
/// width × height layer lies in the world, found by brute force over every triangle of the
/// renderer's mesh as drawn (in double precision). Texels no triangle covers have no point.
/// </summary>
public sealed class TexelWorldMap
{
    /// <summary>Distances this close to the rim may fall either way (float against double rounding).</summary>
    public const double RimSlack = 1e-4;

    private readonly double[] _x;
    private readonly double[] _y;
    private readonly bool[] _covered;

    public TexelWorldMap(MeshRenderer renderer, int width, int height)
    {
        Width = width;
        Height = height;
        _x = new double[width * height];
        _y = new double[width * height];
        _covered = new bool[width * height];
        var mesh = renderer.Mesh!;
        var drawn = renderer.CurrentVertices.ToArray();
        var world = new Vector3[drawn.Length];
        for (var k = 0; k < drawn.Length; k++) world[k] = renderer.Transform.TransformPoint(drawn[k]);
        for (var t = 0; t < mesh.Triangles.Length; t += 3) AddTriangle(mesh, world, t);
    }

    public int Width { get; }
    public int Height { get; }

    public bool IsCovered(int x, int y) => _covered[y * Width + x];

    /// <summary>+1 clearly inside the disc, −1 clearly outside (or uncovered), 0 on the rim.</summary>
    public int Side(int x, int y, Vector2 centre, double radius)
    {
        var i = y * Width + x;
        if (!_covered[i]) return -1;
        var dx = _x[i] - centre.X;
        var dy = _y[i] - centre.Y;
        var d = Math.Sqrt(dx * dx + dy * dy);
        if (d < radius - RimSlack) return 1;
        return d > radius + RimSlack ? -1 : 0;
    }

    private void AddTriangle(Mesh mesh, Vector3[] world, int t)
    {
        int ia = mesh.Triangles[t], ib = mesh.Triangles[t + 1], ic = mesh.Triangles[t + 2];
        Vector2 a = mesh.Uv[ia], b = mesh.Uv[ib], c = mesh.Uv[ic];
        double denom = (double)(b.X - a.X) * (c.Y - a.Y) - (double)(c.X - a.X) * (b.Y - a.Y);
        if (Math.Abs(denom) < 1e-15) return;
        var (x0, x1) = Range(a.X, b.X, c.X, Width);
        var (y0, y1) = Range(a.Y, b.Y, c.Y, Height);
        for (var y = y0; y <= y1; y++)
        {
            var v = (y + 0.5) / Height;
            for (var x = x0; x <= x1; x++)
            {
                var u = (x + 0.5) / Width;
                var l1 = ((u - a.X) * (c.Y - a.Y) - (c.X - a.X) * (v - a.Y)) / denom;
                var l2 = ((b.X - a.X) * (v - a.Y) - (u - a.X) * (b.Y - a.Y)) / denom;
                var l0 = 1 - l1 - l2;
                if (l0 < -1e-9 || l1 < -1e-9 || l2 < -1e-9) continue;
                var i = y * Width + x;
                _covered[i] = true;
                _x[i] = l0 * world[ia].X + l1 * world[ib].X + l2 * world[ic].X;
                _y[i] = l0 * world[ia].Y + l1 * world[ib].Y + l2 * world[ic].Y;
            }
        }
    }

    private static (int Lo, int Hi) Range(float a, float b, float c, int size)
    {
        var lo = (int)Math.Floor(Math.Min(a, Math.Min(b, c)) * size) - 1;
        var hi = (int)Math.Ceiling(Math.Max(a, Math.Max(b, c)) * size) + 1;
        return (Math.Max(0, lo), Math.Min(size - 1, hi));
    }
}
