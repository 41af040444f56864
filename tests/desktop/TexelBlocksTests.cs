using Salon.Desktop.Rendering;
using Salon.Platform.Rendering;

namespace Salon.Tests.Desktop;

/// <summary>
/// The blocks a texture is drawn as: together they must show every texel smooth sampling can
/// reach from a visible one, an opaque block must hold only opaque texels (it is drawn without
/// blending), the large empty spaces of a sparse picture must be left out, and scattered bits
/// must not cost a quad each.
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
        { "speckles", 256, 200 },
        { "islands", 256, 256 },
        { "ring", 512, 512 },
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
                var shows = NeighbourhoodAlpha(pixels, width, height, x, y).Max > 0;
                if (shows) Assert.True(split[i] != 0 && joined[i] != 0, $"texel ({x}, {y}) would sample a visible one but is in no block");
                // Either set may take in empty texels where that saves a quad, never ones that show.
                if (split[i] != 0 != (joined[i] != 0)) Assert.False(shows, $"texel ({x}, {y}) shows in one set of blocks but not the other");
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

    // picture, size → at most this share of its texels drawn, at least this share of them drawn
    // opaque, at most this many blocks in each set
    [Theory]
    [InlineData("empty", 128, 0.0, 0.0, 0)]
    [InlineData("solid", 128, 1.0, 1.0, 1)]
    [InlineData("dot", 128, 0.1, 0.0, 1)]
    [InlineData("disc", 128, 1.0, 0.35, 8)]
    [InlineData("ring", 512, 0.4, 0.0, 60)]
    [InlineData("speckles", 256, 0.6, 0.0, 8)]
    [InlineData("islands", 256, 0.5, 0.0, 8)]
    public void SparsePicturesLeaveLargeEmptySpacesOutInFewBlocks(string picture, int size, double drawnAtMost, double opaqueAtLeast, int blocksAtMost)
    {
        var blocks = TexelBlocks.Find(Draw(picture, size, size), size, size, out var visible);
        var drawn = blocks.Sum(b => (double)b.Rect.Width * b.Rect.Height) / (size * size);
        var opaque = blocks.Where(b => b.Opaque).Sum(b => (double)b.Rect.Width * b.Rect.Height) / (size * size);
        Assert.InRange(drawn, 0.0, drawnAtMost);
        Assert.InRange(opaque, opaqueAtLeast, 1.0);
        Assert.True(blocks.Length <= blocksAtMost, $"{blocks.Length} blocks");
        Assert.True(visible.Length <= blocksAtMost, $"{visible.Length} joined blocks");
    }

    [Fact]
    public void SmallOpaqueBitsAreDrawnBlendedRatherThanAsBlocksOfTheirOwn()
    {
        const int size = 256;
        var blocks = TexelBlocks.Find(Draw("islands", size, size), size, size, out _);
        Assert.DoesNotContain(blocks, b => b.Opaque);
        var solid = TexelBlocks.Find(Draw("solid", size, size), size, size, out _);
        Assert.All(solid, b => Assert.True(b.Opaque));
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
                    // one visible texel in every other cell, along every other row of cells
                    "speckles" => x % 32 == 8 && y % 32 == 8 ? (byte)255 : (byte)0,
                    // opaque squares of 40 texels, 128 apart: each holds only four opaque cells
                    "islands" => x % 128 is >= 44 and < 84 && y % 128 is >= 44 and < 84 ? (byte)255 : (byte)0,
                    _ => 0,
                };
                pixels[y * width + x] = new Color32(255, 255, 255, a);
            }
        }
        return pixels;
    }
}
