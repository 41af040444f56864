using System.Numerics;
using Salon.Platform.Input;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Which canvas pixels opaque triangles surely cover, and the nearest layer covering each. A
/// triangle further back whose every pixel lies under them would be rejected by the depth test
/// pixel by pixel; knowing that ahead, it need not be sent at all. Both sides are conservative:
/// a pixel counts as covered only if its centre lies inside a covering triangle by a margin wider
/// than the rasteriser's sub-pixel snapping, and a triangle counts as hidden only if every pixel
/// centre within that margin of it is covered. Pixels off the canvas are never drawn, so they
/// count as covered.
/// </summary>
internal sealed class CoverageMask
{
    private const int Width = (int)PointerInput.ScreenWidth;
    private const int Height = (int)PointerInput.ScreenHeight;

    // Far more than the rasteriser's snapping (1/256 px) and float error, far less than a pixel.
    private const float Margin = 1f / 16f;

    // The nearest covering layer + 1 per pixel; 0: not covered.
    private readonly ushort[] _nearest = new ushort[Width * Height];
    private int _top = Height;
    private int _bottom = -1;
    private int _left = Width;
    private int _right = -1;

    /// <summary>Forgets everything covered.</summary>
    public void Clear()
    {
        for (var y = _top; y <= _bottom; y++) Array.Clear(_nearest, y * Width + _left, _right - _left + 1);
        (_top, _bottom, _left, _right) = (Height, -1, Width, -1);
    }

    /// <summary>
    /// Marks the pixels the triangle surely covers as covered by <paramref name="layer"/> (or
    /// nearer, if they were already). An edge it shares with another covering triangle of the
    /// same layer (<paramref name="openAB"/> for a to b, and so on) needs no margin: whatever
    /// lies just across it is covered by that one.
    /// </summary>
    public void Cover(Vector2 a, Vector2 b, Vector2 c, int layer, bool openAB, bool openBC, bool openCA)
    {
        var area = Cross(b - a, c - a);
        if (area == 0f) return;
        // Counter-clockwise in y-down canvas terms makes every edge's inward side the same.
        if (area < 0f) (b, c, openAB, openCA) = (c, b, openCA, openAB);
        var value = (ushort)Math.Min(layer + 1, ushort.MaxValue);
        var ab = new Edge(a, b, openAB ? 0f : Margin);
        var bc = new Edge(b, c, openBC ? 0f : Margin);
        var ca = new Edge(c, a, openCA ? 0f : Margin);
        var (first, last) = Rows(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        for (var y = first; y <= last; y++)
        {
            var centre = y + 0.5f;
            var left = float.MinValue;
            var right = float.MaxValue;
            if (!ab.Clip(centre, ref left, ref right) || !bc.Clip(centre, ref left, ref right) || !ca.Clip(centre, ref left, ref right)) continue;
            var (x0, x1) = Columns(left, right);
            if (x1 < x0) continue;
            var row = _nearest.AsSpan(y * Width + x0, x1 - x0 + 1);
            for (var x = 0; x < row.Length; x++) row[x] = Math.Max(row[x], value);
            (_top, _bottom, _left, _right) = (Math.Min(_top, y), Math.Max(_bottom, y), Math.Min(_left, x0), Math.Max(_right, x1));
        }
    }

    /// <summary>Whether every pixel the triangle could touch is covered by a layer nearer than <paramref name="layer"/>.</summary>
    public bool Hidden(Vector2 a, Vector2 b, Vector2 c, int layer)
    {
        var below = (ushort)Math.Min(layer + 1, ushort.MaxValue);
        var top = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
        var bottom = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        var (first, last) = Rows(top - Margin, bottom + Margin);
        for (var y = first; y <= last; y++)
        {
            // Everything the triangle reaches within the band around the centre, and the margin beside it.
            var centre = y + 0.5f;
            var left = float.MaxValue;
            var right = float.MinValue;
            Reach(a, b, c, MathF.Max(centre - Margin, top), ref left, ref right);
            Reach(a, b, c, MathF.Min(centre + Margin, bottom), ref left, ref right);
            Corner(a, centre, ref left, ref right);
            Corner(b, centre, ref left, ref right);
            Corner(c, centre, ref left, ref right);
            var (x0, x1) = Columns(left - Margin, right + Margin);
            if (x1 < x0) continue;
            if (_nearest.AsSpan(y * Width + x0, x1 - x0 + 1).IndexOfAnyInRange((ushort)0, below) >= 0) return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>The side of one edge a point must lie on, at least <c>margin</c> in.</summary>
    private readonly struct Edge
    {
        private readonly Vector2 _inward;
        private readonly float _threshold;

        public Edge(Vector2 from, Vector2 to, float margin)
        {
            var along = Vector2.Normalize(to - from);
            _inward = new Vector2(-along.Y, along.X);
            _threshold = Vector2.Dot(_inward, from) + margin;
        }

        /// <summary>Narrows the row at height <paramref name="y"/> to this edge's side; false when nothing is left.</summary>
        public bool Clip(float y, ref float left, ref float right)
        {
            var need = _threshold - _inward.Y * y;
            if (_inward.X > 0f) left = MathF.Max(left, need / _inward.X);
            else if (_inward.X < 0f) right = MathF.Min(right, need / _inward.X);
            else if (need > 0f) return false;
            return left <= right;
        }
    }

    // The rows whose pixel centres lie between top and bottom, on the canvas.
    private static (int First, int Last) Rows(float top, float bottom) =>
        (Math.Max(0, (int)MathF.Ceiling(top - 0.5f)), Math.Min(Height - 1, (int)MathF.Floor(bottom - 0.5f)));

    private static (int First, int Last) Columns(float left, float right) =>
        (Math.Max(0, (int)MathF.Ceiling(left - 0.5f)), Math.Min(Width - 1, (int)MathF.Floor(right - 0.5f)));

    private static void Reach(Vector2 a, Vector2 b, Vector2 c, float y, ref float left, ref float right)
    {
        if (!Span(a, b, c, y, out var l, out var r)) return;
        left = MathF.Min(left, l);
        right = MathF.Max(right, r);
    }

    // A corner within the band around a row's centre widens what the triangle reaches on that row.
    private static void Corner(Vector2 p, float centre, ref float left, ref float right)
    {
        if (MathF.Abs(p.Y - centre) > Margin) return;
        left = MathF.Min(left, p.X);
        right = MathF.Max(right, p.X);
    }

    /// <summary>Where the line at height <paramref name="y"/> crosses the triangle; false if it misses it.</summary>
    private static bool Span(Vector2 a, Vector2 b, Vector2 c, float y, out float left, out float right)
    {
        left = float.MaxValue;
        right = float.MinValue;
        Cross(a, b, y, ref left, ref right);
        Cross(b, c, y, ref left, ref right);
        Cross(c, a, y, ref left, ref right);
        return left <= right;
    }

    private static void Cross(Vector2 p, Vector2 q, float y, ref float left, ref float right)
    {
        if (y < MathF.Min(p.Y, q.Y) || y > MathF.Max(p.Y, q.Y)) return;
        var x = p.Y == q.Y ? MathF.Min(p.X, q.X) : p.X + (q.X - p.X) * ((y - p.Y) / (q.Y - p.Y));
        left = MathF.Min(left, x);
        right = MathF.Max(right, x);
        // A level edge lies wholly on the line.
        if (p.Y == q.Y) right = MathF.Max(right, MathF.Max(p.X, q.X));
    }
}
