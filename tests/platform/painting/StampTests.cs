/*
 * Exercises the sphere painter on a six-strand hair: where a stamp lands, what it may touch and
 * what it reports. Each test builds its own StrandFixture, aims at a world point, usually from
 * RestPoint, calls Paint and compares pixels, counters, layer versions or changed rows with the
 * state taken beforehand. Snapshots must therefore be taken after the setup and before the stamp
 * under test. The two theories at the top share the Stamps table, while the others cover misses,
 * switched-off receivers, groups, blend shapes and a moved hair.
 */
using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class StampTests
{
    /// <summary>
    /// Cannot occur in the unpainted streaks: their brightest red channel is 107 × 1.2, cut to 128,
    /// against 224 here.
    /// </summary>
    private static readonly Color Red = Color.Hex("#E0245E");

    /// <summary>
    /// Columns are strand, u, v, world radius, mask name and whether any texel should change. A
    /// radius spans radius / 2.2 in v, so the "top" row at v = 0.25 with radius 0.1 reaches only
    /// about 0.295, below the mask's edge at 0.5, and paints nothing. Radius 5 covers the whole
    /// hair, which is 1.85 wide and 2.2 tall.
    /// </summary>
    public static TheoryData<int, float, float, float, string, bool> Stamps => new()
    {
        { 2, 0.5f, 0.5f, 0.12f, "none", true },
        { 0, 0.1f, 0.97f, 0.12f, "none", true },
        { 5, 0.93f, 0.03f, 0.2f, "none", true },
        { 3, 0.1f, 0.5f, 0.3f, "bottom", true },
        { 1, 0.8f, 0.55f, 0.2f, "top", true },
        { 4, 0.5f, 0.25f, 0.1f, "top", false },
        { 2, 0.37f, 0.41f, 5f, "bottom", true },
        { 3, 0.5f, 0.47f, 0.15f, "small bottom", true },
        { 2, 0.5f, 0.5f, 5f, "none", true },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void AStampChangesExactlyTheTexelsInsideTheDiscThatTheMaskAllows(int strand, float u, float v, float radius, string maskName,
        bool paints)
    {
        var hair = new StrandFixture();
        var (w, h) = (hair.Textures[0].PaintLayer!.Width, hair.Textures[0].PaintLayer!.Height);
        // The small mask has an eighth of the layer's width and height, so mask and layer texels
        // do not match one to one; the other two masks have the layer's size.
        var mask = maskName switch
        {
            "top" => StrandFixture.TopMask(w, h),
            "bottom" => StrandFixture.BottomMask(w, h),
            "small bottom" => StrandFixture.CreateMask(w / 8, h / 8, (u, v) => v < 0.5f && u > 0.3f),
            _ => null,
        };
        foreach (var t in hair.Textures) t.LocalMask = mask;
        var before = PaintCheck.SnapshotAll(hair);
        hair.Painter.Color = Red;
        hair.Painter.Radius = radius;
        var centre = hair.RestPoint(strand, u, v);

        var reported = hair.Painter.Paint(centre);

        // The changed texels are counted over all strands, because neighbouring ribbons overlap by
        // 0.05 and one stamp can paint several.
        var changed = PaintCheck.StampEffectOnAll(hair, before, centre, radius, Red);
        Assert.Equal(changed, reported);
        // Keeps the comparison above from passing on two zeros when the row should paint.
        Assert.Equal(paints, changed > 0);
    }

    [Theory]
    [MemberData(nameof(Stamps))]
    public void AStampMarksForUploadExactlyTheRowsItChanged(int strand, float u, float v, float radius, string maskName, bool paints)
    {
        var hair = new StrandFixture();
        var layers = hair.Textures.Select(t => t.PaintLayer!).ToArray();
        var (w, h) = (layers[0].Width, layers[0].Height);
        // A name other than "none" and "top" selects the full-size lower-half mask here, "small
        // bottom" included.
        if (maskName != "none") foreach (var t in hair.Textures) t.LocalMask = maskName == "top" ? StrandFixture.TopMask(w, h) : StrandFixture.BottomMask(w, h);
        var before = layers.Select(l => (Color32[])l.Pixels.Clone()).ToArray();
        // Taking the changed rows also resets them, so rows marked during setup do not mix with
        // those of the stamp.
        foreach (var layer in layers) layer.TakeChangedRows(out _, out _);
        hair.Painter.Color = Red;
        hair.Painter.Radius = radius;

        hair.Painter.Paint(hair.RestPoint(strand, u, v));

        var anyChanged = false;
        for (var k = 0; k < layers.Length; k++)
        {
            // Rows holding at least one differing pixel, in ascending order, so the first and last
            // entries bound the change.
            var rows = Enumerable.Range(0, h).Where(y => !layers[k].Pixels.AsSpan(y * w, w).SequenceEqual(before[k].AsSpan(y * w, w))).ToArray();
            var marked = layers[k].TakeChangedRows(out var first, out var last);
            Assert.Equal(rows.Length > 0, marked);
            // An unmarked layer has no changed rows, and indexing the empty array below would
            // throw.
            if (!marked) continue;
            anyChanged = true;
            // Only the outer bounds are compared; unchanged rows may lie between them.
            Assert.Equal((rows[0], rows[^1]), (first, last));
        }
        Assert.Equal(paints, anyChanged);
    }

    [Fact]
    public void AStampBesideTheHairPaintsNothing()
    {
        var hair = new StrandFixture();
        hair.Painter.Color = Red;
        Assert.Equal(0, hair.Painter.Paint(new Vector3(3f, 0f, 0f)));
        // v = -0.2 lies 0.44 world units below the tip, so the default radius must stay shorter
        // than that.
        Assert.Equal(0, hair.Painter.Paint(hair.RestPoint(0, 0.5f, -0.2f)));
        Assert.All(hair.Counters, c => Assert.Equal(0, c.GetCount(Red)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwitchedOffReceiverTakesNothingUntilSwitchedOnAgain(bool deactivateObject)
    {
        var hair = new StrandFixture();
        var layer = hair.Textures[2].PaintLayer!;
        var version = layer.Version;
        if (deactivateObject) hair.Strands[2].SetActive(false);
        else hair.Receivers[2].Enabled = false;
        hair.Painter.Color = Red;
        var centre = hair.RestPoint(2, 0.5f, 0.5f);

        // Zero over all strands also needs a default radius that stops short of the neighbouring
        // ribbons, whose edges are 0.125 from this centre.
        Assert.Equal(0, hair.Painter.Paint(centre));
        Assert.Equal(0, hair.Counters[2].GetCount(Red));
        // An unchanged version shows that the layer was not even marked as written.
        Assert.Equal(version, layer.Version);

        if (deactivateObject) hair.Strands[2].SetActive(true);
        else hair.Receivers[2].Enabled = true;
        // No frame is stepped in between, so the switch has to take effect at the next Paint call.
        Assert.True(hair.Painter.Paint(centre) > 0);
        Assert.True(hair.Counters[2].GetCount(Red) > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APainterPaintsOnlyTheTexturesOfItsGroup(int group)
    {
        var hair = new StrandFixture();
        hair.Painter.Color = Red;
        hair.Painter.Group = group;
        // Strand 2 carries both layers over the same area, so the group alone decides which one
        // takes the paint.
        var painted = group == 0 ? hair.Textures[2] : hair.BumpTextures[2];
        var untouched = group == 0 ? hair.BumpTextures[2] : hair.Textures[2];
        var untouchedVersion = untouched.PaintLayer!.Version;

        Assert.True(hair.Painter.Paint(hair.RestPoint(2, 0.5f, 0.5f)) > 0);

        Assert.True(painted.GetCount(Red) > 0);
        Assert.Equal(0, untouched.GetCount(Red));
        Assert.Equal(untouchedVersion, untouched.PaintLayer.Version);
    }

    [Theory]
    [InlineData(StrandFixture.LiftAllShape)]
    [InlineData(StrandFixture.LiftGroupShape)]
    public void ALiftedStrandPaintsWhereItIsDrawnNotWhereItRests(int shape)
    {
        var hair = new StrandFixture();
        var tip = shape == StrandFixture.LiftAllShape ? StrandFixture.LiftAllTip : StrandFixture.LiftGroupTip;
        hair.Renderers[2].SetBlendShapeWeight(shape, 100f);
        hair.Painter.Color = Red;
        hair.Painter.Radius = 0.05f;
        var rest = hair.RestPoint(2, 0.5f, 0.1f);
        // Shapes move a vertex by tip × (1 − v), which is 0.9 of the tip's movement at v = 0.1:
        // 1.08 up for LiftAll, 0.225 sideways and 1.44 up for LiftGroup.
        var drawn = rest + new Vector3(tip * 0.9f, 0f);

        // The lifted strand now ends 1.0 (LiftAll) or 0.6 (LiftGroup) below its root, far above
        // this point at 1.98 below.
        Assert.Equal(0, hair.Painter.Paint(rest));
        var before = PaintCheck.SnapshotAll(hair);
        var reported = hair.Painter.Paint(drawn);

        Assert.Equal(PaintCheck.StampEffectOnAll(hair, before, drawn, 0.05f, Red), reported);
        Assert.True(hair.Counters[2].GetCount(Red) > 0);

        // Back at rest the strand is where it was drawn before: the mapping follows the shape.
        hair.Renderers[2].SetBlendShapeWeight(shape, 0f);
        // These texels were just painted Red; another colour makes them change again, which the
        // count needs to rise above zero.
        hair.Painter.Color = Color.Hex("#1D9BF0");
        Assert.True(hair.Painter.Paint(rest) > 0);
    }

    [Fact]
    public void AMovedRotatedAndScaledHairPaintsWhereItNowIs()
    {
        var hair = new StrandFixture();
        hair.Painter.Color = Red;
        hair.Painter.Radius = 0.1f;
        var rest = hair.RestPoint(3, 0.5f, 0.5f);
        hair.Painter.Paint(rest + new Vector3(0f, 0.5f, 0f)); // builds the surface at the old place first
        // Taken after the first stamp, so that its paint is not counted as part of the second.
        var before = PaintCheck.SnapshotAll(hair);

        hair.Hair.Transform.LocalPosition = new Vector3(0.4f, -0.2f, 0f);
        hair.Hair.Transform.LocalRotation = 30f;
        hair.Hair.Transform.LocalScale = new Vector3(1.2f, 0.9f, 1f);
        // The strand-local middle, 1.1 below the root. RestPoint only adds offsets to the root and
        // would miss the hair's rotation and scale.
        var now = hair.Strands[3].Transform.TransformPoint(new Vector3(0f, -0.5f * StrandFixture.StrandHeight, 0f));
        var reported = hair.Painter.Paint(now);

        Assert.Equal(PaintCheck.StampEffectOnAll(hair, before, now, 0.1f, Red), reported);
        Assert.True(hair.Counters[3].GetCount(Red) > 0);
    }
}
