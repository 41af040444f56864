using System.Globalization;
using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>
/// Turns a drawing into a sprite on a new transparent texture. Drawings are made in units of a
/// hundredth of a world unit, so they keep their world size at any resolution.
/// </summary>
public static class SpriteMaker
{
    public const float DefaultPixelsPerUnit = 100f;
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> drawing (hundredths of a world unit)
    /// at <paramref name="pixelsPerUnit"/>, placed by <paramref name="pivot"/> (0..1 from the
    /// bottom-left; the centre when omitted).
    /// </summary>
    public static Sprite Make(string name, float width, float height, Action<TexturePainter> draw,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        var scale = pixelsPerUnit / UnitsPerWorldUnit;
        var w = Math.Max(1, (int)MathF.Ceiling(width * scale - 1e-3f));
        var h = Math.Max(1, (int)MathF.Ceiling(height * scale - 1e-3f));
        var texture = ArtCache.Texture(CacheKey(name, w, h, pixelsPerUnit), name, w, h, () => Draw(name, w, h, scale, draw));
        return new Sprite(texture, new RectInt(0, 0, w, h), pivot ?? new Vector2(0.5f, 0.5f), name, pixelsPerUnit);
    }

    /// <summary>What a sprite's pixels depend on besides the code: its name (one drawing per name), size and resolution.</summary>
    public static string CacheKey(string name, int width, int height, float pixelsPerUnit) =>
        string.Create(CultureInfo.InvariantCulture, $"sprite|{name}|{width}x{height}|{pixelsPerUnit}|rgba8");

    private static Texture Draw(string name, int width, int height, float scale, Action<TexturePainter> draw)
    {
        var texture = new Texture(width, height, name);
        using (var painter = new TexturePainter(texture, scale)) draw(painter);
        return texture;
    }

    /// <summary>
    /// The same sprite on a texture cut to its visible texels (a texel of margin kept for smooth
    /// sampling), placed exactly where the whole one was. Its size shrinks with the margins.
    /// </summary>
    public static Sprite Trimmed(Sprite sprite)
    {
        var source = sprite.Texture;
        var r = sprite.Region;
        var (x0, y0, x1, y1) = (r.X + r.Width, r.Y + r.Height, r.X, r.Y);
        for (var y = r.Y; y < r.Y + r.Height; y++)
        {
            for (var x = r.X; x < r.X + r.Width; x++)
            {
                if (source.Pixels[y * source.Width + x].A == 0) continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x + 1);
                y1 = Math.Max(y1, y + 1);
            }
        }
        if (x1 <= x0 || y1 <= y0) return sprite;
        x0 = Math.Max(r.X, x0 - 1);
        y0 = Math.Max(r.Y, y0 - 1);
        x1 = Math.Min(r.X + r.Width, x1 + 1);
        y1 = Math.Min(r.Y + r.Height, y1 + 1);
        var texture = new Texture(x1 - x0, y1 - y0, source.Name) { Smooth = source.Smooth };
        for (var y = y0; y < y1; y++)
        {
            Array.Copy(source.Pixels, y * source.Width + x0, texture.Pixels, (y - y0) * texture.Width, texture.Width);
        }
        texture.MarkChanged();
        var pivotInTexels = sprite.Pivot * new Vector2(r.Width, r.Height) + new Vector2(r.X - x0, r.Y - y0);
        var pivot = pivotInTexels / new Vector2(texture.Width, texture.Height);
        return new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), pivot, sprite.Name, sprite.PixelsPerUnit);
    }
}
