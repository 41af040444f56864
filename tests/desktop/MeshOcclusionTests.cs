/*
 * Drives a MeshOcclusion frame by frame and compares the triangle indices it hands back with those
 * that should still be drawn. Each frame goes in the same order: BeginFrame, then the nearer
 * square as occluder, then the mesh behind it, which is tested against what came before. The
 * occlusion object remembers earlier frames, so hiding starts only after several like ones, and
 * the tests keep one object throughout. Helpers build the square, its texture and the renderers;
 * places are given as matrices with each call.
 */
using System.Numerics;
using Salon.Desktop.Rendering;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Desktop;

/// <summary>
/// Triangles of a mesh further back are left out only while the scene holds still and opaque hair
/// nearer than it surely covers them; whatever could show a pixel is drawn.
/// </summary>
public sealed class MeshOcclusionTests
{
    /// <summary>
    /// Given as the last argument of each call: the nearer square passes the higher number, what
    /// lies behind it the lower.
    /// </summary>
    private const int Front = 7;
    private const int Back = 3;

    // One triangle under the middle of the occluding square, one beside it.
    private static readonly ushort[] Under = [0, 1, 2];
    /// <summary>
    /// At x 200-220, clear of the square that ends at x 140, so it is expected in each case.
    /// </summary>
    private static readonly ushort[] Beside = [3, 4, 5];

    /// <summary>
    /// What differs in the fourth frame alone. The three before it are alike, so a hidden triangle
    /// that returns was brought back by this.
    /// </summary>
    public enum Change
    {
        None,
        OccluderMoved,
        BackMoved,
        Painted,
        Disabled,
    }

    /// <summary>
    /// Text for the failure message, change, occluder alpha, clip, colour of the middle texels
    /// (null: opaque throughout), indices expected in the last frame. Alpha, clip and colour hold
    /// from the first frame on. Alphas 127 and 128 stand on either side of half of 255, which is
    /// 127.5.
    /// </summary>
    public static TheoryData<string, Change, float, float, Color32?, ushort[]> Cases => new()
    {
        { "held still under opaque hair", Change.None, 1f, 1f, null, Beside },
        { "the occluder moved since the frame before", Change.OccluderMoved, 1f, 1f, null, [.. Under, .. Beside] },
        { "the mesh behind moved since the frame before", Change.BackMoved, 1f, 1f, null, [.. Under, .. Beside] },
        { "the occluder's texture was painted on since the frame before", Change.Painted, 1f, 1f, null, [.. Under, .. Beside] },
        { "canvas pixels are not window pixels", Change.Disabled, 1f, 1f, null, [.. Under, .. Beside] },
        { "the occluder is not drawn at full alpha", Change.None, 0.9f, 1f, null, [.. Under, .. Beside] },
        { "the occluder is clipped", Change.None, 1f, 0.5f, null, [.. Under, .. Beside] },
        { "the occluder's texels under it are under half opaque", Change.None, 1f, 1f, new Color32(255, 255, 255, 127), [.. Under, .. Beside] },
        { "the occluder's texels under it are just over half opaque", Change.None, 1f, 1f, new Color32(255, 255, 255, 128), Beside },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyTrianglesSurelyHiddenInAStillSceneAreLeftOut(string what, Change change, float alpha, float clip, Color32? middle, ushort[] expected)
    {
        var occlusion = new MeshOcclusion();
        var (occluder, texture) = Occluder(middle);
        var back = Renderer(new Mesh(
            [new(110f, 110f, 0f), new(130f, 112f, 0f), new(120f, 130f, 0f), new(200f, 110f, 0f), new(220f, 110f, 0f), new(210f, 130f, 0f)],
            [default, default, default, default, default, default], [0, 1, 2, 3, 4, 5]));
        // Half a unit leaves the triangle at x 110-130 well under the square, at x 100-140 or
        // 100.5-140.5. It is the movement that must bring it back, not a loss of cover.
        var moved = Matrix3x2.CreateTranslation(0.5f, 0f);

        Frame(occlusion, occluder, texture, alpha, clip, Matrix3x2.Identity, back, Matrix3x2.Identity, enabled: true, out var first);
        // The occluder is measured once it stays the same for a frame, and trusted from the frame after.
        Frame(occlusion, occluder, texture, alpha, clip, Matrix3x2.Identity, back, Matrix3x2.Identity, enabled: true, out _);
        Frame(occlusion, occluder, texture, alpha, clip, Matrix3x2.Identity, back, Matrix3x2.Identity, enabled: true, out _);
        // One corner texel, away from those over the hidden triangle, is enough: a changed texture
        // ends the trust in the whole occluder.
        if (change == Change.Painted) texture.SetPixel(0, 0, new Color32(10, 20, 30));
        Frame(occlusion, occluder, texture, alpha, clip, change == Change.OccluderMoved ? moved : Matrix3x2.Identity,
            back, change == Change.BackMoved ? moved : Matrix3x2.Identity, change != Change.Disabled, out var last);

        // Nothing has been measured in the first frame, so both triangles are drawn in each case,
        // even the one that is hidden later.
        Assert.Equal([0, 1, 2, 3, 4, 5], first);
        Assert.True(expected.SequenceEqual(last), $"{what}: drew {string.Join(",", last)}");
    }

    [Fact]
    public void AnOccluderBehindANearerOneLosesTheTrianglesTheNearerHides()
    {
        // Both squares go through VisibleOccluder, which returns the triangles left of an occluder
        // as Visible does for an ordinary mesh. The near one is handed in first, since the far one
        // is tested against it.
        var occlusion = new MeshOcclusion();
        var (near, nearTexture) = Occluder(null);
        var (far, farTexture) = Occluder(null);
        ushort[] all = [0, 1, 2, 0, 2, 3];
        var shifted = Matrix3x2.CreateTranslation(30f, 0f);

        ushort[] drawn = [];
        for (var frame = 0; frame < 3; frame++)
        {
            occlusion.BeginFrame(enabled: true);
            occlusion.VisibleOccluder(near, near.Mesh!, 0, nearTexture, Vector2.One, true, Matrix3x2.Identity, Front);
            drawn = occlusion.VisibleOccluder(far, far.Mesh!, 0, farTexture, Vector2.One, true, shifted, Back).ToArray();
        }

        // The far square's two halves at x 130-170: neither lies wholly under the near one (x 100-140), so both stay.
        Assert.Equal(all, drawn);

        // The same occlusion object goes on, but the far square has a new place, so it again takes
        // frames of standing still before the result counts.
        for (var frame = 0; frame < 3; frame++)
        {
            occlusion.BeginFrame(enabled: true);
            occlusion.VisibleOccluder(near, near.Mesh!, 0, nearTexture, Vector2.One, true, Matrix3x2.Identity, Front);
            // The scale applies before the translation: 100 becomes 50 + 60 = 110, and 140 becomes
            // 70 + 60 = 130, on both axes.
            drawn = occlusion.VisibleOccluder(far, far.Mesh!, 0, farTexture, Vector2.One, true, Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(60f, 60f), Back).ToArray();
        }

        // Shrunk to x 110-130 it lies wholly under the near square.
        Assert.Empty(drawn);
    }

    /// <summary>
    /// Plays one frame, occluder before the mesh behind. Alpha counts only as full or not, so 0.9
    /// passes false; clip goes in as the second part of the vector, where 1 leaves the square
    /// unclipped.
    /// </summary>
    private static void Frame(MeshOcclusion occlusion, MeshRenderer occluder, Texture texture, float alpha, float clip, in Matrix3x2 occluderPlace,
        MeshRenderer back, in Matrix3x2 backPlace, bool enabled, out ushort[] drawn)
    {
        occlusion.BeginFrame(enabled);
        occlusion.VisibleOccluder(occluder, occluder.Mesh!, 0, texture, new Vector2(1f, clip), alpha >= 1f, occluderPlace, Front);
        drawn = occlusion.Visible(back, back.Mesh!, 0, backPlace, Back).ToArray();
    }

    // A 40 x 40 square at (100, 100) as two triangles, textured with an opaque texture whose middle texels may be another colour.
    private static (MeshRenderer, Texture) Occluder(Color32? middle)
    {
        var texture = new Texture(8, 8);
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = new Color32(200, 180, 90);
        if (middle is { } m)
        {
            // The square maps x 100-140 to u 0.1-0.9, so the triangle at x 110-130 lies under u
            // 0.3-0.7, which is 2.4 to 5.6 of 8 texels: the block from 2 to 5 on each axis.
            for (var y = 2; y < 6; y++)
            {
                for (var x = 2; x < 6; x++) texture.Pixels[y * 8 + x] = m;
            }
        }
        // The texels were written straight into the array, so the texture has to be told of it.
        texture.MarkChanged();
        var renderer = Renderer(new Mesh(
            [new(100f, 100f, 0f), new(140f, 100f, 0f), new(140f, 140f, 0f), new(100f, 140f, 0f)],
            [new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.9f), new(0.1f, 0.9f)], [0, 1, 2, 0, 2, 3]));
        return (renderer, texture);
    }

    private static MeshRenderer Renderer(Mesh mesh)
    {
        var renderer = new SceneObject("Mesh").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }
}
