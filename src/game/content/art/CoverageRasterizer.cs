using System.Numerics;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Art;

/// <summary>
/// Exact area coverage of filled contours (non-zero, overlaps clamped): each edge adds the signed
/// area it sweeps to an accumulation row, and a running sum along the row gives every pixel's
/// covered fraction. Cost grows with the edges' length and the area, not with the texture.
/// </summary>
internal sealed class CoverageRasterizer
{
    private float[] _acc = [];
    private int _width;
    private int _height;
    private int _stride;
    private Vector2 _origin;

    /// <summary>
    /// Fills <paramref name="path"/> moved by <paramref name="offset"/> and then scaled to pixels,
    /// writing coverage 0..1 into <paramref name="mask"/> over <paramref name="region"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(VectorPath path, Vector2 offset, float scale, PixelBounds region, float[] mask, int maskStride)
    {
        Begin(region);
        for (var c = 0; c < path.ContourCount; c++)
        {
            var points = path.Contour(c);
            if (points.Length < 3) continue;
            var previous = (points[^1] + offset) * scale - _origin;
            foreach (var p in points)
            {
                var current = (p + offset) * scale - _origin;
                AddEdge(previous.X, previous.Y, current.X, current.Y);
                previous = current;
            }
        }
        Resolve(region, mask, maskStride);
    }

    /// <summary>Gives the accumulation buffer back to the pool.</summary>
    public void Release() => PooledBuffer.Release(ref _acc);

    private void Begin(PixelBounds region)
    {
        _width = region.Width;
        _height = region.Height;
        _stride = _width + 2;
        _origin = new Vector2(region.X0, region.Y0);
        var needed = _stride * _height;
        PooledBuffer.Grow(ref _acc, needed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Resolve(PixelBounds region, float[] mask, int maskStride)
    {
        for (var y = 0; y < _height; y++)
        {
            var row = y * _stride;
            var target = (region.Y0 + y) * maskStride + region.X0;
            var sum = 0f;
            for (var x = 0; x < _width; x++)
            {
                sum += _acc[row + x];
                mask[target + x] = MathF.Min(1f, MathF.Abs(sum));
            }
            Array.Clear(_acc, row, _stride);
        }
    }

    // Parts of an edge left or right of the region act as vertical edges on its border: they still
    // change the winding of the pixels to their right, which is all that matters there.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddEdge(float x0, float y0, float x1, float y1)
    {
        if (Crosses(0f, x0, x1)) SplitAt(0f, x0, y0, x1, y1);
        else if (Crosses(_width, x0, x1)) SplitAt(_width, x0, y0, x1, y1);
        else DrawLine(Math.Clamp(x0, 0f, _width), y0, Math.Clamp(x1, 0f, _width), y1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Crosses(float edge, float x0, float x1) => (x0 < edge && x1 > edge) || (x0 > edge && x1 < edge);

    private void SplitAt(float edge, float x0, float y0, float x1, float y1)
    {
        var ym = y0 + (edge - x0) / (x1 - x0) * (y1 - y0);
        AddEdge(x0, y0, edge, ym);
        AddEdge(edge, ym, x1, y1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawLine(float x0, float y0, float x1, float y1)
    {
        if (y0 == y1) return;
        var dir = 1f;
        if (y0 > y1)
        {
            dir = -1f;
            (x0, x1) = (x1, x0);
            (y0, y1) = (y1, y0);
        }
        var dxdy = (x1 - x0) / (y1 - y0);
        var x = x0;
        var yStart = 0;
        if (y0 < 0f) x -= y0 * dxdy;
        else yStart = (int)y0;
        var yEnd = Math.Min(_height, (int)MathF.Ceiling(y1));
        for (var y = yStart; y < yEnd; y++)
        {
            var dy = MathF.Min(y + 1, y1) - MathF.Max(y, y0);
            var xNext = x + dxdy * dy;
            AddRow(y * _stride, x, xNext, dy * dir);
            x = xNext;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddRow(int row, float x, float xNext, float d)
    {
        var xa = MathF.Min(x, xNext);
        var xb = MathF.Max(x, xNext);
        var xaFloor = MathF.Floor(xa);
        var xai = (int)xaFloor;
        var xbCeil = MathF.Ceiling(xb);
        var xbi = (int)xbCeil;
        if (xbi <= xai + 1)
        {
            var xmf = 0.5f * (x + xNext) - xaFloor;
            _acc[row + xai] += d - d * xmf;
            _acc[row + xai + 1] += d * xmf;
            return;
        }
        var s = 1f / (xb - xa);
        var x0f = xa - xaFloor;
        var a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
        var x1f = xb - xbCeil + 1f;
        var am = 0.5f * s * x1f * x1f;
        _acc[row + xai] += d * a0;
        if (xbi == xai + 2)
        {
            _acc[row + xai + 1] += d * (1f - a0 - am);
        }
        else
        {
            var a1 = s * (1.5f - x0f);
            _acc[row + xai + 1] += d * (a1 - a0);
            for (var xi = xai + 2; xi < xbi - 1; xi++) _acc[row + xi] += d * s;
            var a2 = a1 + (xbi - xai - 3) * s;
            _acc[row + xbi - 1] += d * (1f - a2 - am);
        }
        _acc[row + xbi] += d * am;
    }
}
