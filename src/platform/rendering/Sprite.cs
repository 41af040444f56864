using System.Numerics;

namespace Salon.Platform.Rendering;

/// <summary>A region of a texture drawn as a quad; its size in world units follows from pixels per unit.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string name = "", float pixelsPerUnit = 100f)
        : this(texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name, pixelsPerUnit) { }

    public Sprite(Texture texture, RectInt region, Vector2 pivot, string name = "", float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Region = region;
        Pivot = pivot;
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Texel rectangle inside the texture, origin at the bottom-left.</summary>
    public RectInt Region { get; }

    /// <summary>The point the sprite is placed by, in 0..1 of its size from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
