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
        var texture = new Texture(w, h, name);
        using (var painter = new TexturePainter(texture, scale)) draw(painter);
        return new Sprite(texture, new RectInt(0, 0, w, h), pivot ?? new Vector2(0.5f, 0.5f), name, pixelsPerUnit);
    }
}
