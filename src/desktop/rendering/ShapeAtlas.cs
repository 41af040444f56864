using System.Numerics;
using Raylib_cs;
using Salon.Platform.Ui;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Where the interface's shapes lie in their one mipmapped texture, and its texels. Each shape
/// sits in the middle of a cell twice its side, its edge texels repeated out to the cell's edges
/// at every level, so sampling up to a shape's edge gives exactly what clamping a texture of its
/// own would give. A disc and a soft disc take the two large cells; the small ones hold rings,
/// one for each share of its outer radius an outline may take, spaced evenly on a log scale.
/// </summary>
internal static class ShapeAtlas
{
    public const int Side = 1024;
    public const int Levels = 11;
    public const int DiscSize = 128;
    public const int RingSize = 64;
    public const int RingCount = 56;

    /// <summary>The thinnest ring's line is this share of its outer radius (thinner lines use it too).</summary>
    public const float ThinnestRing = 1f / 64f;

    private const int SmallCell = 2 * RingSize;
    private const int LargeCell = 2 * DiscSize;
    private const int Columns = Side / SmallCell;

    /// <summary>A cell's corner and side, and the side of the shape in its middle, in texels of level 0.</summary>
    public readonly record struct Slot(int X, int Y, int Cell, int Size);

    public static readonly Slot Disc = new(0, 0, LargeCell, DiscSize);
    public static readonly Slot Soft = new(LargeCell, 0, LargeCell, DiscSize);

    /// <summary>The small cells right of the two large ones, then the rows below them.</summary>
    public static Slot Ring(int index)
    {
        const int besideLarge = 2 * (Columns - 2 * LargeCell / SmallCell);
        var (column, row) = index < besideLarge
            ? (2 * LargeCell / SmallCell + index % (besideLarge / 2), index / (besideLarge / 2))
            : ((index - besideLarge) % Columns, 2 + (index - besideLarge) / Columns);
        return new Slot(column * SmallCell, row * SmallCell, SmallCell, RingSize);
    }

    /// <summary>The ring that draws a line <paramref name="share"/> of its outer radius wide.</summary>
    public static int RingIndex(float share)
    {
        var octaves = -MathF.Log2(ThinnestRing);
        var index = MathF.Round((RingCount - 1) * (1f + MathF.Log2(MathF.Max(share, ThinnestRing)) / octaves));
        return (int)Math.Clamp(index, 0f, RingCount - 1);
    }

    /// <summary>How wide ring <paramref name="index"/>'s line is, as a share of its outer radius.</summary>
    public static float RingShare(int index) => MathF.Pow(ThinnestRing, 1f - (float)index / (RingCount - 1));

    /// <summary>Every shape the interface draws, in its slot: the crisp disc, the soft one and each ring.</summary>
    public static List<(Slot Slot, Color[][] Levels)> InterfaceShapes()
    {
        var shapes = new List<(Slot, Color[][])>
        {
            (Disc, Shape(DiscSize, distance => Math.Clamp(DiscSize / 2f - distance, 0f, 1f))),
            (Soft, Shape(DiscSize, distance =>
            {
                var t = Math.Clamp((distance - DiscSize * 0.1f) / (DiscSize * 0.4f), 0f, 1f);
                var s = t * t * (3f - 2f * t);
                return 1f - s;
            })),
        };
        for (var i = 0; i < RingCount; i++) shapes.Add((Ring(i), RingShape(RingShare(i))));
        return shapes;
    }

    /// <summary>The shape in <paramref name="slot"/>, in texture coordinates.</summary>
    public static UiRect Uv(Slot slot)
    {
        var margin = (slot.Cell - slot.Size) / 2f;
        return new UiRect((slot.X + margin) / Side, (slot.Y + margin) / Side, (float)slot.Size / Side, (float)slot.Size / Side);
    }

    /// <summary>A shape <paramref name="size"/> texels across, each texel's alpha from its distance to the middle; every mipmap level, down to one texel.</summary>
    public static Color[][] Shape(int size, Func<float, float> alphaAtDistance)
    {
        var levels = new Color[BitOperations.Log2((uint)size) + 1][];
        levels[0] = new Color[size * size];
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                levels[0][y * size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(alphaAtDistance(distance) * 255f));
            }
        }
        for (var level = 1; level < levels.Length; level++) levels[level] = Halve(levels[level - 1], size >> (level - 1));
        return levels;
    }

    /// <summary>A ring <see cref="RingSize"/> across whose line is <paramref name="share"/> of its outer radius: a disc's coverage less a smaller one's.</summary>
    public static Color[][] RingShape(float share)
    {
        var outer = RingSize / 2f;
        var inner = outer * (1f - share);
        return Shape(RingSize, distance => Math.Clamp(outer - distance + 0.5f, 0f, 1f) - Math.Clamp(inner - distance + 0.5f, 0f, 1f));
    }

    /// <summary>The atlas's texels, level after level, with <paramref name="shapes"/> in their slots.</summary>
    public static Color[] Compose(IReadOnlyList<(Slot Slot, Color[][] Levels)> shapes)
    {
        var pixels = new Color[LevelStart(Levels)];
        for (var level = 0; level < Levels; level++)
        {
            if (SmallCell >> level >= 1)
            {
                foreach (var (slot, shape) in shapes) Place(shape[Math.Min(level, shape.Length - 1)], slot, level, pixels);
                continue;
            }
            // Past the level where a cell is one texel, the levels are averaged as usual.
            var side = Side >> (level - 1);
            Halve(pixels.AsSpan(LevelStart(level - 1), side * side), side).CopyTo(pixels, LevelStart(level));
        }
        return pixels;
    }

    /// <summary>Where level <paramref name="level"/> starts among the texels.</summary>
    public static int LevelStart(int level)
    {
        var start = 0;
        for (var i = 0; i < level; i++) start += (Side >> i) * (Side >> i);
        return start;
    }

    private static void Place(Color[] shape, Slot slot, int level, Color[] pixels)
    {
        var side = Side >> level;
        var cell = slot.Cell >> level;
        var size = Math.Max(1, slot.Size >> level);
        var margin = (cell - size) / 2;
        var start = LevelStart(level) + (slot.Y >> level) * side + (slot.X >> level);
        for (var y = 0; y < cell; y++)
        {
            var sy = Math.Clamp(y - margin, 0, size - 1);
            for (var x = 0; x < cell; x++) pixels[start + y * side + x] = shape[sy * size + Math.Clamp(x - margin, 0, size - 1)];
        }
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
