using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Fonts;
using Salon.Platform.Ui;
using Image = Raylib_cs.Image;

namespace Salon.Desktop.Rendering;

/// <summary>
/// The one texture every shape of the interface is cut from (see <see cref="ShapeAtlas"/>), so
/// their curves are smooth at any size: a crisp disc (rounded corners, and plain white in its
/// middle), a soft blurred one (shadows) and rings (outlines). Sharing one texture keeps a
/// panel, its shadow, outline and rectangles in one draw call; each draw call costs a software
/// renderer a few microseconds, and a list of cards makes hundreds of them otherwise.
/// </summary>
internal sealed unsafe class ShapeTextures : IDisposable
{
    // Around the disc's centre this many texels are all plain white.
    private const int WhiteTexels = 4;

    private readonly UiRect[] _rings = new UiRect[ShapeAtlas.RingCount];

    public ShapeTextures()
    {
        for (var i = 0; i < _rings.Length; i++) _rings[i] = ShapeAtlas.Uv(ShapeAtlas.Ring(i));
        Atlas = Upload(ShapeAtlas.Compose(ShapeAtlas.InterfaceShapes()));
        Disc = ShapeAtlas.Uv(ShapeAtlas.Disc);
        Soft = ShapeAtlas.Uv(ShapeAtlas.Soft);
        var centre = new Vector2(ShapeAtlas.Disc.X + ShapeAtlas.Disc.Cell / 2f, ShapeAtlas.Disc.Y + ShapeAtlas.Disc.Cell / 2f);
        White = centre / ShapeAtlas.Side;
        // raylib's own shapes (circle sectors) take their white from here too.
        Raylib.SetShapesTexture(Atlas, new Rectangle(centre.X - WhiteTexels / 2f, centre.Y - WhiteTexels / 2f, WhiteTexels, WhiteTexels));
    }

    public Texture2D Atlas { get; }

    /// <summary>Where the disc lies in <see cref="Atlas"/>, in texture coordinates.</summary>
    public UiRect Disc { get; }

    /// <summary>Where the soft disc lies in <see cref="Atlas"/>, in texture coordinates.</summary>
    public UiRect Soft { get; }

    /// <summary>A texture coordinate of <see cref="Atlas"/> that samples plain white.</summary>
    public Vector2 White { get; }

    /// <summary>What part of <see cref="Soft"/>'s border is blur: a shadow's border is this share wider than its corner.</summary>
    public const float SoftBlurShare = 0.9f;

    /// <summary>Where the ring whose line is <paramref name="share"/> of its outer radius lies in <see cref="Atlas"/>.</summary>
    public UiRect Ring(float share) => _rings[ShapeAtlas.RingIndex(share)];

    public void Dispose()
    {
        Raylib.SetShapesTexture(default, default);
        Raylib.UnloadTexture(Atlas);
    }

    // The smaller levels are averaged here: the driver's own mipmap pass costs a tenth of a second
    // the first time under a software renderer, right before the first frame. Every texel is white,
    // so one byte of alpha a texel is enough where the GL reads it as white (a quarter of the memory).
    private static Texture2D Upload(Color[] pixels)
    {
        var texture = UploadAlpha(pixels);
        if (!CoverageSwizzle.Apply(texture.Id))
        {
            Raylib.UnloadTexture(texture);
            texture = Load(pixels, PixelFormat.UncompressedR8G8B8A8);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Shrunk shapes read one level, bilinear, not a blend of two: half the texels fetched for every
        // curve, edge and shadow pixel, with a look no one can tell from trilinear at these sizes.
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Texture2D UploadAlpha(Color[] pixels)
    {
        var alpha = new byte[pixels.Length];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = pixels[i].A;
        return Load(alpha, PixelFormat.UncompressedGrayscale);
    }

    private static Texture2D Load<T>(T[] texels, PixelFormat format) where T : unmanaged
    {
        fixed (T* data = texels)
        {
            var image = new Image { Data = data, Width = ShapeAtlas.Side, Height = ShapeAtlas.Side, Mipmaps = ShapeAtlas.Levels, Format = format };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
