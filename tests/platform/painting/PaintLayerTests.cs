/*
 * Checks the paint layer that each PaintableTexture draws on: a working copy of its starting
 * texture, shown through the strand's own material. A layer carries two things that the tests keep
 * apart, the pixels that are shown, which shading and softness can blend, and the counted colour
 * of each texel, which is either the full paint colour or none. The tests follow a layer from its
 * first state through painting, clearing, a change of texture, copying and reuse after its hair is
 * destroyed. The last one checks that steady painting allocates no memory.
 */
using System.Numerics;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class PaintLayerTests
{
    private static readonly Color Red = Color.Hex("#E0245E");

    [Fact]
    public void EachStrandShowsItsOwnLayersThroughItsOwnMaterial()
    {
        var hair = new StrandFixture();
        for (var s = 0; s < hair.Strands.Length; s++)
        {
            var material = hair.Renderers[s].SharedMaterial!;
            Assert.Same(hair.Textures[s].PaintLayer, material.GetTexture("_MainTex"));
            Assert.Same(hair.BumpTextures[s].PaintLayer, material.GetTexture("_BumpMap"));
            // Before any stamp the layer shows exactly the pixels of its starting texture.
            Assert.Equal(hair.Textures[s].Texture!.Pixels, hair.Textures[s].PaintLayer!.Pixels);
            Assert.Equal(StrandFixture.BaseHairColor, material.GetColor("_BaseHairColor"));
        }
        // Were the material shared, setting the layer of one strand would show it on the others as
        // well.
        Assert.NotSame(hair.Renderers[0].SharedMaterial, hair.Renderers[1].SharedMaterial);
    }

    [Fact]
    public void AHairThatComesAfterAPaintedOneWasTakenAwayStartsUnpainted()
    {
        // A size of its own, so the layers it hands on reach only the second hair here.
        const int width = 96, height = 320;
        var first = new StrandFixture(width, height);
        first.Painter.Color = Red;
        var counted = new int[first.Strands.Length];
        for (var s = 0; s < first.Strands.Length; s++)
        {
            for (var v = 0.1f; v < 1f; v += 0.1f) counted[s] += first.Painter.Paint(first.RestPoint(s, 0.5f, v));
        }
        Assert.All(counted, c => Assert.True(c > 0));
        // The first hair has to be destroyed and the world stepped before the second is built, so
        // that its layers are free to be handed on.
        first.Hair.Destroy();
        first.Step();

        var second = new StrandFixture(width, height);
        second.Painter.Color = Red;
        for (var s = 0; s < second.Strands.Length; s++)
        {
            var texture = second.Textures[s];
            // Checked strand by strand while the earlier ones are already painted, so it also
            // shows that stamps on one strand leave the next untouched.
            Assert.Equal(0, texture.GetCount(Red));
            Assert.False(texture.TryGetPaintedColor(width / 2, height / 2, out _));
            Assert.Equal(texture.Texture!.Pixels, texture.PaintLayer!.Pixels);
            var again = 0;
            for (var v = 0.1f; v < 1f; v += 0.1f) again += second.Painter.Paint(second.RestPoint(s, 0.5f, v));
            // Paint counts only texels that change colour. Red left over from the first hair would
            // make this total smaller than the first one.
            Assert.Equal(counted[s], again);
        }
    }

    [Fact]
    public void PaintKeepsTheStreaksAndTheAlphaOfTheStrand()
    {
        var hair = new StrandFixture();
        var texture = hair.Textures[2];
        var layer = texture.PaintLayer!;
        var centre = hair.RestPoint(2, 0.5f, 0.5f);
        var (x, y) = (layer.Width / 2, layer.Height / 2);
        var start = texture.Texture!;
        start.SetPixel(x, y, start.GetPixel(x, y) with { A = 90 });
        // The pixel was edited in the starting texture, and Clear copies that texture into the
        // layer again, bringing the alpha of 90 with it.
        texture.Clear();
        hair.Painter.Color = Red;

        texture.Shading = 0f;
        hair.Painter.Paint(centre);
        // With Shading at 0 the texel takes the flat paint colour, and only its alpha is kept from
        // the strand.
        Assert.Equal(Red.ToColor32() with { A = 90 }, layer.GetPixel(x, y));

        // Without this the second stamp would fall on texels that are already red, not on the
        // strand's own streaks.
        texture.Clear();
        texture.Shading = 1f;
        hair.Painter.Paint(centre);
        // Columns x and x + 1 differ in brightness; the paint keeps that difference.
        var darker = Luminance(start.GetPixel(x, y)) < Luminance(start.GetPixel(x + 1, y));
        Assert.Equal(darker, Luminance(layer.GetPixel(x, y)) < Luminance(layer.GetPixel(x + 1, y)));
        Assert.Equal(90, layer.GetPixel(x, y).A);
    }

    [Fact]
    public void TheSoftEdgeFadesWhatIsShownButEveryTexelInsideCountsFully()
    {
        var hair = new StrandFixture();
        var texture = hair.Textures[2];
        texture.Shading = 0f;
        var layer = texture.PaintLayer!;
        hair.Painter.Color = Red;
        hair.Painter.Softness = 0.5f;
        var centre = hair.RestPoint(2, 0.5f, 0.5f);
        var painted = hair.Painter.Paint(centre);
        // 0.09 from the centre: in the fading outer half of the 0.12 disc.
        var rim = (X: layer.Width / 2 + (int)(0.09f / StrandFixture.StrandWidth * layer.Width), Y: layer.Height / 2);
        var red = Red.ToColor32();

        Assert.True(texture.TryGetPaintedColor(rim.X, rim.Y, out var counted));
        Assert.Equal(PaintCheck.Rgb(red), counted);
        // The pixel shown is a blend of the strand and the paint, although the counted colour
        // above is already the full red.
        Assert.NotEqual(red, layer.GetPixel(rim.X, rim.Y));
        Assert.Equal(painted, texture.GetCount(Red));

        // Painting it again at full strength shows it fully, and counts nothing new.
        var rimPoint = hair.RestPoint(2, (rim.X + 0.5f) / layer.Width, (rim.Y + 0.5f) / layer.Height);
        // A tiny stamp centred on the rim texel itself (the 0.5 above aims at its middle), so the
        // texel no longer lies in the fading part.
        hair.Painter.Radius = 0.01f;
        // The texel already counted as red, so Paint reports 0 changes even though the shown pixel
        // does change.
        Assert.Equal(0, hair.Painter.Paint(rimPoint));
        Assert.Equal(red, layer.GetPixel(rim.X, rim.Y));
        Assert.Equal(painted, texture.GetCount(Red));
    }

    [Fact]
    public void ClearingOrGivingANewStartingTextureStartsTheLayerAgain()
    {
        var hair = new StrandFixture();
        var texture = hair.Textures[1];
        hair.Painter.Color = Red;
        hair.Painter.Paint(hair.RestPoint(1, 0.5f, 0.5f));
        Assert.True(texture.GetCount(Red) > 0);

        texture.Clear();
        Assert.Equal(0, texture.GetCount(Red));
        Assert.Equal(texture.Texture!.Pixels, texture.PaintLayer!.Pixels);

        hair.Painter.Paint(hair.RestPoint(1, 0.5f, 0.5f));
        var fresh = new Texture(64, 64, "Fresh");
        fresh.Fill(new Color32(10, 20, 30));
        // Assigning a texture restarts the layer from it. This one is 64 by 64, so the layer takes
        // over its size along with its pixels and drops the old paint.
        texture.Texture = fresh;
        Assert.Equal(0, texture.GetCount(Red));
        Assert.Equal(fresh.Pixels, texture.PaintLayer!.Pixels);
        // The material must show the layer in use after the change, or the strand would go on
        // displaying the old one.
        Assert.Same(texture.PaintLayer, hair.Renderers[1].SharedMaterial!.GetTexture("_MainTex"));
    }

    [Fact]
    public void AnInstantiatedStrandKeepsThePaintAndPaintsALayerOfItsOwn()
    {
        var hair = new StrandFixture();
        hair.Painter.Color = Red;
        var painted = hair.Painter.Paint(hair.RestPoint(0, 0.5f, 0.5f));
        var copy = hair.World.Instantiate(hair.Strands[0]);
        // Moved well to the side, so that a stamp on the copy cannot reach the original hair.
        copy.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        hair.Step();
        var copyTexture = copy.GetComponent<PaintableTexture>()!;

        // The copy must bring the counted colours along and not just the picture, so its own
        // counter reports the same number.
        Assert.Equal(painted, copy.GetComponent<PixelCounter>()!.GetCount(Red));
        Assert.NotSame(hair.Textures[0].PaintLayer, copyTexture.PaintLayer);
        Assert.Same(copyTexture.PaintLayer, copy.GetComponent<SkinnedMeshRenderer>()!.SharedMaterial!.GetTexture("_MainTex"));
        Assert.Same(hair.Textures[0].PaintLayer, hair.Renderers[0].SharedMaterial!.GetTexture("_MainTex"));

        hair.Painter.Color = Color.Hex("#1D9BF0");
        Assert.True(hair.Painter.Paint(new Vector3(3f, -1.1f, 0f)) > 0);
        Assert.Equal(painted, hair.Textures[0].GetCount(Red));
        // The blue stamp took red texels from the copy, while the count of the original stayed as
        // it was, so the two share no paint data.
        Assert.True(copyTexture.GetCount(Red) < painted);
    }

    [Fact]
    public void SteadyPaintingAndCountingAllocateNothing()
    {
        var hair = new StrandFixture();
        var marker = hair.AddMarker(Red);
        var blue = Color.Hex("#1D9BF0");
        // A warm-up run, so that what is allocated on first use falls before the measurement. Its
        // 20 stamps go through both colours, both radii and all the positions that the measured
        // run repeats.
        PaintAlong(hair, Red, blue, 20, marker);

        // Counts the bytes allocated by this thread only, so work on other threads does not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PaintAlong(hair, Red, blue, 200, marker);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A stroke down strand 2 in two alternating colours, its strand swaying as it goes, counting after each stamp.</summary>
    private static void PaintAlong(StrandFixture hair, Color a, Color b, int stamps, ColorMarker marker)
    {
        for (var i = 0; i < stamps; i++)
        {
            // The weight climbs from 0 to 90 in steps of 10 and starts over, so the strand has a
            // new shape at each stamp and nothing worked out for the previous pose can simply be
            // reused.
            hair.Renderers[2].SetBlendShapeWeight(StrandFixture.SwayShape, i % 10 * 10f);
            hair.Painter.Color = i % 2 == 0 ? a : b;
            // Stamps 0, 7, 14 and so on cover the whole hair, and the rest use the small disc.
            hair.Painter.Radius = i % 7 == 0 ? 5f : 0.12f;
            hair.Painter.Paint(hair.RestPoint(2, 0.5f, 0.1f + 0.8f * (i % 20) / 20f));
            PixelCounter.GetCount(hair.Counters, marker);
        }
    }

    /// <summary>
    /// The weights add up to 256, so the result is brightness times 256 in whole numbers, fit for
    /// comparing two pixels but not for use as a colour value.
    /// </summary>
    private static int Luminance(Color32 c) => c.R * 77 + c.G * 150 + c.B * 29;
}
