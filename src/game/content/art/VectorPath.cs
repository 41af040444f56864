using System.Numerics;

namespace Salon.Game.Content.Art;

/// <summary>
/// Contours of straight segments in drawing units (y up). Curves and arcs are flattened as they
/// are added, finely enough that the error stays under a tenth of a unit.
/// </summary>
public sealed class VectorPath
{
    private const float Tolerance = 0.1f;

    private readonly List<Vector2> _points = new();
    private readonly List<int> _starts = new();
    private readonly List<bool> _closed = new();

    public int ContourCount => _starts.Count;

    public bool IsEmpty => _points.Count == 0;

    public RectF Bounds
    {
        get
        {
            if (_points.Count == 0) return default;
            var min = _points[0];
            var max = _points[0];
            foreach (var p in _points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return RectF.FromEdges(min.X, min.Y, max.X, max.Y);
        }
    }

    public ReadOnlySpan<Vector2> Contour(int index)
    {
        var start = _starts[index];
        var end = index + 1 < _starts.Count ? _starts[index + 1] : _points.Count;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).Slice(start, end - start);
    }

    public bool IsClosed(int index) => _closed[index];

    public VectorPath MoveTo(Vector2 p)
    {
        _starts.Add(_points.Count);
        _closed.Add(false);
        _points.Add(p);
        return this;
    }

    public VectorPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public VectorPath LineTo(Vector2 p)
    {
        if (_starts.Count == 0) return MoveTo(p);
        _points.Add(p);
        return this;
    }

    public VectorPath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public VectorPath QuadTo(Vector2 control, Vector2 end)
    {
        var start = Last;
        var steps = CurveSteps(Vector2.Distance(start, control) + Vector2.Distance(control, end));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            LineTo(u * u * start + 2f * u * t * control + t * t * end);
        }
        return this;
    }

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
    public VectorPath ArcTo(Vector2 center, Vector2 radii, float fromDegrees, float toDegrees)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var sweep = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var r = MathF.Max(radii.X, radii.Y);
        var perStep = r <= Tolerance ? MathF.PI / 2f : 2f * MathF.Acos(1f - Tolerance / r);
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / perStep));
        // The chords cut the arc short; pushing the vertices out a little gives the true area.
        var step = MathF.Abs(sweep) / steps;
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
        if (_closed.Count > 0) _closed[^1] = true;
        return this;
    }

    /// <summary>A copy moved by <paramref name="offset"/>.</summary>
    public VectorPath Translated(Vector2 offset)
    {
        var copy = new VectorPath();
        copy._starts.AddRange(_starts);
        copy._closed.AddRange(_closed);
        foreach (var p in _points) copy._points.Add(p + offset);
        return copy;
    }

    public static VectorPath Rect(RectF r) => Polygon(
        [new(r.Left, r.Bottom), new(r.Right, r.Bottom), new(r.Right, r.Top), new(r.Left, r.Top)]);

    public static VectorPath RoundedRect(RectF r, float radius) => RoundedRect(r, radius, radius, radius, radius);

    /// <summary>Corner radii bottom-left, bottom-right, top-right, top-left; each is limited to half the shorter side.</summary>
    public static VectorPath RoundedRect(RectF r, float bottomLeft, float bottomRight, float topRight, float topLeft)
    {
        var limit = MathF.Min(r.Width, r.Height) / 2f;
        var path = new VectorPath();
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

    private Vector2 Last => _points.Count == 0 ? Vector2.Zero : _points[^1];

    private static int CurveSteps(float controlLength) => Math.Clamp((int)MathF.Ceiling(controlLength / 3f), 4, 96);

    private static void Corner(VectorPath path, Vector2 corner, Vector2 inward, float radius, float startDegrees)
    {
        if (radius <= 0f)
        {
            path.LineTo(corner);
            return;
        }
        var center = corner + inward * radius;
        path.ArcTo(center, new Vector2(radius, radius), startDegrees, startDegrees + 90f);
    }
}
