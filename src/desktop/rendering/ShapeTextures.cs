using System.Numerics;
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
        var levels = MipLevels(Size);
        var pixels = new Color[MipTexels(Size, levels)];
        var centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                pixels[y * Size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(alphaAtDistance(distance) * 255f));
            }
        }
        // The smaller levels are averaged here: the driver's own mipmap pass costs a tenth of a second
        // the first time under a software renderer, right before the first frame.
        for (int level = 1, from = 0, side = Size; level < levels; level++)
        {
            var to = from + side * side;
            HalveInto(pixels, from, to, side);
            from = to;
            side /= 2;
        }
        Texture2D texture;
        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static int MipLevels(int side) => BitOperations.Log2((uint)side) + 1;

    private static int MipTexels(int side, int levels)
    {
        var texels = 0;
        for (var i = 0; i < levels; i++, side /= 2) texels += side * side;
        return texels;
    }

    /// <summary>The level of <paramref name="side"/>² texels at <paramref name="from"/> shrunk by half into <paramref name="to"/>, each texel the mean of four.</summary>
    private static void HalveInto(Color[] pixels, int from, int to, int side)
    {
        var half = side / 2;
        for (var y = 0; y < half; y++)
        {
            for (var x = 0; x < half; x++)
            {
                var i = from + 2 * y * side + 2 * x;
                var (a, b, c, d) = (pixels[i], pixels[i + 1], pixels[i + side], pixels[i + side + 1]);
                pixels[to + y * half + x] = new Color(Mean(a.R, b.R, c.R, d.R), Mean(a.G, b.G, c.G, d.G), Mean(a.B, b.B, c.B, d.B), Mean(a.A, b.A, c.A, d.A));
            }
        }
    }

    private static byte Mean(byte a, byte b, byte c, byte d) => (byte)((a + b + c + d + 2) / 4);
}
