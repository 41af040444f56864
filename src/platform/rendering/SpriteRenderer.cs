using System.Numerics;

namespace Salon.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform, optionally stretched to <see cref="Size"/> world units.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Explicit size in world units; zero means the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    public bool FlipX { get; set; }

    public Vector2 DrawSize => Size != Vector2.Zero ? Size : Sprite?.WorldSize ?? Vector2.Zero;
}
