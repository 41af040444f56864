using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The customer art's drawing habits: soft outlined shapes (the outline drawn first around every
/// piece, then the fills, so pieces of one part merge without seams) and tapered limbs and locks.
/// </summary>
internal static class Ink
{
    /// <summary>Outlines every piece in <paramref name="line"/>, <paramref name="width"/> wide outside it, then fills them in order.</summary>
    public static void Outlined(TexturePainter p, Color line, float width, params (VectorPath Path, Paint Fill)[] pieces)
    {
        foreach (var (path, _) in pieces) p.Stroke(path, width * 2f, line);
        foreach (var (path, fill) in pieces) p.Fill(path, fill);
    }

    /// <summary>A rounded, tapering band along <paramref name="centre"/>, <paramref name="halfWidths"/> wide on each side.</summary>
    public static VectorPath Limb(ReadOnlySpan<Vector2> centre, ReadOnlySpan<float> halfWidths)
    {
        var n = centre.Length;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = Vector2.Normalize(centre[Math.Min(n - 1, i + 1)] - centre[Math.Max(0, i - 1)]);
            var normal = new Vector2(-t.Y, t.X) * halfWidths[i];
            left[i] = centre[i] + normal;
            right[i] = centre[i] - normal;
        }
        var path = new VectorPath().MoveTo(left[0]);
        for (var i = 1; i < n; i++) path.LineTo(left[i]);
        var endAngle = Degrees(left[n - 1] - centre[n - 1]);
        path.ArcTo(centre[n - 1], new Vector2(halfWidths[n - 1]), endAngle, endAngle - 180f);
        for (var i = n - 1; i >= 0; i--) path.LineTo(right[i]);
        var startAngle = Degrees(right[0] - centre[0]);
        path.ArcTo(centre[0], new Vector2(halfWidths[0]), startAngle, startAngle - 180f);
        return path.Close();
    }

    /// <summary>A lock of hair: wide at the root, a soft point at the tip, bending through <paramref name="bend"/>.</summary>
    public static VectorPath Lock(Vector2 root, Vector2 bend, Vector2 tip, float rootHalf, float tipHalf, int steps = 16)
    {
        var centre = new Vector2[steps + 1];
        var widths = new float[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            centre[i] = u * u * root + 2f * u * t * bend + t * t * tip;
            widths[i] = rootHalf + (tipHalf - rootHalf) * MathF.Pow(t, 1.6f);
        }
        return Limb(centre, widths);
    }

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
