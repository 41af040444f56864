using System.Numerics;
using System.Runtime.CompilerServices;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>
/// Draws anti-aliased vector shapes into a texture, source-over. Coordinates are drawing units
/// with the origin at the bottom-left and y up (as the texture's rows and a sprite's pivot); one
/// unit is <see cref="Scale"/> pixels, so the same drawing renders at any resolution. At scale 1
/// the pixel (x, y) covers [x, x + 1] × [y, y + 1]. Every shape becomes a coverage mask first,
/// which is then blended with its paint, so fills, strokes, shadows and clips share one path.
/// </summary>
public sealed class TexturePainter : IDisposable
{
    private readonly Texture _texture;
    private readonly Color32[] _pixels;
    private float[] _mask;
    private readonly int _width;
    private readonly int _height;
    private readonly CoverageRasterizer _rasterizer = new();
    private readonly Stack<ClipLayer> _clips = new();
    private float[] _blurScratch = [];
    private Premul[] _shades = [];
    private readonly int[] _spanFrom;
    private readonly int[] _spanTo;

    public TexturePainter(Texture texture, float scale = 1f)
    {
        if (scale <= 0f) throw new ArgumentOutOfRangeException(nameof(scale), "scale must be positive");
        _texture = texture;
        _pixels = texture.Pixels;
        _width = texture.Width;
        _height = texture.Height;
        // Masks are large and short-lived: borrowed, so drawing many sprites does not churn the heap.
        _mask = PooledBuffer.Rent(_width * _height);
        Array.Clear(_mask, 0, _width * _height);
        _spanFrom = new int[_height];
        _spanTo = new int[_height];
        Scale = scale;
    }

    public Texture Texture => _texture;

    /// <summary>Gives the painter's scratch memory back; the painter must not draw afterwards.</summary>
    public void Dispose()
    {
        if (_mask.Length == 0) return;
        PooledBuffer.Release(ref _mask);
        PooledBuffer.Release(ref _blurScratch);
        _rasterizer.Release();
    }

    /// <summary>Pixels per drawing unit.</summary>
    public float Scale { get; }

    /// <summary>The whole texture, in drawing units.</summary>
    public RectF Area => new(0f, 0f, _width / Scale, _height / Scale);

    public void Clear(Color color) => _texture.Fill(color.ToColor32());

    public void Fill(VectorPath path, Paint paint) => Fill(path, Vector2.Zero, paint);

    /// <summary>Fills the path moved by <paramref name="offset"/>: one path stamped many times (dots, petals) is built once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(VectorPath path, Vector2 offset, Paint paint)
    {
        if (path.IsEmpty) return;
        var region = Region(path.Bounds.Offset(offset.X, offset.Y), 1f);
        if (region.IsEmpty) return;
        _rasterizer.Fill(path, offset, Scale, region, _mask, _width);
        Composite(region, paint, spans: false);
        ClearMask(region);
    }

    /// <summary>Strokes every contour of the path (closed contours all the way round), centred on it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stroke(VectorPath path, float width, Paint paint)
    {
        if (path.IsEmpty) return;
        var region = Region(path.Bounds, width / 2f + 1f);
        if (region.IsEmpty) return;
        for (var y = region.Y0; y < region.Y1; y++)
        {
            _spanFrom[y] = int.MaxValue;
            _spanTo[y] = int.MinValue;
        }
        for (var c = 0; c < path.ContourCount; c++)
        {
            StrokeInto(path.Contour(c), path.IsClosed(c), width * Scale / 2f, region);
        }
        Composite(region, paint, spans: true);
        for (var y = region.Y0; y < region.Y1; y++)
        {
            if (_spanTo[y] > _spanFrom[y]) Array.Clear(_mask, y * _width + _spanFrom[y], _spanTo[y] - _spanFrom[y]);
        }
    }

    /// <summary>The usual look of a piece: its fill, then an outline on its edge.</summary>
    public void FillAndStroke(VectorPath path, Paint fill, Paint outline, float outlineWidth)
    {
        Fill(path, fill);
        Stroke(path, outlineWidth, outline);
    }

    /// <summary>An axis-aligned rectangle; its coverage is exact and needs no rasterising.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillRect(RectF r, Paint paint)
    {
        var region = Region(r, 0f);
        if (region.IsEmpty) return;
        var px = Scaled(r);
        for (var y = region.Y0; y < region.Y1; y++)
        {
            var cy = Overlap(y, px.Bottom, px.Top);
            var row = _mask.AsSpan(y * _width + region.X0, region.Width);
            row.Fill(cy);
            row[0] = cy * Overlap(region.X0, px.Left, px.Right);
            row[^1] = cy * Overlap(region.X1 - 1, px.Left, px.Right);
        }
        Composite(region, paint, spans: false);
        ClearMask(region);
    }

    /// <summary>How much of the pixel span [i, i + 1] lies within [from, to].</summary>
    private static float Overlap(int i, float from, float to) => Math.Clamp(MathF.Min(i + 1, to) - MathF.Max(i, from), 0f, 1f);

    public void FillRoundedRect(RectF r, float radius, Paint paint) => Fill(VectorPath.RoundedRect(r, radius), paint);

    public void StrokeRoundedRect(RectF r, float radius, float width, Paint paint) =>
        Stroke(VectorPath.RoundedRect(r, radius), width, paint);

    public void FillCircle(Vector2 center, float radius, Paint paint) => Fill(VectorPath.Circle(center, radius), paint);

    public void StrokeCircle(Vector2 center, float radius, float width, Paint paint) =>
        Stroke(VectorPath.Circle(center, radius), width, paint);

    public void FillEllipse(Vector2 center, Vector2 radii, Paint paint) => Fill(VectorPath.Ellipse(center, radii), paint);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint) => Fill(VectorPath.Polygon(points), paint);

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = false)
    {
        var path = VectorPath.Polyline(points);
        if (closed) path.Close();
        Stroke(path, width, paint);
    }

    public void StrokeLine(Vector2 from, Vector2 to, float width, Paint paint) => StrokePolyline([from, to], width, paint);

    public void StrokeBezier(Vector2 start, Vector2 c1, Vector2 c2, Vector2 end, float width, Paint paint) =>
        Stroke(new VectorPath().MoveTo(start).CubicTo(c1, c2, end), width, paint);

    /// <summary>The shape's silhouette, moved and blurred over <paramref name="blur"/> units, in <paramref name="color"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DropShadow(VectorPath path, Vector2 offset, float blur, Color color)
    {
        if (path.IsEmpty) return;
        var reach = PixelBounds.Around(Scaled(path.Bounds.Offset(offset.X, offset.Y)), blur * Scale * 1.5f + 2f);
        var region = reach.Intersect(Canvas);
        if (region.IsEmpty) return;
        _rasterizer.Fill(path, offset, Scale, region, _mask, _width);
        if (blur * Scale > 0.5f) MaskBlur.Apply(_mask, _width, region, blur * Scale, ref _blurScratch);
        Composite(ClipRegion(region), color, spans: false);
        ClearMask(region);
    }

    /// <summary>A soft ellipse, as under feet and furniture.</summary>
    public void SoftEllipse(Vector2 center, Vector2 radii, float blur, Color color) =>
        DropShadow(VectorPath.Ellipse(center, radii), Vector2.Zero, blur, color);

    /// <summary>Limits drawing to the shape (within any clip already set) until <see cref="PopClip"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PushClip(VectorPath path)
    {
        var region = path.IsEmpty ? default : Region(path.Bounds, 1f);
        var coverage = new float[Math.Max(0, region.Width * region.Height)];
        if (!region.IsEmpty)
        {
            _rasterizer.Fill(path, Vector2.Zero, Scale, region, _mask, _width);
            var outer = _clips.Count > 0 ? _clips.Peek() : null;
            for (var y = region.Y0; y < region.Y1; y++)
            {
                for (var x = region.X0; x < region.X1; x++)
                {
                    var c = _mask[y * _width + x];
                    coverage[(y - region.Y0) * region.Width + (x - region.X0)] = outer == null ? c : c * outer.At(x, y);
                }
            }
            ClearMask(region);
        }
        _clips.Push(new ClipLayer(region, coverage));
    }

    public void PopClip() => _clips.Pop();

    /// <summary>
    /// Brightens and darkens the colours in <paramref name="area"/> by up to ±<paramref name="amount"/>
    /// following smooth noise with features <paramref name="size"/> units tall and
    /// <paramref name="stretchX"/> times as wide (stretched noise reads as wood grain or brushed fabric).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Grain(RectF area, float amount, float size, int seed, float stretchX = 1f)
    {
        var region = Region(area, 0f);
        var clip = _clips.Count > 0 ? _clips.Peek() : null;
        var fy = 1f / (size * Scale);
        var fx = fy / stretchX;
        // The seed picks a distant part of the repeating noise.
        var shift = new Vector2(Noise.Hash(seed, 0, 1), Noise.Hash(seed, 1, 1)) * 1000f;
        for (var y = region.Y0; y < region.Y1; y++)
        {
            var row = _pixels.AsSpan(y * _width, _width);
            var ny = y * fy + shift.Y;
            for (var x = region.X0; x < region.X1; x++)
            {
                var weight = clip == null ? 1f : clip.At(x, y);
                if (weight <= 0f) continue;
                var n = Noise.Tiled(x * fx + shift.X, ny) * 2f - 1f;
                Brighten(ref row[x], (int)((1f + amount * n * weight) * Premul.One));
            }
        }
        _texture.MarkChanged();
    }

    /// <summary>Draws a texture region stretched over <paramref name="dest"/>, bilinear, tinted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawTexture(Texture source, RectInt region, RectF dest, Color tint, bool flipX = false)
    {
        var target = Scaled(dest);
        var bounds = Region(dest, 0f);
        if (bounds.IsEmpty) return;
        var sampler = new BilinearSampler(source, region);
        var tintP = Paint.Premultiply(tint);
        const int full = Premul.One;
        var clip = _clips.Count > 0 ? _clips.Peek() : null;
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            var v = (y + 0.5f - target.Y) / target.Height;
            if (v < 0f || v > 1f) continue;
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                var u = (x + 0.5f - target.X) / target.Width;
                if (u < 0f || u > 1f) continue;
                var src = Premul.From(sampler.Sample(flipX ? 1f - u : u, v) * tintP);
                Blend(ref _pixels[y * _width + x], src, clip == null ? full : (int)(clip.At(x, y) * full + 0.5f));
            }
        }
        _texture.MarkChanged();
    }

    private PixelBounds Canvas => new(0, 0, _width, _height);

    private RectF Scaled(RectF r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    // Every contour unions into the same mask, so a path's strokes never double up where they cross.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StrokeInto(ReadOnlySpan<Vector2> points, bool closed, float halfPixels, PixelBounds region)
    {
        var s = Scale;
        if (points.Length == 1) Capsule(points[0] * s, points[0] * s, halfPixels, region);
        for (var i = 1; i < points.Length; i++) Capsule(points[i - 1] * s, points[i] * s, halfPixels, region);
        if (closed && points.Length > 2) Capsule(points[^1] * s, points[0] * s, halfPixels, region);
    }

    private void Capsule(Vector2 a, Vector2 b, float halfPixels, PixelBounds region) =>
        StrokeRasterizer.AddCapsule(a, b, halfPixels, region, _mask, _width, _spanFrom, _spanTo);

    // Every operation leaves the mask empty behind it, so strokes can union into it directly.
    private void ClearMask(PixelBounds region)
    {
        for (var y = region.Y0; y < region.Y1; y++) Array.Clear(_mask, y * _width + region.X0, region.Width);
    }

    /// <summary>The pixels a shape within <paramref name="bounds"/> (drawing units) may touch, inside the texture and clip.</summary>
    private PixelBounds Region(RectF bounds, float padUnits) =>
        ClipRegion(PixelBounds.Around(Scaled(bounds), padUnits * Scale).Intersect(Canvas));

    private PixelBounds ClipRegion(PixelBounds region) => _clips.Count > 0 ? region.Intersect(_clips.Peek().Bounds) : region;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Composite(PixelBounds region, Paint paint, bool spans)
    {
        if (region.IsEmpty) return;
        var clip = _clips.Count > 0 ? _clips.Peek() : null;
        var pixel = 1f / Scale;
        var rowConstant = paint.HasOneColorPerRow;
        if (_shades.Length < region.Width) _shades = new Premul[_width];
        var shaded = false;
        for (var y = region.Y0; y < region.Y1; y++)
        {
            var x0 = spans ? Math.Max(region.X0, _spanFrom[y]) : region.X0;
            var x1 = spans ? Math.Min(region.X1, _spanTo[y]) : region.X1;
            if (x1 <= x0) continue;
            var mask = _mask.AsSpan(y * _width + x0, x1 - x0);
            var pixels = _pixels.AsSpan(y * _width + x0, x1 - x0);
            if (clip != null) clip.Apply(mask, x0, y);
            var py = (y + 0.5f) * pixel;
            if (rowConstant)
            {
                var color = paint.RowColor(py);
                for (var i = 0; i < mask.Length; i++)
                {
                    var c = mask[i];
                    if (c > 0f) Blend(ref pixels[i], color, (int)(c * Premul.One + 0.5f));
                }
                continue;
            }
            var shades = _shades.AsSpan(0, mask.Length);
            if (!(shaded && paint.RowsAlike && !spans))
            {
                paint.ShadeRow((x0 + 0.5f) * pixel, py, pixel, shades);
                shaded = true;
            }
            for (var i = 0; i < mask.Length; i++)
            {
                var c = mask[i];
                if (c > 0f) Blend(ref pixels[i], shades[i], (int)(c * Premul.One + 0.5f));
            }
        }
        _texture.MarkChanged();
    }

    /// <summary>
    /// Makes every texel fully opaque, keeping its colour: for a surface meant to cover what lies
    /// behind it, whose anti-aliased seams between pieces would otherwise let a trace show through
    /// (and make the whole sprite need blending).
    /// </summary>
    public void MakeOpaque()
    {
        var pixels = _texture.Pixels;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = pixels[i] with { A = 255 };
        _texture.MarkChanged();
    }

    /// <summary>Source-over of a premultiplied colour at <paramref name="coverage"/> (0..256) onto a straight-alpha texel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(ref Color32 dst, Premul src, int coverage)
    {
        // Alpha at 16 bits (0..65536), the same precision as the colour channels times coverage,
        // so faint edges never come out brighter than the colour allows.
        var a = src.A * coverage;
        if (a <= 0) return;
        if (a >= Full)
        {
            dst = new Color32((byte)(src.R >> 8), (byte)(src.G >> 8), (byte)(src.B >> 8));
            return;
        }
        if (dst.A == 0)
        {
            // Onto nothing: the colour itself, at its own alpha.
            var inv = 1f / a;
            dst = new Color32(
                Channel((int)(src.R * coverage * inv + 0.5f)),
                Channel((int)(src.G * coverage * inv + 0.5f)),
                Channel((int)(src.B * coverage * inv + 0.5f)),
                (byte)((a * 255 + Half) >> 16));
            return;
        }
        if (dst.A == 255)
        {
            // The common case, an opaque background, in fixed point.
            var k = Full - a;
            dst = new Color32(
                Channel((src.R * coverage + dst.R * k + Half) >> 16),
                Channel((src.G * coverage + dst.G * k + Half) >> 16),
                Channel((src.B * coverage + dst.B * k + Half) >> 16));
            return;
        }
        var sa = a / (float)Full;
        var keep = dst.A / 255f * (1f - sa);
        var outA = sa + keep;
        var scale = coverage / (65280f * Premul.One) / outA;
        var back = keep / 255f / outA;
        dst = new Color32(
            ToByte(src.R * scale + dst.R * back),
            ToByte(src.G * scale + dst.G * back),
            ToByte(src.B * scale + dst.B * back),
            ToByte(outA));
    }

    private const int Full = Premul.One * Premul.One;
    private const int Half = Full / 2;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Brighten(ref Color32 c, int k) =>
        c = new Color32(Channel(c.R * k >> 8), Channel(c.G * k >> 8), Channel(c.B * k >> 8), c.A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Channel(int v) => (byte)(v > 255 ? 255 : v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);
}
