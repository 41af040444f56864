/*
 * Measures the running length at each point once, then answers At by finding the segment that
 * holds the distance and blending between its ends. It needs at least two points.
 */
using System.Numerics;

namespace Salon.Game.Content.Hair;

/// <summary>Points and directions along a polyline by the distance travelled from its start.</summary>
internal sealed class PolylineWalk
{
    private readonly Vector2[] _points;
    private readonly float[] _distance;

    public PolylineWalk(ReadOnlySpan<Vector2> points)
    {
        _points = points.ToArray();
        _distance = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distance[i] = _distance[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public float Length => _distance[^1];

    /// <summary>
    /// Distances outside the line are held at its ends. With running lengths 0, 1 and 3, a distance
    /// of 2 picks the second segment and t = 0.5.
    /// </summary>
    public (Vector2 Point, Vector2 Tangent) At(float distance)
    {
        var i = 1;
        while (i < _points.Length - 1 && _distance[i] < distance) i++;
        var span = _distance[i] - _distance[i - 1];
        // The span test avoids dividing by zero where two points coincide.
        var t = span > 0f ? Math.Clamp((distance - _distance[i - 1]) / span, 0f, 1f) : 0f;
        return (Vector2.Lerp(_points[i - 1], _points[i], t), Vector2.Normalize(_points[i] - _points[i - 1]));
    }
}
