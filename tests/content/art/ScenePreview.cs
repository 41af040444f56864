using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Art;

/// <summary>
/// Draws the sprites under a scene object as a camera would see them, with the art rasteriser,
/// so art can be looked at as a PNG without opening a window: set SALON_PREVIEW_DIR to a folder
/// and the tests that take shots save them there.
/// </summary>
public static class ScenePreview
{
    public const int Width = 1280;
    public const int Height = 720;

    private static readonly string? Folder = Environment.GetEnvironmentVariable("SALON_PREVIEW_DIR");

    /// <summary>Whether shots are being saved in this run.</summary>
    public static bool Saving => !string.IsNullOrEmpty(Folder);

    /// <summary>Writes the shot as a PNG into SALON_PREVIEW_DIR, when that is set.</summary>
    public static void SaveIfAsked(Texture shot, string fileName)
    {
        if (!Saving) return;
        Directory.CreateDirectory(Folder!);
        PngWriter.Save(shot, Path.Combine(Folder!, fileName));
    }

    /// <summary>The shot's pixel under a world point (the shot is y up, like every texture).</summary>
    public static Color32 PixelAt(Texture shot, Vector3 world, Vector2 center, float orthographicSize)
    {
        var ppu = Height / (2f * orthographicSize);
        return shot.GetPixel((int)(Width / 2f + (world.X - center.X) * ppu), (int)(Height / 2f + (world.Y - center.Y) * ppu));
    }

    public static Texture Render(SceneObject root, Vector2 center, float orthographicSize, Color background)
    {
        var texture = new Texture(Width, Height, "preview");
        var painter = new TexturePainter(texture);
        painter.Clear(background);
        var renderers = root.GetComponentsInChildren<SpriteRenderer>();
        var order = new List<(SpriteRenderer Renderer, int Index)>();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Enabled && renderers[i].Sprite != null) order.Add((renderers[i], i));
        }
        // Higher sorting orders on top; equal orders further back (larger z) first, then scene order.
        order.Sort((a, b) =>
            a.Renderer.SortingOrder != b.Renderer.SortingOrder ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
            : a.Renderer.Transform.Position.Z != b.Renderer.Transform.Position.Z ? b.Renderer.Transform.Position.Z.CompareTo(a.Renderer.Transform.Position.Z)
            : a.Index.CompareTo(b.Index));
        var pixelsPerUnit = Height / (2f * orthographicSize);
        foreach (var (renderer, _) in order) Draw(painter, renderer, center, pixelsPerUnit);
        return texture;
    }

    private static void Draw(TexturePainter painter, SpriteRenderer renderer, Vector2 center, float pixelsPerUnit)
    {
        var sprite = renderer.Sprite!;
        var scale = renderer.Transform.LossyScale;
        var size = renderer.DrawSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        var position = renderer.Transform.Position;
        var screen = new Vector2(Width / 2f + (position.X - center.X) * pixelsPerUnit, Height / 2f + (position.Y - center.Y) * pixelsPerUnit);
        var dest = new RectF(screen.X - sprite.Pivot.X * size.X, screen.Y - sprite.Pivot.Y * size.Y, size.X, size.Y);
        painter.DrawTexture(sprite.Texture, sprite.Region, dest, renderer.Color, renderer.FlipX ^ scale.X < 0f);
    }
}
