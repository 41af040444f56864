using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>Turns a drawing into a sprite on a new transparent texture.</summary>
public static class SpriteMaker
{
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> pixel drawing placed by
    /// <paramref name="pivot"/> (0..1 from the bottom-left; the centre when omitted).
    /// </summary>
    public static Sprite Make(string name, int width, int height, Action<TexturePainter> draw,
        Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        var texture = new Texture(width, height, name);
        draw(new TexturePainter(texture));
        return new Sprite(texture, new RectInt(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), name, pixelsPerUnit);
    }
}
