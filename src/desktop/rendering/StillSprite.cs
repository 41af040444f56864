using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Everything that decides how a plain sprite of the drawing order comes out: two frames with
/// equal states draw it to the same pixels, given the same view.
/// </summary>
internal readonly record struct StillSprite(
    SpriteRenderer Renderer,
    Matrix3x2 World,
    Sprite? Sprite,
    Vector2 Size,
    bool FlipX,
    Color Color,
    int TextureVersion,
    bool Smooth,
    object? Scan,
    Material? Material,
    int MaterialVersion,
    string? ShaderName)
{
    /// <summary>The state of <paramref name="renderer"/> placed at <paramref name="world"/>, its texels drawn as <paramref name="scan"/> tells.</summary>
    public static StillSprite Of(SpriteRenderer renderer, in Matrix3x2 world, object? scan)
    {
        var sprite = renderer.Sprite;
        var material = renderer.SharedMaterial;
        return new StillSprite(renderer, world, sprite, renderer.DrawSize, renderer.FlipX, renderer.Color,
            sprite?.Texture.Version ?? 0, sprite?.Texture.Smooth ?? false, scan,
            material, material?.Version ?? 0, material?.ShaderName);
    }
}
