using System.Numerics;
using Raylib_cs;
using Salon.Platform.Ui;
using Image = Raylib_cs.Image;

namespace Salon.Desktop.Rendering;

/// <summary>
/// The small texture every rounded shape of the interface is cut from, so their curves are smooth
/// at any size: a crisp disc (rounded corners, and plain white in its middle) and a soft blurred
/// one (shadows), side by side in one mipmapped texture. Sharing one texture keeps a panel, its
/// shadow, outline and rectangles in one draw call; each draw call costs a software renderer
/// a few microseconds, and a list of cards makes hundreds of them otherwise.
/// </summary>
internal sealed unsafe class ShapeTextures : IDisposable
{
    // A shape's side, and the cell it sits in: its edge texels repeat half a side around it at
    // every mipmap level, so sampling up to its edge gives what clamping would give.
    private const int Size = 128;
    private const int Cell = 2 * Size;
    private const int Side = 2 * Cell;
    private const int ShapeLevels = 8;
    private const int AtlasLevels = 10;

    // Around the disc's centre this many texels are all plain white.
    private const int WhiteTexels = 4;

    public ShapeTextures()
    {
        var disc = Shape(distance => Math.Clamp(Size / 2f - distance, 0f, 1f));
        var soft = Shape(distance =>
        {
            var t = Math.Clamp((distance - Size * 0.1f) / (Size * 0.4f), 0f, 1f);
            var s = t * t * (3f - 2f * t);
            return 1f - s;
        });
        Atlas = Upload(new[] { disc, soft });
        Disc = CellUv(0);
        Soft = CellUv(1);
        var centre = Cell / 2f;
        White = new Vector2(centre / Side, centre / Side);
        // raylib's own shapes (outlines, circle sectors) take their white from here too.
        Raylib.SetShapesTexture(Atlas, new Rectangle(centre - WhiteTexels / 2f, centre - WhiteTexels / 2f, WhiteTexels, WhiteTexels));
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

    public void Dispose()
    {
        Raylib.SetShapesTexture(default, default);
        Raylib.UnloadTexture(Atlas);
    }

    private static UiRect CellUv(int cell)
    {
        var (x, y) = CellOrigin(cell, Side);
        var margin = (Cell - Size) / 2f;
        return new UiRect((x + margin) / Side, (y + margin) / Side, (float)Size / Side, (float)Size / Side);
    }

    private static (int X, int Y) CellOrigin(int cell, int side) => (cell % 2 * side / 2, cell / 2 * side / 2);

    /// <summary>A shape's mipmap levels, each its own array, the smaller ones averaged from the larger.</summary>
    private static Color[][] Shape(Func<float, float> alphaAtDistance)
    {
        var levels = new Color[ShapeLevels][];
        levels[0] = new Color[Size * Size];
        var centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                levels[0][y * Size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(alphaAtDistance(distance) * 255f));
            }
        }
        for (var level = 1; level < ShapeLevels; level++) levels[level] = Halve(levels[level - 1], Size >> (level - 1));
        return levels;
    }

    // The smaller levels are averaged here: the driver's own mipmap pass costs a tenth of a second
    // the first time under a software renderer, right before the first frame.
    private static Texture2D Upload(Color[][][] shapes)
    {
        var pixels = new Color[MipTexels(Side, AtlasLevels)];
        var offset = 0;
        var previous = 0;
        for (var level = 0; level < AtlasLevels; level++)
        {
            var side = Side >> level;
            if (side >= 2)
            {
                for (var cell = 0; cell < shapes.Length; cell++) Place(shapes[cell][Math.Min(level, ShapeLevels - 1)], Math.Max(1, Size >> level), pixels, offset, side, cell);
            }
            else
            {
                Halve(pixels.AsSpan(previous, 4), 2).CopyTo(pixels, offset);
            }
            previous = offset;
            offset += side * side;
        }
        Texture2D texture;
        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = Side, Height = Side, Mipmaps = AtlasLevels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>One level of a shape, <paramref name="size"/>² texels, centred in its cell of an atlas level of <paramref name="side"/>², its edges repeated to the cell's edges.</summary>
    private static void Place(Color[] shape, int size, Color[] pixels, int offset, int side, int cell)
    {
        var cellSide = side / 2;
        var (cx, cy) = CellOrigin(cell, side);
        var margin = (cellSide - size) / 2;
        for (var y = 0; y < cellSide; y++)
        {
            var sy = Math.Clamp(y - margin, 0, size - 1);
            for (var x = 0; x < cellSide; x++)
            {
                var sx = Math.Clamp(x - margin, 0, size - 1);
                pixels[offset + (cy + y) * side + cx + x] = shape[sy * size + sx];
            }
        }
    }

    private static int MipTexels(int side, int levels)
    {
        var texels = 0;
        for (var i = 0; i < levels; i++, side /= 2) texels += side * side;
        return texels;
    }

    /// <summary>A level of <paramref name="side"/>² texels shrunk by half, each texel the mean of four.</summary>
    private static Color[] Halve(ReadOnlySpan<Color> pixels, int side)
    {
        var half = side / 2;
        var result = new Color[half * half];
        for (var y = 0; y < half; y++)
        {
            for (var x = 0; x < half; x++)
            {
                var i = 2 * y * side + 2 * x;
                var (a, b, c, d) = (pixels[i], pixels[i + 1], pixels[i + side], pixels[i + side + 1]);
                result[y * half + x] = new Color(Mean(a.R, b.R, c.R, d.R), Mean(a.G, b.G, c.G, d.G), Mean(a.B, b.B, c.B, d.B), Mean(a.A, b.A, c.A, d.A));
            }
        }
        return result;
    }

    private static byte Mean(byte a, byte b, byte c, byte d) => (byte)((a + b + c + d + 2) / 4);
}
