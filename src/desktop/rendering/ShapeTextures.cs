using Raylib_cs;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Two small textures the rounded shapes are cut from, so their curves are smooth at any size:
/// a crisp disc (rounded corners) and a soft blurred one (shadows). Mipmapped, so small corners
/// stay smooth too.
/// </summary>
internal sealed unsafe class ShapeTextures : IDisposable
{
    private const int Size = 128;

    public ShapeTextures()
    {
        Disc = Create(distance => Math.Clamp(Size / 2f - distance, 0f, 1f));
        Soft = Create(distance =>
        {
            var t = Math.Clamp((distance - Size * 0.1f) / (Size * 0.4f), 0f, 1f);
            var s = t * t * (3f - 2f * t);
            return 1f - s;
        });
    }

    public Texture2D Disc { get; }
    public Texture2D Soft { get; }

    /// <summary>What part of <see cref="Soft"/>'s border is blur: a shadow's border is this share wider than its corner.</summary>
    public const float SoftBlurShare = 0.9f;

    public void Dispose()
    {
        Raylib.UnloadTexture(Disc);
        Raylib.UnloadTexture(Soft);
    }

    private static Texture2D Create(Func<float, float> alphaAtDistance)
    {
        var pixels = new Color[Size * Size];
        var centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                pixels[y * Size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(alphaAtDistance(distance) * 255f));
            }
        }
        Texture2D texture;
        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
