/*
 * Stores a texel in four bytes; ToColor divides by 255, so 255 becomes exactly 1.
 */
namespace Salon.Platform.Rendering;

/// <summary>A texel: four bytes, RGBA.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 Transparent = new(0, 0, 0, 0);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
