using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// A paint layer on a strand: a copy of the starting texture that paint is written into, set on
/// the renderer's material under <see cref="PropertyName"/> so the strand shows it. Each texel
/// also remembers the colour it counts as (the last colour painted on it, exact, whatever the
/// soft edge shows), and the layer keeps a tally per colour for the pixel counters.
/// </summary>
public sealed class PaintableTexture : Component
{
    private const int FallbackSize = 256;

    private Texture? _texture;
    private Texture? _source;
    private Texture? _layer;
    private ushort[] _ids = Array.Empty<ushort>();
    private byte[] _coverage = Array.Empty<byte>();
    private Color32[] _under = Array.Empty<Color32>();
    private ushort[] _shade = Array.Empty<ushort>();
    private int[] _counts = Array.Empty<int>();
    private byte[] _allowed = Array.Empty<byte>();
    private Texture? _maskBuiltFrom;
    private int _maskBuiltVersion;

    /// <summary>Painters paint only the textures of their own group.</summary>
    public int Group { get; set; }

    /// <summary>The material property the layer is shown through.</summary>
    public string PropertyName { get; set; } = Material.MainTexProperty;

    /// <summary>Only texels whose mask is white (red channel at least half) take paint; null lets all take it.</summary>
    public Texture? LocalMask { get; set; }

    /// <summary>How much of the starting texture's light and dark shows through the paint: 0 flat colour, 1 all of it.</summary>
    public float Shading { get; set; } = 1f;

    /// <summary>
    /// The texture the layer starts from (else the material's texture under <see cref="PropertyName"/>,
    /// else plain white). Setting it on an active layer starts the layer again from it.
    /// </summary>
    public Texture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            if (_layer != null) Reload();
        }
    }

    /// <summary>The texture being painted, null until the layer is activated.</summary>
    public Texture? PaintLayer => _layer;

    public bool IsActivated => _layer != null;

    /// <summary>Makes the layer (once) and shows it on the renderer's material. Runs at Start, or at the first paint.</summary>
    public void Activate()
    {
        if (_layer == null) Reload();
        else Bind();
    }

    /// <summary>Back to the starting texture, with no texel painted.</summary>
    public void Clear()
    {
        if (_layer != null) ResetPaint();
    }

    /// <summary>Texels that currently count as <paramref name="color"/> (8-bit RGB match).</summary>
    public int GetCount(Color color) => CountOf(PaintPalette.IdOf(color));

    /// <summary>The colour texel (x, y) counts as; false while it was never painted.</summary>
    public bool TryGetPaintedColor(int x, int y, out Color32 color)
    {
        var id = _layer == null ? PaintPalette.Unpainted : _ids[y * _layer.Width + x];
        color = PaintPalette.ColorOf(id);
        return id != PaintPalette.Unpainted;
    }

    /// <summary>
    /// How many texels of a width × height layer on <paramref name="mesh"/> can ever take paint
    /// (covered by a triangle and allowed by <paramref name="mask"/>): the target a full strand paints to.
    /// </summary>
    public static int CountPaintableTexels(Mesh mesh, int width, int height, Texture? mask)
    {
        var covered = new bool[width * height];
        var uv = mesh.Uv;
        var indices = mesh.Triangles;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (!UvTriangle.TryCreate(uv[indices[t]], uv[indices[t + 1]], uv[indices[t + 2]], out var tri)) continue;
            MarkCovered(tri, width, height, covered);
        }
        var allowed = new byte[width * height];
        if (mask != null) PaintMask.Build(mask, width, height, allowed);
        var count = 0;
        for (var i = 0; i < covered.Length; i++)
        {
            if (covered[i] && (mask == null || allowed[i] != 0)) count++;
        }
        return count;
    }

    internal int CountOf(ushort id) => id < _counts.Length ? _counts[id] : 0;

    /// <summary>Paints the stamp over the given triangles; returns how many texels changed the colour they count as.</summary>
    internal int Paint(PaintSurface surface, int candidateCount, in PaintStamp stamp)
    {
        Activate();
        if (_counts.Length <= stamp.ColorId) Array.Resize(ref _counts, PaintPalette.Count);
        var mask = CurrentMask();
        var changed = 0;
        var visibleChanged = false;
        foreach (var t in surface.Candidates(candidateCount))
        {
            changed += PaintTriangle(surface.Triangle(t), stamp, mask, ref visibleChanged);
        }
        if (visibleChanged) _layer!.MarkChanged();
        return changed;
    }

    protected internal override void Start() => Activate();

    protected internal override void OnInstantiated()
    {
        // The copier copied the per-texel arrays; the layer texture is an object of its own.
        _layer = _layer?.Clone(_layer.Name);
        _maskBuiltFrom = null;
    }

    private int PaintTriangle(in SurfaceTriangle tri, in PaintStamp stamp, byte[]? mask, ref bool visibleChanged)
    {
        var width = _layer!.Width;
        var height = _layer.Height;
        var centreUv = tri.UvAt(stamp.Centre);
        var halfU = stamp.Radius * (MathF.Abs(tri.Ka) + MathF.Abs(tri.Kb));
        var halfV = stamp.Radius * (MathF.Abs(tri.La) + MathF.Abs(tri.Lb));
        // Texel box under both the triangle and the disc, one texel of slack for rounding.
        var xLo = Math.Max(0, (int)MathF.Ceiling(MathF.Max(tri.Uv.UMin, centreUv.X - halfU) * width - 0.5f) - 1);
        var xHi = Math.Min(width - 1, (int)MathF.Floor(MathF.Min(tri.Uv.UMax, centreUv.X + halfU) * width - 0.5f) + 1);
        var yLo = Math.Max(0, (int)MathF.Ceiling(MathF.Max(tri.Uv.VMin, centreUv.Y - halfV) * height - 0.5f) - 1);
        var yHi = Math.Min(height - 1, (int)MathF.Floor(MathF.Min(tri.Uv.VMax, centreUv.Y + halfV) * height - 0.5f) + 1);
        var changed = 0;
        for (var y = yLo; y <= yHi; y++)
        {
            changed += PaintRow(tri, stamp, mask, y, xLo, xHi, ref visibleChanged);
        }
        return changed;
    }

    private int PaintRow(in SurfaceTriangle tri, in PaintStamp stamp, byte[]? mask, int y, int xLo, int xHi, ref bool visibleChanged)
    {
        var width = _layer!.Width;
        var v = (y + 0.5f) / _layer.Height;
        // Offset from the centre along the row: d(x) = d0 + x·step (the map is linear in x).
        var w0 = tri.WorldAt(0.5f / width, v);
        var d0 = new Vector2(w0.X - stamp.Centre.X, w0.Y - stamp.Centre.Y);
        var step = new Vector2(tri.Wu.X / width, tri.Wu.Y / width);
        if (!RowSpan(tri, stamp, v, width, d0, step, xLo, xHi, out var x0, out var x1)) return 0;
        var pixels = _layer.Pixels;
        var shading = (int)(Math.Clamp(Shading, 0f, 1f) * 256f);
        var changed = 0;
        var row = y * width;
        for (var x = x0; x <= x1; x++)
        {
            var i = row + x;
            if (mask != null && mask[i] == 0) continue;
            var d = d0 + x * step;
            var coverage = stamp.CoverageAt(d.X * d.X + d.Y * d.Y);
            if (_ids[i] == stamp.ColorId)
            {
                if (coverage <= _coverage[i]) continue;
            }
            else
            {
                Recount(i, stamp.ColorId);
                _under[i] = pixels[i];
                changed++;
            }
            _coverage[i] = coverage;
            pixels[i] = Blend(_under[i], stamp.Color, _shade[i], shading, coverage);
            visibleChanged = true;
        }
        return changed;
    }

    /// <summary>The texel columns of row v inside both the triangle and the disc, settled exactly at both ends.</summary>
    private static bool RowSpan(in SurfaceTriangle tri, in PaintStamp stamp, float v, int width, Vector2 d0, Vector2 step,
        int xLo, int xHi, out int x0, out int x1)
    {
        float lo = xLo, hi = xHi;
        tri.Uv.ClipRow(v, width, ref lo, ref hi);
        // |d0 + x·step|² ≤ r² is a quadratic in x.
        var a = step.LengthSquared();
        var b = 2f * Vector2.Dot(d0, step);
        var c = d0.LengthSquared() - stamp.RadiusSq;
        var disc = b * b - 4f * a * c;
        x0 = 0;
        x1 = -1;
        if (disc < 0f || a <= 0f) return false;
        var root = MathF.Sqrt(disc);
        lo = MathF.Max(lo, (-b - root) / (2f * a));
        hi = MathF.Min(hi, (-b + root) / (2f * a));
        x0 = Math.Max(xLo, (int)MathF.Ceiling(lo));
        x1 = Math.Min(xHi, (int)MathF.Floor(hi));
        while (x0 - 1 >= xLo && Inside(tri, stamp, x0 - 1, v, width)) x0--;
        while (x1 + 1 <= xHi && Inside(tri, stamp, x1 + 1, v, width)) x1++;
        while (x0 <= x1 && !Inside(tri, stamp, x0, v, width)) x0++;
        while (x1 >= x0 && !Inside(tri, stamp, x1, v, width)) x1--;
        return x0 <= x1;
    }

    /// <summary>The rule a stamp paints by: the texel centre lies on the triangle and its surface point inside the disc.</summary>
    private static bool Inside(in SurfaceTriangle tri, in PaintStamp stamp, int x, float v, int width)
    {
        var u = (x + 0.5f) / width;
        if (!tri.Uv.Contains(u, v)) return false;
        var p = tri.WorldAt(u, v);
        var dx = p.X - stamp.Centre.X;
        var dy = p.Y - stamp.Centre.Y;
        return dx * dx + dy * dy <= stamp.RadiusSq;
    }

    private void Recount(int texel, ushort id)
    {
        var old = _ids[texel];
        if (old != PaintPalette.Unpainted) _counts[old]--;
        _counts[id]++;
        _ids[texel] = id;
    }

    /// <summary>Paint over <paramref name="under"/>: the colour darkened or lightened by the texel's shade, mixed by coverage; alpha kept.</summary>
    private static Color32 Blend(Color32 under, Color32 paint, ushort shade, int shading, byte coverage)
    {
        var factor = 256 + ((shading * (shade - 256)) >> 8);
        var strength = coverage * paint.A / 255;
        return new Color32(
            Mix(under.R, paint.R, factor, strength),
            Mix(under.G, paint.G, factor, strength),
            Mix(under.B, paint.B, factor, strength),
            under.A);
    }

    private static byte Mix(byte under, byte paint, int factor, int strength)
    {
        var target = Math.Min(255, (paint * factor) >> 8);
        return (byte)(under + ((target - under) * strength + (target >= under ? 127 : -127)) / 255);
    }

    private byte[]? CurrentMask()
    {
        var mask = LocalMask;
        if (mask == null) return null;
        if (mask != _maskBuiltFrom || mask.Version != _maskBuiltVersion)
        {
            PaintMask.Build(mask, _layer!.Width, _layer.Height, _allowed);
            _maskBuiltFrom = mask;
            _maskBuiltVersion = mask.Version;
        }
        return _allowed;
    }

    private void Reload()
    {
        var materialTexture = GetComponent<Renderer>()?.SharedMaterial?.GetTexture(PropertyName);
        if (_texture != null) _source = _texture;
        else if (materialTexture != null && materialTexture != _layer) _source = materialTexture;
        var width = _source?.Width ?? FallbackSize;
        var height = _source?.Height ?? FallbackSize;
        if (_layer == null || _layer.Width != width || _layer.Height != height) Allocate(width, height);
        ResetPaint();
        Bind();
    }

    private void Allocate(int width, int height)
    {
        _layer = new Texture(width, height, (_source?.Name ?? Name) + " (Paint)") { Smooth = _source?.Smooth ?? true };
        var size = width * height;
        _ids = new ushort[size];
        _coverage = new byte[size];
        _under = new Color32[size];
        _shade = new ushort[size];
        _allowed = new byte[size];
        _maskBuiltFrom = null;
    }

    private void ResetPaint()
    {
        var layer = _layer!;
        if (_source != null) layer.CopyFrom(_source);
        else layer.Fill(new Color32(255, 255, 255));
        Array.Clear(_ids);
        Array.Clear(_coverage);
        Array.Clear(_counts);
        MeasureShade(layer.Pixels);
    }

    /// <summary>Each texel's brightness relative to the texture's mean, in 1/256ths, so paint keeps the strand's streaks.</summary>
    private void MeasureShade(Color32[] pixels)
    {
        long sum = 0;
        var opaque = 0;
        foreach (var p in pixels)
        {
            if (p.A < 128) continue;
            sum += Luminance(p);
            opaque++;
        }
        var mean = opaque == 0 ? 0 : (int)(sum / opaque);
        for (var i = 0; i < pixels.Length; i++)
        {
            _shade[i] = mean == 0 ? (ushort)256 : (ushort)Math.Min(1023, Luminance(pixels[i]) * 256 / mean);
        }
    }

    private static int Luminance(Color32 p) => (p.R * 77 + p.G * 150 + p.B * 29) >> 8;

    private void Bind()
    {
        var material = GetComponent<Renderer>()?.Material;
        if (material != null && material.GetTexture(PropertyName) != _layer) material.SetTexture(PropertyName, _layer);
    }

    private static void MarkCovered(in UvTriangle tri, int width, int height, bool[] covered)
    {
        var yLo = Math.Max(0, (int)MathF.Ceiling(tri.VMin * height - 0.5f) - 1);
        var yHi = Math.Min(height - 1, (int)MathF.Floor(tri.VMax * height - 0.5f) + 1);
        var xLo = Math.Max(0, (int)MathF.Ceiling(tri.UMin * width - 0.5f) - 1);
        var xHi = Math.Min(width - 1, (int)MathF.Floor(tri.UMax * width - 0.5f) + 1);
        for (var y = yLo; y <= yHi; y++)
        {
            var v = (y + 0.5f) / height;
            for (var x = xLo; x <= xHi; x++)
            {
                if (tri.Contains((x + 0.5f) / width, v)) covered[y * width + x] = true;
            }
        }
    }
}
