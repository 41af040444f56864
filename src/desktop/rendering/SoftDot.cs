using Salon.Platform.Rendering;

namespace Salon.Desktop.Rendering;

/// <summary>
/// The round white dot drawn for particles that bring no texture of their own: soft-edged, or
/// hard-edged for the low quality level (no blended fringe to fill).
/// </summary>
internal static class SoftDot
{
    private const int Size = 64;

    public static Texture Create(bool soft = true)
    {
        var texture = new Texture(Size, Size, soft ? "particle dot" : "particle dot (hard)");
        var edge = soft ? 0.35f : 0.04f;
        var centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (Size / 2f);
                var alpha = Math.Clamp((1f - d) / edge, 0f, 1f);
                texture.Pixels[y * Size + x] = new Color32(255, 255, 255, (byte)(alpha * alpha * 255f));
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
