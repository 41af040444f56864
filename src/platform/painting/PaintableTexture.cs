using System.Runtime.CompilerServices;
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

    // The light and dark of a starting texture, measured once and shared (read only) by every layer starting from it.
    // Thread-safe: a texture made ahead may be measured on the worker that made it.
    private static readonly ConditionalWeakTable<Texture, MeasuredShade> Measured = new();

    private Texture? _texture;
    private Texture? _source;
    private Texture? _layer;
    private ushort[] _ids = Array.Empty<ushort>();
    private byte[] _coverage = Array.Empty<byte>();
    private Color32[] _under = Array.Empty<Color32>();
    private ushort[] _shade = Array.Empty<ushort>();
    private int[] _counts = Array.Empty<int>();
    private byte[] _allowed = Array.Empty<byte>();
    private TexelBuffers? _buffers;
    private Texture? _maskBuiltFrom;
    private int _maskBuiltVersion;
    // The rows one stamp changed the look of (none: first above last).
    private int _changedFirst;
    private int _changedLast;
    private Color32[] _tint = new Color32[PaintShading.MaxShade + 1];
    private Color32 _tintColor;
    private int _tintShading = -1;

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
        var id = _layer == null || _ids.Length == 0 ? PaintPalette.Unpainted : _ids[y * _layer.Width + x];
        color = PaintPalette.ColorOf(id);
        return id != PaintPalette.Unpainted;
    }

    /// <summary>
    /// How many texels of a width × height layer on <paramref name="mesh"/> can ever take paint
    /// (covered by a triangle and allowed by <paramref name="mask"/>): the target a full strand paints to.
    /// </summary>
    public static int CountPaintableTexels(Mesh mesh, int width, int height, Texture? mask) =>
        TexelCoverage.CountPaintable(mesh, width, height, mask);

    internal int CountOf(ushort id) => id < _counts.Length ? _counts[id] : 0;

    /// <summary>Paints the stamp over the given triangles; returns how many texels changed the colour they count as.</summary>
    internal int Paint(PaintSurface surface, int candidateCount, in PaintStamp stamp)
    {
        if (_layer == null) Reload();
        if (_counts.Length <= stamp.ColorId) Array.Resize(ref _counts, PaintPalette.Count);
        var mask = CurrentMask();
        PrepareTint(stamp.Color);
        var changed = 0;
        (_changedFirst, _changedLast) = (int.MaxValue, -1);
        foreach (var t in surface.Candidates(candidateCount)) changed += PaintTriangle(surface.Triangle(t), stamp, mask);
        // Only the rows the stamp changed go to the GPU again.
        if (_changedFirst <= _changedLast) _layer!.MarkRowsChanged(_changedFirst, _changedLast);
        return changed;
    }

    protected internal override void Start() => Activate();

    protected internal override void OnInstantiated()
    {
        // The copier copied the per-texel arrays, which are this copy's own, not the original's set; the layer texture is an object of its own.
        _buffers = null;
        _layer = _layer?.Clone(_layer.Name);
        _maskBuiltFrom = null;
    }

    protected internal override void OnDestroy()
    {
        if (_buffers == null) return;
        _buffers.Return();
        _buffers = null;
        _ids = Array.Empty<ushort>();
        _coverage = Array.Empty<byte>();
        _under = Array.Empty<Color32>();
        _allowed = Array.Empty<byte>();
    }

    private int PaintTriangle(in SurfaceTriangle tri, in PaintStamp stamp, byte[]? mask)
    {
        var width = _layer!.Width;
        var height = _layer.Height;
        if (!StampRaster.TexelBox(tri, stamp, width, height, out var xLo, out var xHi, out var yLo, out var yHi)) return 0;
        var reach = StampRaster.Reach(tri, stamp);
        var changed = 0;
        for (var y = yLo; y <= yHi; y++)
        {
            // Going over paint already there is the common case: it is cheaper to see that nothing
            // can change than to work out where the disc meets the row.
            if (Saturated(y * width, xLo, xHi, stamp.ColorId, mask)) continue;
            var v = (y + 0.5f) / height;
            if (StampRaster.RowSpan(tri, stamp, reach, v, width, xLo, xHi, out var x0, out var x1))
                changed += PaintSpan(tri, stamp, reach == DiscReach.Core, mask, y, v, x0, x1);
        }
        return changed;
    }

    /// <summary>
    /// Whether no texel from <paramref name="x0"/> to <paramref name="x1"/> of the row can take more
    /// paint of colour <paramref name="id"/>: each already counts as it at full strength, or is masked off.
    /// </summary>
    private bool Saturated(int row, int x0, int x1, ushort id, byte[]? mask)
    {
        var ids = _ids;
        var coverage = _coverage;
        for (var i = row + x0; i <= row + x1; i++)
        {
            if ((ids[i] != id || coverage[i] != byte.MaxValue) && (mask == null || mask[i] != 0)) return false;
        }
        return true;
    }

    private int PaintSpan(in SurfaceTriangle tri, in PaintStamp stamp, bool fullStrength, byte[]? mask, int y, float v, int x0, int x1)
    {
        var layer = _layer!;
        var pixels = layer.Pixels;
        var ids = _ids;
        var coverage = _coverage;
        var under = _under;
        var shade = _shade;
        var counts = _counts;
        var tint = _tint;
        var id = stamp.ColorId;
        var opaque = stamp.Color.A == 255;
        StampRaster.RowOffsets(tri, stamp, v, layer.Width, out var dx0, out var dy0, out var stepX, out var stepY);
        var changed = 0;
        var looks = false;
        var row = y * layer.Width;
        for (var x = x0; x <= x1; x++)
        {
            var i = row + x;
            if (mask != null && mask[i] == 0) continue;
            byte strength = 255;
            if (!fullStrength)
            {
                var dx = dx0 + x * stepX;
                var dy = dy0 + x * stepY;
                strength = stamp.CoverageAt(dx * dx + dy * dy);
            }
            var old = ids[i];
            if (old == id)
            {
                if (strength <= coverage[i]) continue;
            }
            else
            {
                // Slot 0 (never painted) goes negative here; no marker ever reads it.
                counts[old]--;
                ids[i] = id;
                under[i] = pixels[i];
                changed++;
            }
            coverage[i] = strength;
            var target = tint[shade[i]];
            pixels[i] = strength == 255 && opaque
                ? new Color32(target.R, target.G, target.B, under[i].A)
                : PaintShading.Blend(under[i], target, (strength * (stamp.Color.A + 1)) >> 8);
            looks = true;
        }
        if (looks)
        {
            _changedFirst = Math.Min(_changedFirst, y);
            _changedLast = Math.Max(_changedLast, y);
        }
        counts[id] += changed;
        return changed;
    }

    /// <summary>Remakes the tint table only when the colour or the shading changed since the last stamp.</summary>
    private void PrepareTint(Color32 paint)
    {
        var shading = (int)(Math.Clamp(Shading, 0f, 1f) * 256f);
        if (paint == _tintColor && shading == _tintShading) return;
        _tintColor = paint;
        _tintShading = shading;
        PaintShading.FillTints(paint, shading, _tint);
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
        _buffers?.Return();
        _buffers = TexelBuffers.Rent(width * height);
        _ids = _buffers.Ids;
        _coverage = _buffers.Coverage;
        _under = _buffers.Under;
        _allowed = _buffers.Allowed;
        _maskBuiltFrom = null;
    }

    private void ResetPaint()
    {
        var layer = _layer!;
        Array.Clear(_ids);
        Array.Clear(_coverage);
        Array.Clear(_counts);
        if (_source != null)
        {
            layer.CopyFrom(_source);
            _shade = ShadeOf(_source);
            return;
        }
        layer.Fill(new Color32(255, 255, 255));
        _shade = new ushort[layer.Pixels.Length];
        PaintShading.Measure(layer.Pixels, _shade);
    }

    /// <summary>
    /// Measures the light and dark of <paramref name="source"/>, a texture layers will start from,
    /// ahead of the frame that makes them (thread-safe); its pixels are left held or dropped as they were.
    /// </summary>
    public static void MeasureAhead(Texture source)
    {
        var held = source.PixelsHeld;
        ShadeOf(source);
        if (!held) source.ReleasePixels();
    }

    private static ushort[] ShadeOf(Texture source)
    {
        var version = source.Version;
        if (Measured.TryGetValue(source, out var measured) && measured.Version == version && measured.Shade.Length == source.Width * source.Height)
        {
            return measured.Shade;
        }
        var pixels = source.Pixels;
        var shade = new ushort[pixels.Length];
        PaintShading.Measure(pixels, shade);
        Measured.AddOrUpdate(source, new MeasuredShade(version, shade));
        return shade;
    }

    private sealed record MeasuredShade(int Version, ushort[] Shade);

    private void Bind()
    {
        var material = GetComponent<Renderer>()?.Material;
        if (material != null && material.GetTexture(PropertyName) != _layer) material.SetTexture(PropertyName, _layer);
    }
}
