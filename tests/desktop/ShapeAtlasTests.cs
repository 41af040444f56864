using Raylib_cs;
using Salon.Desktop.Rendering;

namespace Salon.Tests.Desktop;

/// <summary>
/// The interface's shapes share one texture, and sampling each one there must give what a texture
/// of its own, clamped at its edges, gave: its texels at every level, its edge repeated around it.
/// </summary>
public class ShapeAtlasTests
{
    private static readonly Lazy<(Color[] Pixels, (ShapeAtlas.Slot Slot, Color[][] Levels)[] Shapes)> Built = new(() =>
    {
        var shapes = new[]
        {
            (ShapeAtlas.Disc, ShapeAtlas.Shape(ShapeAtlas.DiscSize, d => Math.Clamp(ShapeAtlas.DiscSize / 2f - d, 0f, 1f))),
            (ShapeAtlas.Soft, ShapeAtlas.Shape(ShapeAtlas.DiscSize, d => Math.Clamp(1f - d / 64f, 0f, 1f))),
            (ShapeAtlas.Ring(0), ShapeAtlas.RingShape(ShapeAtlas.RingShare(0))),
            (ShapeAtlas.Ring(7), ShapeAtlas.RingShape(ShapeAtlas.RingShare(7))),
            (ShapeAtlas.Ring(8), ShapeAtlas.RingShape(ShapeAtlas.RingShare(8))),
            (ShapeAtlas.Ring(ShapeAtlas.RingCount - 1), ShapeAtlas.RingShape(ShapeAtlas.RingShare(ShapeAtlas.RingCount - 1))),
        };
        return (ShapeAtlas.Compose(shapes), shapes);
    });

    // shape, mipmap level: every texel of the cell is the shape's texel, or its nearest edge texel
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(0, 6)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 4)]
    public void EachShapeSamplesAsIfClampedOnItsOwn(int shape, int level)
    {
        var (pixels, shapes) = Built.Value;
        var (slot, levels) = shapes[shape];
        var own = levels[level];
        var size = slot.Size >> level;
        var cell = slot.Cell >> level;
        var margin = (cell - size) / 2;
        var side = ShapeAtlas.Side >> level;
        var start = ShapeAtlas.LevelStart(level) + (slot.Y >> level) * side + (slot.X >> level);
        for (var y = 0; y < cell; y++)
        {
            for (var x = 0; x < cell; x++)
            {
                var expected = own[Math.Clamp(y - margin, 0, size - 1) * size + Math.Clamp(x - margin, 0, size - 1)];
                Assert.Equal(expected, pixels[start + y * side + x]);
            }
        }
    }

    // The texture keeps only the alpha of each texel and reads it as white: the interface's
    // shapes must fill the whole atlas, at every level, with white.
    [Fact]
    public void TheInterfaceAtlasIsWhiteThroughout()
    {
        var pixels = ShapeAtlas.Compose(ShapeAtlas.InterfaceShapes());
        Assert.Equal(ShapeAtlas.LevelStart(ShapeAtlas.Levels), pixels.Length);
        var coloured = Array.FindIndex(pixels, p => p.R != 255 || p.G != 255 || p.B != 255);
        Assert.True(coloured < 0, $"texel {coloured} is not white");
    }

    [Fact]
    public void TheCellsFitTheAtlasApart()
    {
        var slots = new List<ShapeAtlas.Slot> { ShapeAtlas.Disc, ShapeAtlas.Soft };
        for (var i = 0; i < ShapeAtlas.RingCount; i++) slots.Add(ShapeAtlas.Ring(i));
        for (var i = 0; i < slots.Count; i++)
        {
            var a = slots[i];
            Assert.InRange(a.X, 0, ShapeAtlas.Side - a.Cell);
            Assert.InRange(a.Y, 0, ShapeAtlas.Side - a.Cell);
            // Aligned to its own side, so halving never mixes two cells until a cell is one texel.
            Assert.Equal(0, a.X % a.Cell);
            Assert.Equal(0, a.Y % a.Cell);
            for (var j = 0; j < i; j++)
            {
                var b = slots[j];
                var apart = a.X + a.Cell <= b.X || b.X + b.Cell <= a.X || a.Y + a.Cell <= b.Y || b.Y + b.Cell <= a.Y;
                Assert.True(apart, $"cells {i} and {j} overlap");
            }
        }
    }

    // a line's share of its outer radius: the ring picked draws it nearly as wide
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(3f / 13.5f)]      // a card's outline
    [InlineData(3f / 21.5f)]      // a swatch's ring
    [InlineData(0.05f)]
    [InlineData(1f / 64f)]
    public void TheRingPickedHasNearlyTheLinesWidth(float share)
    {
        var picked = ShapeAtlas.RingShare(ShapeAtlas.RingIndex(share));
        Assert.InRange(picked / share, 0.96f, 1.04f);
    }

    // a ring's line share, a texel of the row through its middle (counted out from the middle) and its coverage
    [Theory]
    [InlineData(0.25f, 31, 255)]     // the outermost texel: the line reaches the ring's edge
    [InlineData(0.25f, 27, 255)]     // mid-line
    [InlineData(0.25f, 24, 255)]     // the innermost texel of the line
    [InlineData(0.25f, 23, 0)]       // the hole, right inside the line
    [InlineData(0.25f, 5, 0)]
    [InlineData(1f, 0, 255)]         // a whole quarter disc has no hole
    [InlineData(0.5f, 16, 255)]
    [InlineData(0.5f, 15, 0)]
    public void ARingCoversItsLineAndNothingElse(float share, int fromMiddle, int alpha)
    {
        var size = ShapeAtlas.RingSize;
        var ring = ShapeAtlas.RingShape(share)[0];
        // The texel's middle lies half a texel off the row's and the ring's middles: a few levels of slack.
        Assert.InRange(ring[size / 2 * size + size / 2 + fromMiddle].A, alpha - 3, alpha + 3);
    }
}
