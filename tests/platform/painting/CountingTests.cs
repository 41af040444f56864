/*
 * Checks that the number of texels held by each colour marker stays exact while strands are
 * painted, repainted, masked, switched off and deformed. Two figures are compared throughout: what
 * Paint returns, which is the number of texels whose counted colour changed, and what the
 * PixelCounter of each strand reports for a marker. Both are held against slow recounts in
 * PaintCheck, which look at every texel and share no running totals with the counters. Disturb and
 * ExpectedEffect serve the randomised test, one before each stamp and one after it.
 */
using System.Numerics;
using Salon.Platform.Painting;
using Salon.Platform.Random;
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class CountingTests
{
    private static readonly Color Red = Color.Hex("#E0245E");
    private static readonly Color Blue = Color.Hex("#1D9BF0");
    private static readonly Color Green = Color.Hex("#17BF63");
    /// <summary>
    /// Has no marker in the random test, so painting with it takes texels away from the marked
    /// colours without adding to any count.
    /// </summary>
    private static readonly Color Unmarked = Color.Hex("#FFAD1F");

    [Fact]
    public void RepaintingMovesTexelsFromOneMarkerToTheOther()
    {
        var hair = new StrandFixture();
        var red = hair.AddMarker(Red);
        var blue = hair.AddMarker(Blue);
        var counter = hair.Counters[2];
        var centre = hair.RestPoint(2, 0.5f, 0.5f);

        hair.Painter.Color = Red;
        var disc = hair.Painter.Paint(centre);
        // Paint totals the changes over the whole hair. It can equal the count of strand 2 alone
        // because this small disc reaches no other strand.
        Assert.Equal(disc, counter.GetCount(red));

        hair.Painter.Color = Blue;
        Assert.Equal(disc, hair.Painter.Paint(centre));
        Assert.Equal(0, counter.GetCount(red));
        Assert.Equal(disc, counter.GetCount(blue));

        // The same colour again changes nothing.
        Assert.Equal(0, hair.Painter.Paint(centre));
        Assert.Equal(disc, counter.GetCount(blue));

        // A half-overlapping red stamp takes its overlap back from blue.
        hair.Painter.Color = Red;
        var moved = hair.Painter.Paint(centre + new Vector3(0f, 0.06f, 0f));
        // Red stood at 0 before this stamp, so its count is exactly the texels just changed,
        // whether they were blue or unpainted.
        Assert.Equal(moved, counter.GetCount(red));
        // The centre moved by half the disc's radius, so blue must lose some texels but not all of
        // them.
        Assert.InRange(counter.GetCount(blue), 1, disc - 1);
        Assert.Equal(PaintCheck.Recount(hair.Textures[2], Blue), counter.GetCount(blue));
    }

    [Fact]
    public void CountsEqualABruteForceRecountAfterManyRandomStamps()
    {
        var hair = new StrandFixture(32, 128);
        var palette = new[] { Red, Blue, Green, Unmarked };
        var markers = new[] { hair.AddMarker(Red), hair.AddMarker(Blue), hair.AddMarker(Green) };
        var masks = new[] { null, StrandFixture.TopMask(32, 128), StrandFixture.BottomMask(32, 128) };
        // A constant seed gives the same sequence in each run, so a failing stamp can be
        // reproduced.
        var random = new SeededRandom(1234);

        for (var stamp = 0; stamp < 300; stamp++)
        {
            Disturb(hair, masks, random);
            var color = palette[random.Range(0, palette.Length)];
            // About one stamp in ten has a radius of 5, which covers the whole hair, while the
            // others stay between 0.02 and 0.4.
            var radius = random.Range(0, 10) == 0 ? 5f : random.Range(0.02f, 0.4f);
            var centre = new Vector3(random.Range(-1f, 1f), random.Range(-1.3f, 1.3f), 0f);
            // Taken after Disturb and right before Paint, so any difference found afterwards comes
            // from this stamp alone.
            var before = PaintCheck.SnapshotAll(hair);
            hair.Painter.Color = color;
            hair.Painter.Radius = radius;

            var reported = hair.Painter.Paint(centre);

            Assert.Equal(ExpectedEffect(hair, before, centre, radius, color), reported);
            for (var s = 0; s < hair.Strands.Length; s++)
            {
                // Strands whose receiver is off are recounted too, as they still hold paint from
                // earlier stamps.
                foreach (var marker in markers)
                    Assert.Equal(PaintCheck.Recount(hair.Textures[s], marker.Color), hair.Counters[s].GetCount(marker));
            }
        }
    }

    [Fact]
    public void AMarkerCountsTheColourItHasNow()
    {
        var hair = new StrandFixture();
        var marker = hair.AddMarker(Blue);
        hair.Painter.Color = Red;
        var painted = hair.Painter.Paint(hair.RestPoint(1, 0.5f, 0.5f));

        Assert.Equal(0, hair.Counters[1].GetCount(marker));
        // Any colour that rounds to the same 8-bit RGB matches, whatever its alpha.
        marker.Color = new Color(Red.R + 0.0005f, Red.G, Red.B, 0.3f);
        // Adding 0.0005 is about 0.13 of an 8-bit step, so the red channel still rounds to 224 and
        // the marker now finds the red paint, without another stamp.
        Assert.Equal(painted, hair.Counters[1].GetCount(marker));
    }

    public static TheoryData<string> Masks => new() { "none", "top", "bottom" };

    [Theory]
    [MemberData(nameof(Masks))]
    public void AWholeHairStampFillsEveryPaintableTexelAndSixCountersSumIt(string maskName)
    {
        var hair = new StrandFixture();
        var layer = hair.Textures[0].PaintLayer!;
        var mask = maskName switch
        {
            "top" => StrandFixture.TopMask(layer.Width, layer.Height),
            "bottom" => StrandFixture.BottomMask(layer.Width, layer.Height),
            _ => null,
        };
        foreach (var t in hair.Textures) t.LocalMask = mask;
        var marker = hair.AddMarker(Green);
        hair.Painter.Color = Green;
        hair.Painter.Radius = 5f;

        hair.Painter.Paint(hair.RestPoint(2, 0.5f, 0.5f));

        // Worked out from the mesh and the mask, not from paint. The strands have the same layer
        // size and mask, so the figure for the first one serves for all six.
        var perStrand = PaintableTexture.CountPaintableTexels(hair.Renderers[0].Mesh!, layer.Width, layer.Height, mask);
        Assert.All(hair.Counters, c => Assert.Equal(perStrand, c.GetCount(marker)));
        Assert.Equal(6 * perStrand, PixelCounter.GetCount(hair.Counters, marker));
        // The paint system of the world must list the same six counters as the fixture, or this
        // sum would differ from the one above.
        Assert.Equal(6 * perStrand, PixelCounter.GetCount(PaintSystem.For(hair.World).Counters, marker));
        // Without a mask the whole layer is paintable, and the top and bottom masks each allow
        // exactly half of it.
        Assert.Equal(mask == null ? layer.Width * layer.Height : layer.Width * layer.Height / 2, perStrand);
    }

    /// <summary>Between stamps: switch receivers, swap masks and move blend shapes now and then.</summary>
    private static void Disturb(StrandFixture hair, Texture?[] masks, IRandom random)
    {
        var s = random.Range(0, hair.Strands.Length);
        // Only three of the eight possible draws do anything, so most stamps meet the hair as the
        // previous one left it.
        switch (random.Range(0, 8))
        {
            case 0:
                // Toggled, not just switched off, so that a receiver can rejoin later with its old
                // paint.
                hair.Receivers[s].Enabled = !hair.Receivers[s].Enabled;
                break;
            case 1:
                hair.Textures[s].LocalMask = masks[random.Range(0, masks.Length)];
                break;
            case 2:
                hair.Renderers[s].SetBlendShapeWeight(random.Range(0, 3), random.Range(0f, 100f));
                break;
        }
    }

    /// <summary>
    /// Checks each strand texel by texel against its snapshot and returns how many texels changed
    /// in all, which is what Paint should have reported.
    /// </summary>
    private static int ExpectedEffect(StrandFixture hair, Color32[][] before, Vector3 centre, float radius, Color color)
    {
        var changed = 0;
        for (var s = 0; s < hair.Strands.Length; s++)
        {
            var texture = hair.Textures[s];
            var after = PaintCheck.Snapshot(texture);
            // A switched-off receiver must be left exactly as it was, and it adds nothing to the
            // total.
            if (!hair.Receivers[s].Enabled)
            {
                Assert.Equal(before[s], after);
                continue;
            }
            // Built after the stamp, yet it shows the pose the stamp met, because blend shapes
            // move only in Disturb, before Paint.
            var map = new TexelWorldMap(hair.Renderers[s], texture.PaintLayer!.Width, texture.PaintLayer.Height);
            changed += PaintCheck.StampEffect(map, before[s], after, PaintCheck.Xy(centre), radius, texture.LocalMask, color);
        }
        return changed;
    }
}
