namespace Salon.Platform.Rendering;

/// <summary>
/// CPU pixels, row 0 at the bottom (texture coordinates: u right, v up). Every change must go
/// through the setters or end with <see cref="MarkChanged"/> so the presenter re-uploads it.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "") : this(width, height, name, restore: null)
    {
        _pixels = new Color32[width * height];
    }

    /// <summary>
    /// A texture whose pixels are fetched by <paramref name="restore"/> when first read (a drawing
    /// kept on disk), and may be dropped again while unchanged (see <see cref="ReleasePixels"/>).
    /// </summary>
    public Texture(int width, int height, string name, Func<Color32[]>? restore)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture needs a size");
        Width = width;
        Height = height;
        Name = name;
        _changedLast = height - 1;
        _restore = restore;
    }

    private Color32[]? _pixels;
    private Func<Color32[]>? _restore;
    private int _restoreVersion;
    // Rows changed since the presenter last took them; a new texture counts as changed all over.
    private int _changedFirst;
    private int _changedLast;
    private readonly Lock _gate = new();
    // The texture this one was copied whole from, until this one changes.
    private Texture? _copyOf;
    private int _copyOfVersion;

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major texels; writing them directly requires a <see cref="MarkChanged"/> afterwards.</summary>
    public Color32[] Pixels => _pixels ?? Restore();

    /// <summary>
    /// Whether the pixels may be dropped: they are held, can be fetched again, and have not changed
    /// since they were drawn. A texture that is painted on never qualifies.
    /// </summary>
    public bool CanReleasePixels => _pixels != null && _restore != null && Version == _restoreVersion;

    /// <summary>Whether the pixels are held in memory now (false once released, until read again).</summary>
    public bool PixelsHeld => _pixels != null;

    /// <summary>Grows with every change; the presenter compares it with the version it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) or blocky sampling when drawn.</summary>
    public bool Smooth { get; set; } = true;

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color32 c)
    {
        Pixels[y * Width + x] = c;
        MarkChanged();
    }

    /// <summary>Samples at texture coordinates (u, v) in 0..1, nearest texel, clamped.</summary>
    public Color32 Sample(float u, float v)
    {
        var x = Math.Clamp((int)(u * Width), 0, Width - 1);
        var y = Math.Clamp((int)(v * Height), 0, Height - 1);
        return Pixels[y * Width + x];
    }

    public void Fill(Color32 c)
    {
        Array.Fill(Pixels, c);
        MarkChanged();
    }

    public void CopyFrom(Texture other)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("sizes differ", nameof(other));
        Array.Copy(other.Pixels, Pixels, Pixels.Length);
        MarkChanged();
        (_copyOf, _copyOfVersion) = (other, other.Version);
    }

    /// <summary>The texture this one was copied whole from, while neither has changed since (so their pixels are equal); else null.</summary>
    public Texture? UnchangedCopyOf => _copyOf is { } source && source.Version == _copyOfVersion ? source : null;

    public Texture Clone(string? name = null)
    {
        var copy = new Texture(Width, Height, name ?? Name) { Smooth = Smooth };
        Array.Copy(Pixels, copy.Pixels, Pixels.Length);
        (copy._copyOf, copy._copyOfVersion) = (this, Version);
        return copy;
    }

    public void MarkChanged() => MarkRowsChanged(0, Height - 1);

    /// <summary>Like <see cref="MarkChanged"/>, for a change that touched only rows <paramref name="first"/> to <paramref name="last"/>.</summary>
    public void MarkRowsChanged(int first, int last)
    {
        Version++;
        _copyOf = null;
        _changedFirst = Math.Min(_changedFirst, Math.Max(first, 0));
        _changedLast = Math.Max(_changedLast, Math.Min(last, Height - 1));
    }

    /// <summary>
    /// The rows changed since the last call (all of them before the first), for the one presenter
    /// that uploads this texture: it sends only those again. False when nothing changed.
    /// </summary>
    public bool TakeChangedRows(out int first, out int last)
    {
        (first, last) = (_changedFirst, _changedLast);
        (_changedFirst, _changedLast) = (int.MaxValue, -1);
        return first <= last;
    }

    /// <summary>
    /// From now on the pixels may be dropped (after the presenter uploaded them) and fetched back
    /// with <paramref name="restore"/> when read, as long as they stay as they are now.
    /// </summary>
    public void SetRestore(Func<Color32[]> restore)
    {
        lock (_gate)
        {
            _restore = restore;
            _restoreVersion = Version;
        }
    }

    /// <summary>Drops the CPU pixels if <see cref="CanReleasePixels"/>; reading them later fetches them again.</summary>
    public bool ReleasePixels()
    {
        lock (_gate)
        {
            if (!CanReleasePixels) return false;
            _pixels = null;
            return true;
        }
    }

    private Color32[] Restore()
    {
        lock (_gate)
        {
            if (_pixels != null) return _pixels;
            var pixels = _restore!();
            if (pixels.Length != Width * Height) throw new InvalidDataException($"texture '{Name}' came back at the wrong size");
            _pixels = pixels;
            return pixels;
        }
    }
}
