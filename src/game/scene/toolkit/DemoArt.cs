using Salon.Platform.Rendering;

namespace Salon.Game.Scene.Toolkit;

/// <summary>The few textures the toolkit demo needs, drawn in code.</summary>
internal static class DemoArt
{
    /// <summary>A white disc with a one-texel soft edge, to be tinted.</summary>
    public static Texture Disc(int size)
    {
        var texture = new Texture(size, size, "disc");
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                var alpha = Math.Clamp(size / 2f - distance, 0f, 1f);
                texture.Pixels[y * size + x] = new Color32(255, 255, 255, (byte)(alpha * 255f));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Grey hair streaks running along v, lighter towards the middle of the strand's width.</summary>
    public static Texture Streaks(int width, int height)
    {
        var texture = new Texture(width, height, "streaks");
        var random = new Random(7);
        var columns = new float[width];
        for (var x = 0; x < width; x++) columns[x] = 0.75f + 0.25f * (float)random.NextDouble();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var across = MathF.Sin(MathF.PI * (x + 0.5f) / width);
                var light = Math.Clamp(columns[x] * (0.7f + 0.3f * across), 0f, 1f);
                var grey = (byte)(light * 255f);
                texture.Pixels[y * width + x] = new Color32(grey, grey, grey);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A mask that is black at the root (v = 1) and white at the tip (v = 0), fading between.</summary>
    public static Texture OmbreMask(int width, int height)
    {
        var texture = new Texture(width, height, "ombre mask");
        for (var y = 0; y < height; y++)
        {
            var v = (y + 0.5f) / height;
            var t = Math.Clamp((0.75f - v) / 0.5f, 0f, 1f);
            var grey = (byte)(t * t * (3f - 2f * t) * 255f);
            for (var x = 0; x < width; x++) texture.Pixels[y * width + x] = new Color32(grey, grey, grey);
        }
        texture.MarkChanged();
        return texture;
    }
}
