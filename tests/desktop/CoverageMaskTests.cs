/*
 * Tests the mask that decides whether a triangle can be skipped because nearer opaque ones cover
 * it. Square fills a mask with two triangles forming a square, and the tests then ask Hidden about
 * triangles inside it, across its diagonal, at its edges and away from it. Coverage is judged at
 * pixel centres, which lie at halves such as 140.5, so many of the coordinates sit just to one
 * side of a centre.
 */
using System.Numerics;
using Salon.Desktop.Rendering;

namespace Salon.Tests.Desktop;

/// <summary>
/// A triangle counts as hidden only where opaque triangles nearer than it surely cover every pixel
/// it could touch: anything that might show a pixel is drawn.
/// </summary>
public sealed class CoverageMaskTests
{
    /// <summary>
    /// Higher layers are nearer: covers at 5 can hide a triangle at 4, but not one at 5 or 6.
    /// </summary>
    private const int Near = 5;

    // A 40 x 40 square at (100, 100) as two triangles sharing the diagonal from (100, 100) to (140, 140).
    private static CoverageMask Square(bool diagonalOpen)
    {
        var mask = new CoverageMask();
        // The three flags follow the edges in corner order: first to second, second to third,
        // third to first. The diagonal is the third edge here and the first edge of the other
        // triangle, so diagonalOpen moves to match.
        mask.Cover(new Vector2(100f, 100f), new Vector2(140f, 100f), new Vector2(140f, 140f), Near, false, false, diagonalOpen);
        mask.Cover(new Vector2(100f, 100f), new Vector2(140f, 140f), new Vector2(100f, 140f), Near, diagonalOpen, false, false);
        return mask;
    }

    /// <summary>
    /// Corners are x, y pairs. The triangle reaching x = 141 at y = 120.5 takes in the centre
    /// 140.5, just outside the square, so it must be drawn. The sliver from 141.1 to 141.4 lies
    /// between the centres 140.5 and 141.5, touches no pixel and counts as hidden.
    /// </summary>
    public static TheoryData<string, float[], int, bool> Cases => new()
    {
        { "well inside, further back", [105f, 105f, 135f, 106f, 120f, 134f], Near - 1, true },
        { "well inside, far further back", [105f, 105f, 135f, 106f, 120f, 134f], 0, true },
        { "inside, but at the occluders' own layer", [105f, 105f, 135f, 106f, 120f, 134f], Near, false },
        { "inside, but nearer", [105f, 105f, 135f, 106f, 120f, 134f], Near + 1, false },
        { "across the shared diagonal", [110f, 118f, 130f, 121f, 119f, 131f], Near - 1, true },
        { "a pixel past the square's right side", [105f, 105f, 141f, 120.5f, 105f, 135f], Near - 1, false },
        { "reaching the centre of the pixel column beside the left side", [99.4f, 120.5f, 130f, 110f, 130f, 130f], Near - 1, false },
        { "up to the square's edge, whose pixels it covers", [100f, 100f, 140f, 100f, 120f, 130f], Near - 1, true },
        { "a thin sliver outside, between pixel centres", [141.1f, 100f, 141.4f, 100f, 141.2f, 140f], Near - 1, true },
        { "wholly off the canvas", [-50f, -50f, -10f, -40f, -30f, -5f], Near - 1, true },
        { "inside where nothing covers", [300f, 300f, 320f, 300f, 310f, 320f], Near - 1, false },
        { "half inside, half off the canvas", [1270f, 10f, 1300f, 10f, 1285f, 40f], Near - 1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATriangleIsHiddenOnlyWhereNearerTrianglesCoverAllItsPixels(string what, float[] corners, int layer, bool hidden)
    {
        var mask = Square(diagonalOpen: true);

        Assert.True(hidden == mask.Hidden(new Vector2(corners[0], corners[1]), new Vector2(corners[2], corners[3]), new Vector2(corners[4], corners[5]), layer), what);
    }

    [Fact]
    public void AnEdgeNotSharedKeepsAMarginSoPixelCentresOnItAreNotTrusted()
    {
        // A pixel centre (119.5, 119.5) lies on the diagonal: only when the two halves are known to meet there is it covered.
        var across = (new Vector2(117f, 117f), new Vector2(122f, 117f), new Vector2(117f, 122f));

        Assert.False(Square(diagonalOpen: false).Hidden(across.Item1, across.Item2, across.Item3, Near - 1));
        Assert.True(Square(diagonalOpen: true).Hidden(across.Item1, across.Item2, across.Item3, Near - 1));
    }

    [Fact]
    public void ANearerCoverWinsAndClearingForgetsEverything()
    {
        var mask = Square(diagonalOpen: true);
        // Covers the upper right half again from further back, at layer 2, which must not replace
        // the 5 already there.
        mask.Cover(new Vector2(100f, 100f), new Vector2(140f, 100f), new Vector2(140f, 140f), 2, false, false, false);
        var inside = (new Vector2(130f, 104f), new Vector2(136f, 104f), new Vector2(136f, 110f));

        // Lies wholly in the half covered twice. Layer 4 is hidden by the 5 but would show if the
        // later 2 had won.
        Assert.True(mask.Hidden(inside.Item1, inside.Item2, inside.Item3, Near - 1));
        mask.Clear();
        // Asks at layer 0, which either cover would still hide, so any remnant would be noticed.
        Assert.False(mask.Hidden(inside.Item1, inside.Item2, inside.Item3, 0));
    }
}
