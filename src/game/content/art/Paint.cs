using System.Numerics;
using System.Runtime.CompilerServices;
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
    private readonly Premul _solidFixed;
    private readonly Premul[] _lut = [];
    private readonly Vector2 _origin;
    private readonly Vector2 _axis;
    private readonly float _period;
    private readonly float _duty;
    private readonly Premul _secondFixed;
    private readonly Func<float, float, Color>? _shade;
    private readonly int _samples;

    private Paint(PaintKind kind, Vector4 solid = default)
    {
        _kind = kind;
        _solidFixed = Premul.From(solid);
    }

    private Paint(PaintKind kind, GradientStop[] stops, Vector2 origin, Vector2 axis) : this(kind)
    {
        _lut = BuildLut(stops);
        _origin = origin;
        _axis = axis;
    }

    private Paint(Vector4 first, Vector4 second, Vector2 axis, float period, float duty) : this(PaintKind.Stripes, first)
    {
        _secondFixed = Premul.From(second);
        _axis = axis;
        _period = period;
        _duty = duty;
    }

    private Paint(Func<float, float, Color> shade, int samples) : this(PaintKind.Custom)
    {
        _shade = shade;
        _samples = samples;
    }

    /// <summary>Every row of pixels gets the same colours (vertical bands, left-to-right gradients).</summary>
    internal bool RowsAlike => (_kind == PaintKind.Stripes || _kind == PaintKind.Linear) && MathF.Abs(_axis.Y) < 1e-9f;

    /// <summary>Whether every pixel of a row has one colour (solid paint, bottom-to-top gradients); that colour is then <see cref="RowColor"/>.</summary>
    internal bool HasOneColorPerRow => _kind == PaintKind.Solid || (_kind == PaintKind.Linear && MathF.Abs(_axis.X) < 1e-9f);

    internal Premul RowColor(float py) => _kind == PaintKind.Solid ? _solidFixed : Lookup((py - _origin.Y) * _axis.Y);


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

    /// <summary>The colours of a row of pixel centres starting at (px0, py), one pixel (<paramref name="pixel"/> units) apart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void ShadeRow(float px0, float py, float pixel, Span<Premul> into)
    {
        switch (_kind)
        {
            case PaintKind.Solid:
                into.Fill(_solidFixed);
                break;
            case PaintKind.Linear:
                var t = Vector2.Dot(new Vector2(px0, py) - _origin, _axis);
                var dt = _axis.X * pixel;
                if (dt == 0f) into.Fill(Lookup(t));
                else for (var i = 0; i < into.Length; i++, t += dt) into[i] = Lookup(t);
                break;
            case PaintKind.Radial:
                var d = (new Vector2(px0, py) - _origin) * _axis;
                var step = _axis.X * pixel;
                for (var i = 0; i < into.Length; i++, d.X += step) into[i] = Lookup(d.Length());
                break;
            case PaintKind.Stripes:
                StripeRow(px0, py, pixel, into);
                break;
            default:
                for (var i = 0; i < into.Length; i++) into[i] = Premul.From(CustomAt(px0 + i * pixel, py, pixel));
                break;
        }
    }

    private void StripeRow(float px0, float py, float pixel, Span<Premul> into)
    {
        var s = (px0 * _axis.X + py * _axis.Y) / _period;
        var f = s - MathF.Floor(s);
        var df = _axis.X * pixel / _period;
        df -= MathF.Floor(df);
        var edge = _period / pixel;
        for (var i = 0; i < into.Length; i++)
        {
            // Signed distance in pixels into the first band, for a one-pixel soft edge.
            var inside = f < _duty ? MathF.Min(f, _duty - f) : -MathF.Min(f - _duty, 1f - f);
            var w = inside * edge + 0.5f;
            into[i] = w <= 0f ? _secondFixed : w >= 1f ? _solidFixed : Premul.Lerp(_secondFixed, _solidFixed, (int)(w * 256f));
            f += df;
            if (f >= 1f) f -= 1f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Premul Lookup(float t)
    {
        var i = (int)(t * (LutSize - 1) + 0.5f);
        return _lut[i < 0 ? 0 : i >= LutSize ? LutSize - 1 : i];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    // Many pieces carry their own gradient, so the table is built in one pass along the stops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Premul[] BuildLut(GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs colours", nameof(stops));
        var sorted = stops;
        for (var i = 1; i < stops.Length; i++)
        {
            if (stops[i].Position >= stops[i - 1].Position) continue;
            sorted = (GradientStop[])stops.Clone();
            Array.Sort(sorted, (x, y) => x.Position.CompareTo(y.Position));
            break;
        }
        var lut = new Premul[LutSize];
        var next = 0;
        for (var i = 0; i < LutSize; i++)
        {
            var t = i / (float)(LutSize - 1);
            while (next < sorted.Length && sorted[next].Position < t) next++;
            Vector4 c;
            if (next == 0) c = Premultiply(sorted[0].Color);
            else if (next == sorted.Length) c = Premultiply(sorted[^1].Color);
            else
            {
                var a = sorted[next - 1];
                var b = sorted[next];
                var span = MathF.Max(b.Position - a.Position, 1e-6f);
                c = Vector4.Lerp(Premultiply(a.Color), Premultiply(b.Color), (t - a.Position) / span);
            }
            lut[i] = Premul.From(c);
        }
        return lut;
    }
}
