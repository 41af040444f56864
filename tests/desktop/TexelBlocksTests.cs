using Salon.Desktop.Rendering;
using Salon.Platform.Rendering;

namespace Salon.Tests.Desktop;

/// <summary>
/// The blocks a texture is drawn as: together they must show every texel smooth sampling can
/// reach from a visible one, an opaque block must hold only opaque texels (it is drawn without
/// blending), and the empty space of a sparse picture must be left out.
/// </summary>
public class TexelBlocksTests
{
    public static TheoryData<string, int, int> Pictures => new()
    {
        { "empty", 40, 30 },
        { "solid", 40, 30 },
        { "solid", 37, 1 },
        { "disc", 64, 64 },
        { "disc", 50, 70 },
        { "dot", 64, 64 },
        { "edge dot", 33, 33 },
        { "ring", 96, 80 },
        { "stripes", 100, 48 },
        { "half alpha", 48, 48 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void BlocksShowEveryVisibleTexelAndOpaqueBlocksHoldOnlyOpaqueOnes(string picture, int width, int height)
    {
        var pixels = Draw(picture, width, height);
        var blocks = TexelBlocks.Find(pixels, width, height, out var visible);
        var split = Owners(blocks, pixels, width, height);
        var joined = Owners(visible, pixels, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                if (NeighbourhoodAlpha(pixels, width, height, x, y).Max > 0) Assert.True(split[i] != 0, $"texel ({x}, {y}) would sample a visible one but is in no block");
                Assert.True(split[i] != 0 == (joined[i] != 0), $"texel ({x}, {y}) is drawn by one set of blocks but not the other");
            }
        }
        Assert.True(visible.Length <= blocks.Length, $"{visible.Length} joined blocks for {blocks.Length}");
    }

    // Which block (1-based) each texel lies in; blocks must stay inside the texture, apart, and opaque ones opaque.
    private static int[] Owners(TexelBlock[] blocks, Color32[] pixels, int width, int height)
    {
        var owner = new int[width * height];
        for (var b = 0; b < blocks.Length; b++)
        {
            var r = blocks[b].Rect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Width > 0 && r.Height > 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"block {r} leaves the texture");
            for (var y = r.Y; y < r.Y + r.Height; y++)
            {
                for (var x = r.X; x < r.X + r.Width; x++)
                {
                    Assert.True(owner[y * width + x] == 0, $"texel ({x}, {y}) lies in two blocks");
                    owner[y * width + x] = b + 1;
                    if (blocks[b].Opaque) Assert.True(NeighbourhoodAlpha(pixels, width, height, x, y).Min == 255, $"opaque block {r} samples a see-through texel near ({x}, {y})");
                }
            }
        }
        return owner;
    }

    // picture → at most this share of its texels drawn, and at least this share of them drawn opaque
    [Theory]
    [InlineData("empty", 0.0, 0.0)]
    [InlineData("solid", 1.0, 1.0)]
    [InlineData("dot", 0.15, 0.0)]
    [InlineData("disc", 0.95, 0.5)]
    [InlineData("ring", 0.8, 0.0)]
    public void SparsePicturesLeaveTheirEmptySpaceOut(string picture, double drawnAtMost, double opaqueAtLeast)
    {
        const int size = 128;
        var blocks = TexelBlocks.Find(Draw(picture, size, size), size, size, out var visible);
        var drawn = blocks.Sum(b => (double)b.Rect.Width * b.Rect.Height) / (size * size);
        var opaque = blocks.Where(b => b.Opaque).Sum(b => (double)b.Rect.Width * b.Rect.Height) / (size * size);
        Assert.InRange(drawn, 0.0, drawnAtMost);
        Assert.InRange(opaque, opaqueAtLeast, 1.0);
        // Neighbouring cells of a kind are joined: far fewer blocks than cells.
        Assert.True(blocks.Length <= size / TexelBlocks.CellSize * 3, $"{blocks.Length} blocks");
        Assert.True(visible.Length <= size / TexelBlocks.CellSize * 2, $"{visible.Length} joined blocks");
    }

    [Fact]
    public void TheWholeOfAChangingTextureIsOneBlendedBlock()
    {
        var block = Assert.Single(TexelBlocks.Whole(20, 10));
        Assert.Equal(new TexelBlock(new RectInt(0, 0, 20, 10), false), block);
    }

    private static (byte Min, byte Max) NeighbourhoodAlpha(Color32[] pixels, int width, int height, int x, int y)
    {
        byte min = 255, max = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var (sx, sy) = (Math.Clamp(x + dx, 0, width - 1), Math.Clamp(y + dy, 0, height - 1));
                var a = pixels[sy * width + sx].A;
                min = Math.Min(min, a);
                max = Math.Max(max, a);
            }
        }
        return (min, max);
    }

    private static Color32[] Draw(string picture, int width, int height)
    {
        var pixels = new Color32[width * height];
        var (cx, cy) = ((width - 1) / 2f, (height - 1) / 2f);
        var radius = Math.Min(width, height) / 2f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                byte a = picture switch
                {
                    "solid" => 255,
                    "disc" => d <= radius - 1f ? (byte)255 : d <= radius ? (byte)128 : (byte)0,
                    "dot" => Math.Abs(x - width / 2) <= 2 && Math.Abs(y - height / 2) <= 2 ? (byte)255 : (byte)0,
                    "edge dot" => x == width - 1 && y == 0 ? (byte)255 : (byte)0,
                    "ring" => Math.Abs(d - radius * 0.8f) < 2f ? (byte)200 : (byte)0,
                    "stripes" => x % 40 < 3 ? (byte)255 : (byte)0,
                    "half alpha" => 128,
                    _ => 0,
                };
                pixels[y * width + x] = new Color32(255, 255, 255, a);
            }
        }
        return pixels;
    }
}
