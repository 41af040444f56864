using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>
/// What a shape is filled with: a solid colour, a linear or radial gradient, stripes, or a
/// function of the position. Positions are drawing units (y up), like the shapes.
/// Colours are blended premultiplied, so fading to transparent never darkens.
/// </summary>
public sealed class Paint
{
    private const int LutSize = 256;

    private readonly PaintKind _kind;
    private readonly Vector4 _solid;
    private readonly Vector4[] _lut = [];
    private readonly Vector2 _origin;
    private readonly Vector2 _axis;
    private readonly float _period;
    private readonly float _duty;
    private readonly Vector4 _second;
    private readonly Func<float, float, Color>? _shade;
    private readonly int _samples;

    private Paint(PaintKind kind, Vector4 solid = default)
    {
        _kind = kind;
        _solid = solid;
    }

    private Paint(PaintKind kind, GradientStop[] stops, Vector2 origin, Vector2 axis) : this(kind)
    {
        _lut = BuildLut(stops);
        _origin = origin;
        _axis = axis;
    }

    private Paint(Vector4 first, Vector4 second, Vector2 axis, float period, float duty) : this(PaintKind.Stripes, first)
    {
        _second = second;
        _axis = axis;
        _period = period;
        _duty = duty;
    }

    private Paint(Func<float, float, Color> shade, int samples) : this(PaintKind.Custom)
    {
        _shade = shade;
        _samples = samples;
    }

    internal bool IsOpaqueSolid => _kind == PaintKind.Solid && _solid.W >= 1f;

    public static implicit operator Paint(Color color) => Solid(color);

    public static Paint Solid(Color color) => new(PaintKind.Solid, Premultiply(color));

    public static Paint Linear(Vector2 from, Color fromColor, Vector2 to, Color toColor) =>
        Linear(from, to, new GradientStop(0f, fromColor), new GradientStop(1f, toColor));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops)
    {
        var d = to - from;
        var lengthSquared = MathF.Max(d.LengthSquared(), 1e-6f);
        return new Paint(PaintKind.Linear, stops, from, d / lengthSquared);
    }

    /// <summary>Bottom to top across <paramref name="r"/>.</summary>
    public static Paint Vertical(RectF r, Color bottom, Color top) =>
        Linear(new Vector2(r.X, r.Bottom), bottom, new Vector2(r.X, r.Top), top);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, new Vector2(radius, radius), new GradientStop(0f, inner), new GradientStop(1f, outer));

    /// <summary>An elliptic gradient: position 1 on the ellipse of <paramref name="radii"/>.</summary>
    public static Paint Radial(Vector2 center, Vector2 radii, params GradientStop[] stops) =>
        new(PaintKind.Radial, stops, center, new Vector2(1f / MathF.Max(radii.X, 1e-3f), 1f / MathF.Max(radii.Y, 1e-3f)));

    /// <summary>
    /// Bands of <paramref name="first"/> (a <paramref name="firstFraction"/> of each period) and
    /// <paramref name="second"/>, repeating every <paramref name="period"/> units across the direction
    /// <paramref name="angleDegrees"/> (0 = vertical bands), with anti-aliased edges.
    /// </summary>
    public static Paint Stripes(Color first, Color second, float period, float firstFraction, float angleDegrees = 0f)
    {
        var a = angleDegrees * MathF.PI / 180f;
        return new Paint(Premultiply(first), Premultiply(second), new Vector2(MathF.Cos(a), MathF.Sin(a)),
            MathF.Max(period, 1f), Math.Clamp(firstFraction, 0f, 1f));
    }

    /// <summary>Any colour function of the position, averaged over samples × samples points per pixel.</summary>
    public static Paint Custom(Func<float, float, Color> shade, int samples = 1) => new(shade, Math.Max(1, samples));

    /// <summary>The premultiplied colour at a pixel centre (px, py) in drawing units, a pixel being <paramref name="pixel"/> units wide.</summary>
    internal Vector4 At(float px, float py, float pixel)
    {
        switch (_kind)
        {
            case PaintKind.Solid:
                return _solid;
            case PaintKind.Linear:
                return Lookup(Vector2.Dot(new Vector2(px, py) - _origin, _axis));
            case PaintKind.Radial:
                return Lookup(((new Vector2(px, py) - _origin) * _axis).Length());
            case PaintKind.Stripes:
                return StripeAt(px, py, pixel);
            default:
                return CustomAt(px, py, pixel);
        }
    }

    internal static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private Vector4 Lookup(float t)
    {
        var i = (int)(Math.Clamp(t, 0f, 1f) * (LutSize - 1) + 0.5f);
        return _lut[i];
    }

    private Vector4 StripeAt(float px, float py, float pixel)
    {
        var s = (px * _axis.X + py * _axis.Y) / _period;
        var f = s - MathF.Floor(s);
        // Signed distance in pixels into the first band, for a one-pixel soft edge.
        var inside = f < _duty ? MathF.Min(f, _duty - f) : -MathF.Min(f - _duty, 1f - f);
        var w = Math.Clamp(inside * _period / pixel + 0.5f, 0f, 1f);
        return _second + (_solid - _second) * w;
    }

    private Vector4 CustomAt(float px, float py, float pixel)
    {
        var n = _samples;
        var x = px - pixel / 2f;
        var y = py - pixel / 2f;
        var sum = Vector4.Zero;
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                sum += Premultiply(_shade!(x + (i + 0.5f) * pixel / n, y + (j + 0.5f) * pixel / n));
            }
        }
        return sum / (n * n);
    }

    private static Vector4[] BuildLut(GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs colours", nameof(stops));
        var sorted = stops.OrderBy(s => s.Position).ToArray();
        var lut = new Vector4[LutSize];
        for (var i = 0; i < LutSize; i++)
        {
            lut[i] = Interpolate(sorted, i / (float)(LutSize - 1));
        }
        return lut;
    }

    private static Vector4 Interpolate(GradientStop[] stops, float t)
    {
        if (t <= stops[0].Position) return Premultiply(stops[0].Color);
        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Position)
            {
                var a = stops[i - 1];
                var b = stops[i];
                var span = MathF.Max(b.Position - a.Position, 1e-6f);
                return Vector4.Lerp(Premultiply(a.Color), Premultiply(b.Color), (t - a.Position) / span);
            }
        }
        return Premultiply(stops[^1].Color);
    }
}
