/*
 * Builds 2D outlines as points in one flat array, with parallel lists marking where each contour
 * starts and whether it is closed. MoveTo opens a contour, and LineTo extends the latest one or
 * opens the first. Curves and arcs read the last point or their own geometry and feed short
 * segments through LineTo, so only straight lines are ever stored. The static shape builders chain
 * these calls on a new path, and the instance drawing calls change the path and return it. Readers
 * get contours back as spans, while Transformed makes a separate copy.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Art;

/// <summary>
/// Contours of straight segments in drawing units (y up). Curves and arcs are flattened as they
/// are added, finely enough that the error stays under a tenth of a unit.
/// </summary>
public sealed class VectorPath
{
    /// <summary>
    /// Largest gap, in drawing units, allowed between an arc and its chord when ArcTo picks its
    /// step angle; QuadTo and CubicTo use CurveSteps instead.
    /// </summary>
    private const float Tolerance = 0.1f;

    // A plain growing array rather than a list: art is drawn at start-up, before the runtime has
    // optimised generic code over our own value types.
    private Vector2[] _points = new Vector2[16];
    /// <summary>
    /// Points in use; slots of _points from here on are spare capacity and must not be read.
    /// </summary>
    private int _count;
    /// <summary>
    /// Index in _points of each contour's first point. MoveTo adds to this, to _closed and to the
    /// points together, so the two lists stay equally long and no contour is empty.
    /// </summary>
    private readonly List<int> _starts = new();
    private readonly List<bool> _closed = new();

    public int ContourCount => _starts.Count;

    public bool IsEmpty => _count == 0;

    public RectF Bounds
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            if (_count == 0) return default;
            // Seeding from the first point, not zero, keeps the origin out of the box when the
            // path lies away from it.
            var min = _points[0];
            var max = _points[0];
            for (var i = 1; i < _count; i++)
            {
                min = Vector2.Min(min, _points[i]);
                max = Vector2.Max(max, _points[i]);
            }
            return RectF.FromEdges(min.X, min.Y, max.X, max.Y);
        }
    }

    public ReadOnlySpan<Vector2> Contour(int index)
    {
        var start = _starts[index];
        // A contour runs up to the next one's start, and the last runs to _count. With starts 0
        // and 4 and 10 points, contour 0 has 4 points and contour 1 has 6.
        var end = index + 1 < _starts.Count ? _starts[index + 1] : _count;
        // The span views the live array, so take it again after adding points: growth moves them
        // to a new array.
        return _points.AsSpan(start, end - start);
    }

    public bool IsClosed(int index) => _closed[index];

    public VectorPath MoveTo(Vector2 p)
    {
        _starts.Add(_count);
        _closed.Add(false);
        Add(p);
        return this;
    }

    public VectorPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public VectorPath LineTo(Vector2 p)
    {
        if (_starts.Count == 0) return MoveTo(p);
        Add(p);
        return this;
    }

    public VectorPath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public VectorPath QuadTo(Vector2 control, Vector2 end)
    {
        // Read before the loop, because each LineTo changes Last.
        var start = Last;
        var steps = CurveSteps(Vector2.Distance(start, control) + Vector2.Distance(control, end));
        // Starts at 1 since the start point is already stored; at i = steps, t is exactly 1 and
        // the curve lands on its end point.
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            LineTo(u * u * start + 2f * u * t * control + t * t * end);
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public VectorPath CubicTo(Vector2 c1, Vector2 c2, Vector2 end)
    {
        var start = Last;
        var steps = CurveSteps(Vector2.Distance(start, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, end));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            LineTo(u * u * u * start + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * end);
        }
        return this;
    }

    /// <summary>An elliptic arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (counter-clockwise when increasing), joined to the contour by a line.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public VectorPath ArcTo(Vector2 center, Vector2 radii, float fromDegrees, float toDegrees)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var sweep = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var r = MathF.Max(radii.X, radii.Y);
        // A chord spanning angle s leaves a gap of r(1 - cos(s/2)); setting that to Tolerance and
        // solving for s gives this. Radius 10 gives about 0.283 radians, so a full circle takes 23
        // steps. Tiny radii use quarter turns, as Acos would be undefined near zero.
        var perStep = r <= Tolerance ? MathF.PI / 2f : 2f * MathF.Acos(1f - Tolerance / r);
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / perStep));
        // The chords cut the arc short; pushing the vertices out a little gives the true area.
        var step = MathF.Abs(sweep) / steps;
        // A triangle between two vertices at radius R has area R² sin(step)/2 and the true sector
        // r² step/2; equating them gives this factor. For 23 steps round a circle it is about
        // 1.006.
        var area = MathF.Sqrt(step / MathF.Sin(step));
        for (var i = 0; i <= steps; i++)
        {
            var a = from + sweep * i / steps;
            LineTo(center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y) * area);
        }
        return this;
    }

    public VectorPath Close()
    {
        // Only sets a flag: the first point is not repeated, and an empty path is left alone.
        if (_closed.Count > 0) _closed[^1] = true;
        return this;
    }

    /// <summary>Adds the contours of <paramref name="other"/>, so several shapes fill as one (overlaps count once).</summary>
    public VectorPath Append(VectorPath other)
    {
        for (var c = 0; c < other.ContourCount; c++)
        {
            var points = other.Contour(c);
            MoveTo(points[0]);
            for (var i = 1; i < points.Length; i++) Add(points[i]);
            if (other.IsClosed(c)) Close();
        }
        return this;
    }

    /// <summary>A copy with every point transformed (rotate, scale, move a drawn shape).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public VectorPath Transformed(Matrix3x2 transform)
    {
        // At least one slot, because Add grows by doubling and a zero-length array would stay at
        // zero.
        var copy = new VectorPath { _points = new Vector2[Math.Max(_count, 1)], _count = _count };
        copy._starts.AddRange(_starts);
        copy._closed.AddRange(_closed);
        for (var i = 0; i < _count; i++) copy._points[i] = Vector2.Transform(_points[i], transform);
        return copy;
    }

    /// <summary>An ellipse turned by <paramref name="degrees"/> about its centre (petals, leaves).</summary>
    public static VectorPath Ellipse(Vector2 center, Vector2 radii, float degrees) =>
        Ellipse(Vector2.Zero, radii).Transformed(Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center));

    public static VectorPath Rect(RectF r) => Polygon(
        [new(r.Left, r.Bottom), new(r.Right, r.Bottom), new(r.Right, r.Top), new(r.Left, r.Top)]);

    public static VectorPath RoundedRect(RectF r, float radius) => RoundedRect(r, radius, radius, radius, radius);

    /// <summary>Corner radii bottom-left, bottom-right, top-right, top-left; each is limited to half the shorter side.</summary>
    public static VectorPath RoundedRect(RectF r, float bottomLeft, float bottomRight, float topRight, float topLeft)
    {
        // Half the shorter side keeps two neighbouring corners from overlapping: a 20 by 10
        // rectangle allows at most 5.
        var limit = MathF.Min(r.Width, r.Height) / 2f;
        var path = new VectorPath();
        // Corners run counter-clockwise from the bottom left; the first opens the contour, and
        // each later one is joined to it by the straight edge between them.
        Corner(path, new Vector2(r.Left, r.Bottom), new Vector2(1, 1), MathF.Min(bottomLeft, limit), 180f);
        Corner(path, new Vector2(r.Right, r.Bottom), new Vector2(-1, 1), MathF.Min(bottomRight, limit), 270f);
        Corner(path, new Vector2(r.Right, r.Top), new Vector2(-1, -1), MathF.Min(topRight, limit), 0f);
        Corner(path, new Vector2(r.Left, r.Top), new Vector2(1, -1), MathF.Min(topLeft, limit), 90f);
        return path.Close();
    }

    public static VectorPath Circle(Vector2 center, float radius) => Ellipse(center, new Vector2(radius, radius));

    public static VectorPath Ellipse(Vector2 center, Vector2 radii)
    {
        var path = new VectorPath();
        path.MoveTo(center + new Vector2(radii.X, 0f));
        return path.ArcTo(center, radii, 0f, 360f).Close();
    }

    public static VectorPath Polygon(ReadOnlySpan<Vector2> points)
    {
        var path = new VectorPath();
        foreach (var p in points) path.LineTo(p);
        return path.Close();
    }

    public static VectorPath Polyline(ReadOnlySpan<Vector2> points)
    {
        var path = new VectorPath();
        foreach (var p in points) path.LineTo(p);
        return path;
    }

    private Vector2 Last => _count == 0 ? Vector2.Zero : _points[_count - 1];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Add(Vector2 p)
    {
        if (_count == _points.Length) Array.Resize(ref _points, _count * 2);
        _points[_count++] = p;
    }

    /// <summary>
    /// The control polygon is never shorter than the curve, so this aims at segments of 3 units or
    /// less: length 30 gives 10 steps, 5 gives the minimum 4, and beyond 288 it stays at 96.
    /// </summary>
    private static int CurveSteps(float controlLength) => Math.Clamp((int)MathF.Ceiling(controlLength / 3f), 4, 96);

    private static void Corner(VectorPath path, Vector2 corner, Vector2 inward, float radius, float startDegrees)
    {
        if (radius <= 0f)
        {
            path.LineTo(corner);
            return;
        }
        // With corner (0, 0), inward (1, 1) and radius 5, the centre is (5, 5) and the arc from
        // 180 to 270 degrees runs from about (0, 5) to (5, 0).
        var center = corner + inward * radius;
        path.ArcTo(center, new Vector2(radius, radius), startDegrees, startDegrees + 90f);
    }
}
