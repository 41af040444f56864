using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>
/// Draws anti-aliased vector shapes into a texture, source-over. Coordinates are drawing units
/// with the origin at the bottom-left and y up (as the texture's rows and a sprite's pivot); one
/// unit is <see cref="Scale"/> pixels, so the same drawing renders at any resolution. At scale 1
/// the pixel (x, y) covers [x, x + 1] × [y, y + 1]. Every shape becomes a coverage mask first,
/// which is then blended with its paint, so fills, strokes, shadows and clips share one path.
/// </summary>
public sealed class TexturePainter
{
    private readonly Texture _texture;
    private readonly Color32[] _pixels;
    private readonly float[] _mask;
    private readonly int _width;
    private readonly int _height;
    private readonly CoverageRasterizer _rasterizer = new();
    private readonly Stack<ClipLayer> _clips = new();
    private float[] _blurScratch = [];

    public TexturePainter(Texture texture, float scale = 1f)
    {
        if (scale <= 0f) throw new ArgumentOutOfRangeException(nameof(scale), "scale must be positive");
        _texture = texture;
        _pixels = texture.Pixels;
        _width = texture.Width;
        _height = texture.Height;
        _mask = new float[_width * _height];
        Scale = scale;
    }

    public Texture Texture => _texture;

    /// <summary>Pixels per drawing unit.</summary>
    public float Scale { get; }

    /// <summary>The whole texture, in drawing units.</summary>
    public RectF Area => new(0f, 0f, _width / Scale, _height / Scale);

    public void Clear(Color color) => _texture.Fill(color.ToColor32());

    public void Fill(VectorPath path, Paint paint)
    {
        if (path.IsEmpty) return;
        var region = Region(path.Bounds, 1f);
        if (region.IsEmpty) return;
        _rasterizer.Fill(path, Vector2.Zero, Scale, region, _mask, _width);
        Composite(region, paint);
    }

    /// <summary>Strokes every contour of the path (closed contours all the way round), centred on it.</summary>
    public void Stroke(VectorPath path, float width, Paint paint)
    {
        if (path.IsEmpty) return;
        var region = Region(path.Bounds, width / 2f + 1f);
        if (region.IsEmpty) return;
        StrokeRasterizer.ClearRegion(region, _mask, _width);
        for (var c = 0; c < path.ContourCount; c++)
        {
            StrokeInto(path.Contour(c), path.IsClosed(c), width * Scale / 2f, region);
        }
        Composite(region, paint);
    }

    /// <summary>The usual look of a piece: its fill, then an outline on its edge.</summary>
    public void FillAndStroke(VectorPath path, Paint fill, Paint outline, float outlineWidth)
    {
        Fill(path, fill);
        Stroke(path, outlineWidth, outline);
    }

    public void FillRect(RectF r, Paint paint) => Fill(VectorPath.Rect(r), paint);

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
    public void DropShadow(VectorPath path, Vector2 offset, float blur, Color color)
    {
        if (path.IsEmpty) return;
        var reach = PixelBounds.Around(Scaled(path.Bounds.Offset(offset.X, offset.Y)), blur * Scale * 1.5f + 2f);
        var region = reach.Intersect(Canvas);
        if (region.IsEmpty) return;
        _rasterizer.Fill(path, offset, Scale, region, _mask, _width);
        if (blur * Scale > 0.5f) MaskBlur.Apply(_mask, _width, region, blur * Scale, ref _blurScratch);
        Composite(ClipRegion(region), color);
    }

    /// <summary>A soft ellipse, as under feet and furniture.</summary>
    public void SoftEllipse(Vector2 center, Vector2 radii, float blur, Color color) =>
        DropShadow(VectorPath.Ellipse(center, radii), Vector2.Zero, blur, color);

    /// <summary>Limits drawing to the shape (within any clip already set) until <see cref="PopClip"/>.</summary>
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
        }
        _clips.Push(new ClipLayer(region, coverage));
    }

    public void PopClip() => _clips.Pop();

    /// <summary>
    /// Brightens and darkens the colours in <paramref name="area"/> by up to ±<paramref name="amount"/>
    /// following smooth noise with features <paramref name="size"/> units tall and
    /// <paramref name="stretchX"/> times as wide (stretched noise reads as wood grain or brushed fabric).
    /// </summary>
    public void Grain(RectF area, float amount, float size, int seed, float stretchX = 1f)
    {
        var region = Region(area, 0f);
        var clip = _clips.Count > 0 ? _clips.Peek() : null;
        var fy = 1f / (size * Scale);
        var fx = fy / stretchX;
        for (var y = region.Y0; y < region.Y1; y++)
        {
            for (var x = region.X0; x < region.X1; x++)
            {
                var weight = clip == null ? 1f : clip.At(x, y);
                if (weight <= 0f) continue;
                var n = Noise.Fractal(x * fx, y * fy, 2, seed) * 2f - 1f;
                Brighten(ref _pixels[y * _width + x], 1f + amount * n * weight);
            }
        }
        _texture.MarkChanged();
    }

    /// <summary>Draws a texture region stretched over <paramref name="dest"/>, bilinear, tinted.</summary>
    public void DrawTexture(Texture source, RectInt region, RectF dest, Color tint, bool flipX = false)
    {
        var target = Scaled(dest);
        var bounds = Region(dest, 0f);
        if (bounds.IsEmpty) return;
        var sampler = new BilinearSampler(source, region);
        var tintP = Paint.Premultiply(tint);
        var clip = _clips.Count > 0 ? _clips.Peek() : null;
        for (var y = bounds.Y0; y < bounds.Y1; y++)
        {
            var v = (y + 0.5f - target.Y) / target.Height;
            if (v < 0f || v > 1f) continue;
            for (var x = bounds.X0; x < bounds.X1; x++)
            {
                var u = (x + 0.5f - target.X) / target.Width;
                if (u < 0f || u > 1f) continue;
                var src = sampler.Sample(flipX ? 1f - u : u, v) * tintP;
                if (clip != null) src *= clip.At(x, y);
                Blend(ref _pixels[y * _width + x], src);
            }
        }
        _texture.MarkChanged();
    }

    private PixelBounds Canvas => new(0, 0, _width, _height);

    private RectF Scaled(RectF r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    // Every contour unions into the same mask, so a path's strokes never double up where they cross.
    private void StrokeInto(ReadOnlySpan<Vector2> points, bool closed, float halfPixels, PixelBounds region)
    {
        var s = Scale;
        if (points.Length == 1) StrokeRasterizer.AddCapsule(points[0] * s, points[0] * s, halfPixels, region, _mask, _width);
        for (var i = 1; i < points.Length; i++)
        {
            StrokeRasterizer.AddCapsule(points[i - 1] * s, points[i] * s, halfPixels, region, _mask, _width);
        }
        if (closed && points.Length > 2) StrokeRasterizer.AddCapsule(points[^1] * s, points[0] * s, halfPixels, region, _mask, _width);
    }

    /// <summary>The pixels a shape within <paramref name="bounds"/> (drawing units) may touch, inside the texture and clip.</summary>
    private PixelBounds Region(RectF bounds, float padUnits) =>
        ClipRegion(PixelBounds.Around(Scaled(bounds), padUnits * Scale).Intersect(Canvas));

    private PixelBounds ClipRegion(PixelBounds region) => _clips.Count > 0 ? region.Intersect(_clips.Peek().Bounds) : region;

    private void Composite(PixelBounds region, Paint paint)
    {
        var clip = _clips.Count > 0 ? _clips.Peek() : null;
        var pixel = 1f / Scale;
        var opaque = paint.IsOpaqueSolid && clip == null;
        var solid = opaque ? paint.At(0f, 0f, pixel) : default;
        var solid32 = new Color32(ToByte(solid.X), ToByte(solid.Y), ToByte(solid.Z));
        for (var y = region.Y0; y < region.Y1; y++)
        {
            var row = y * _width;
            var py = (y + 0.5f) * pixel;
            for (var x = region.X0; x < region.X1; x++)
            {
                var c = _mask[row + x];
                if (c <= 0f) continue;
                if (opaque && c >= 1f)
                {
                    _pixels[row + x] = solid32;
                    continue;
                }
                if (clip != null)
                {
                    c *= clip.At(x, y);
                    if (c <= 0f) continue;
                }
                Blend(ref _pixels[row + x], paint.At((x + 0.5f) * pixel, py, pixel) * c);
            }
        }
        _texture.MarkChanged();
    }

    /// <summary>Source-over of a premultiplied colour onto a straight-alpha texel.</summary>
    private static void Blend(ref Color32 dst, Vector4 src)
    {
        var sa = src.W;
        if (sa <= 0f) return;
        var keep = dst.A / 255f * (1f - sa);
        var outA = sa + keep;
        var inv = 1f / outA;
        dst = new Color32(
            ToByte((src.X + dst.R / 255f * keep) * inv),
            ToByte((src.Y + dst.G / 255f * keep) * inv),
            ToByte((src.Z + dst.B / 255f * keep) * inv),
            ToByte(outA));
    }

    private static void Brighten(ref Color32 c, float k) =>
        c = new Color32(ToByte(c.R / 255f * k), ToByte(c.G / 255f * k), ToByte(c.B / 255f * k), c.A);

    private static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);
}
