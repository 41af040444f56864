namespace Salon.Platform.Rendering;

/// <summary>
/// CPU pixels, row 0 at the bottom (texture coordinates: u right, v up). Every change must go
/// through the setters or end with <see cref="MarkChanged"/> so the presenter re-uploads it.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture needs a size");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major texels; writing them directly requires a <see cref="MarkChanged"/> afterwards.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Grows with every change; the presenter compares it with the version it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) or blocky sampling when drawn.</summary>
    public bool Smooth { get; set; } = true;

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color32 c)
    {
        Pixels[y * Width + x] = c;
        Version++;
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
        Version++;
    }

    public void CopyFrom(Texture other)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("sizes differ", nameof(other));
        Array.Copy(other.Pixels, Pixels, Pixels.Length);
        Version++;
    }

    public Texture Clone(string? name = null)
    {
        var copy = new Texture(Width, Height, name ?? Name) { Smooth = Smooth };
        Array.Copy(Pixels, copy.Pixels, Pixels.Length);
        return copy;
    }

    public void MarkChanged() => Version++;
}
