using System.Numerics;
using Salon.Game.Content.Art;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// One strand at rest: a centreline from the crown (length s = 0) over the back of the head and
/// down past the longest uncut end, sampled evenly by length, with a width at every length. A
/// point of the ribbon is named by its length s and its place across (0 left edge, 1 right edge).
/// Messy strands wave, widen and narrow and flare outwards; straight ones hang sleek.
/// </summary>
internal sealed class StrandCurve
{
    public const int Samples = 360;

    private const int GlobeSteps = 100;
    private const int HangSteps = 260;
    private const float CrownSpread = 0.26f;
    private const float LeaveTheta = 100f * MathF.PI / 180f;
    private const float OuterLongitude = 72f * MathF.PI / 180f;

    private readonly Vector2[] _base = new Vector2[Samples + 1];
    private readonly Vector2[] _baseNormal = new Vector2[Samples + 1];
    private readonly float[] _wave = new float[Samples + 1];
    private readonly float[] _width = new float[Samples + 1];
    private readonly Vector2[] _centre = new Vector2[Samples + 1];
    private readonly Vector2[] _normal = new Vector2[Samples + 1];
    private readonly float[] _globeLength = new float[GlobeSteps + 1];
    private readonly float _crownTheta;
    private Vector2 _rootEdge = Vector2.UnitX;

    public StrandCurve(FamilyShape shape, HairVariant variant, int strand)
    {
        Strand = strand;
        Across = (strand - 2.5f) / 2.5f;
        Side = MathF.Sign(Across);
        var messy = variant == HairVariant.Messy;
        var seed = 7919 * (strand + 1) + (shape == FamilyShape.Type1 ? 0 : 104729);
        _crownTheta = CrownTheta(shape);
        var (points, widths) = RawPath(shape, messy, seed);
        Resample(points, widths);
        LeaveS = _globeLength[GlobeSteps];
        TextureLength = shape.TextureLength;
        Shape(messy, seed);
    }

    public int Strand { get; }

    /// <summary>-1 for the leftmost strand .. 1 for the rightmost.</summary>
    public float Across { get; }

    /// <summary>-1 on the left half, 1 on the right.</summary>
    public float Side { get; }

    public float Length { get; private set; }
    public float Step { get; private set; }

    /// <summary>The length at which the strand leaves the head and starts to hang.</summary>
    public float LeaveS { get; }

    /// <summary>The strand length the texture's v spans, from the root (1) towards the tip end (0).</summary>
    public float TextureLength { get; }

    /// <summary>
    /// Added to the length before it becomes v, so that where the six strands hang a height has
    /// the same v on each (their ways over the head differ a little): the masks' split and the
    /// iron's clip then run level across the hair.
    /// </summary>
    public float TextureShift { get; internal set; }

    /// <summary>Height plus length where the strand hangs (constant along it there): strands that agree on it agree on v at a height.</summary>
    public float HangLevel => Point(LeaveS, 0.5f).Y + LeaveS;

    public float TextureV(float s) => 1f - (s + TextureShift) / TextureLength;

    public float SAtV(float v) => (1f - v) * TextureLength - TextureShift;

    internal ReadOnlySpan<Vector2> BaseLine => _base;
    internal ReadOnlySpan<Vector2> BaseNormals => _baseNormal;
    internal ReadOnlySpan<float> Waves => _wave;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector2 Point(float s, float across) => Sample(_centre, s) + Normal(s) * ((across - 0.5f) * Width(s));

    public float Width(float s) => Sample(_width, s);

    public Vector2 Normal(float s) => Vector2.Normalize(Sample(_normal, s));

    /// <summary>The length at which the strand passes the head's angle θ (0 at the crown, 90° at the widest).</summary>
    public float SAtTheta(float thetaDegrees)
    {
        var theta = thetaDegrees * MathF.PI / 180f;
        var f = Math.Clamp((theta - _crownTheta) / (LeaveTheta - _crownTheta), 0f, 1f) * GlobeSteps;
        var i = Math.Min((int)f, GlobeSteps - 1);
        return Smooth.Lerp(_globeLength[i], _globeLength[i + 1], f - i);
    }

    /// <summary>The length at which the point <paramref name="across"/> reaches the height given by <paramref name="heightAt"/> of its x.</summary>
    public float SAtHeight(float across, Func<float, float> heightAt)
    {
        float lo = LeaveS * 0.5f, hi = Length;
        for (var i = 0; i < 30; i++)
        {
            var mid = (lo + hi) * 0.5f;
            var p = Point(mid, across);
            if (p.Y > heightAt(p.X)) lo = mid;
            else hi = mid;
        }
        return (lo + hi) * 0.5f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float Sample(ReadOnlySpan<float> values, float s)
    {
        var f = Math.Clamp(s / Step, 0f, Samples);
        var i = Math.Min((int)f, Samples - 1);
        return Smooth.Lerp(values[i], values[i + 1], f - i);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Vector2 Sample(ReadOnlySpan<Vector2> values, float s)
    {
        var f = Math.Clamp(s / Step, 0f, Samples);
        var i = Math.Min((int)f, Samples - 1);
        return Vector2.Lerp(values[i], values[i + 1], f - i);
    }

    /// <summary>
    /// The ribbon's across directions along <paramref name="line"/>. The roots sit side by side
    /// along the top of the head; there each root edge lies along the head's outline, so together
    /// they close over the crown.
    /// </summary>
    internal void RibbonNormals(ReadOnlySpan<Vector2> line, Span<Vector2> normals)
    {
        Normals(line, normals);
        for (var k = 0; k < normals.Length; k++)
        {
            normals[k] = Vector2.Normalize(Vector2.Lerp(_rootEdge, normals[k], Smooth.Step(0f, 0.25f, k * Step)));
        }
    }

    /// <summary>Where the strand's root meets the top of the shell: the roots spread evenly across the crown.</summary>
    private float CrownTheta(FamilyShape shape)
    {
        var longitude = Across * OuterLongitude;
        var x = Across * CrownSpread * shape.ShellRx / FamilyShape.Type1.ShellRx;
        return MathF.Asin(Math.Clamp(x / (shape.ShellRx * MathF.Sin(longitude)), 0f, 0.95f));
    }

    private static void Normals(ReadOnlySpan<Vector2> line, Span<Vector2> normals)
    {
        for (var k = 0; k < line.Length; k++)
        {
            var a = line[Math.Max(0, k - 1)];
            var b = line[Math.Min(line.Length - 1, k + 1)];
            var t = Vector2.Normalize(b - a);
            normals[k] = new Vector2(-t.Y, t.X);
        }
    }

    /// <summary>Over the head along a meridian of the hair's shell, then down, easing to the strand's hanging place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (List<Vector2> Points, List<float> Widths) RawPath(FamilyShape shape, bool messy, int seed)
    {
        var points = new List<Vector2>(GlobeSteps + HangSteps + 1);
        var widths = new List<float>(points.Capacity);
        var longitude = Across * OuterLongitude;
        var strip = 0.5236f * MathF.Cos(longitude) * 1.32f;
        for (var n = 0; n <= GlobeSteps; n++)
        {
            var theta = _crownTheta + (LeaveTheta - _crownTheta) * n / GlobeSteps;
            // The roots sit a little inside the shell, so their straight edges stay within its curve.
            var inset = 1f - 0.035f * (1f - Smooth.Step(_crownTheta, _crownTheta + 0.3f, theta));
            points.Add(new Vector2(shape.ShellRx * MathF.Sin(theta) * MathF.Sin(longitude), shape.ShellRy * MathF.Cos(theta)) * inset);
            var least = 0.15f + 0.07f * MathF.Cos(longitude) * Smooth.Step(0.3f, 0.9f, theta) + 0.08f * Smooth.Step(0.5f, 1.6f, theta);
            widths.Add(MathF.Max(least, shape.ShellRx * MathF.Sin(theta) * strip));
        }
        var root = points[0];
        var phi = MathF.Asin(Math.Clamp(root.X / shape.ShellRx, -1f, 1f));
        _rootEdge = Vector2.Normalize(new Vector2(shape.ShellRx * MathF.Cos(phi), -shape.ShellRy * MathF.Sin(phi)));
        var leave = points[^1];
        var leaveWidth = widths[^1];
        var jitter = messy ? (Noise.Hash(3, 1, seed) - 0.5f) * 0.05f : 0f;
        var hangX = Across * shape.HangHalfSpan * (messy ? 1f : 0.97f) + jitter;
        var flare = messy ? 0.12f * Across : -0.03f * Across;
        var bottom = shape.UncutY - 0.9f;
        for (var n = 1; n <= HangSteps; n++)
        {
            var y = leave.Y + (bottom - leave.Y) * n / HangSteps;
            var drop = leave.Y - y;
            var x = Smooth.Lerp(leave.X, hangX, Smooth.Step(0f, 1f, drop)) + flare * Smooth.Step(0.3f, 2.2f, drop);
            points.Add(new Vector2(x, y));
            widths.Add(Smooth.Lerp(leaveWidth, shape.HangWidth, Smooth.Step(0f, 0.7f, drop)));
        }
        var length = 0f;
        for (var n = 0; n <= GlobeSteps; n++)
        {
            if (n > 0) length += Vector2.Distance(points[n - 1], points[n]);
            _globeLength[n] = length;
        }
        return (points, widths);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Resample(List<Vector2> points, List<float> widths)
    {
        var cumulative = new float[points.Count];
        for (var n = 1; n < points.Count; n++) cumulative[n] = cumulative[n - 1] + Vector2.Distance(points[n - 1], points[n]);
        Length = cumulative[^1];
        Step = Length / Samples;
        var seg = 0;
        for (var k = 0; k <= Samples; k++)
        {
            var s = k * Step;
            while (seg < points.Count - 2 && cumulative[seg + 1] < s) seg++;
            var span = cumulative[seg + 1] - cumulative[seg];
            var t = span > 0f ? Math.Clamp((s - cumulative[seg]) / span, 0f, 1f) : 0f;
            _base[k] = Vector2.Lerp(points[seg], points[seg + 1], t);
            _width[k] = Smooth.Lerp(widths[seg], widths[seg + 1], t);
        }
        Normals(_base, _baseNormal);
    }

    /// <summary>Waves and width changes on top of the base line (messy only), then the ribbon's own normals.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shape(bool messy, int seed)
    {
        var phase1 = Noise.Hash(1, 2, seed) * MathF.Tau;
        var phase2 = Noise.Hash(2, 3, seed) * MathF.Tau;
        var phase3 = Noise.Hash(3, 4, seed) * MathF.Tau;
        var phase4 = Noise.Hash(4, 5, seed) * MathF.Tau;
        for (var k = 0; k <= Samples; k++)
        {
            var s = k * Step;
            if (messy)
            {
                var hanging = Smooth.Step(LeaveS - 0.55f, LeaveS + 0.35f, s);
                var grow = 0.6f + 0.4f * Smooth.Step(LeaveS, LeaveS + 2f, s);
                var wave = 0.7f * MathF.Sin(MathF.Tau * s / 1.05f + phase1) + 0.3f * MathF.Sin(MathF.Tau * s / 0.47f + phase2)
                           + 0.7f * (Noise.Value(s * 2.2f, 0.5f, seed) - 0.5f);
                var bump = 0.012f * MathF.Sin(MathF.Tau * s / 0.42f + phase3) * (1f - hanging);
                _wave[k] = 0.06f * hanging * grow * wave + bump;
                _width[k] *= 1f + 0.10f * MathF.Sin(MathF.Tau * s / 0.95f + phase4) * hanging;
            }
            _centre[k] = _base[k] + _baseNormal[k] * _wave[k];
        }
        RibbonNormals(_centre, _normal);
    }
}
