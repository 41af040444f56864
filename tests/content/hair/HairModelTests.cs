/*
 * Checks the hair models that HairModelBuilder makes, for both folders and all cuts: that their
 * parts are there, that cuts and families differ, and that lifting, outlines and trimming fit the
 * meshes. Template loads a model by folder and cut, and Strand picks one strand from a group.
 * Small helpers then measure the mesh: TipOf and PointAt find places on a strand, Waviness its
 * bends, and Lowest and EndProfile the line of the ends. The tests work on templates, so those
 * that lift a strand several times set the weight back between measurements.
 */
using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Hair;

public class HairModelTests
{
    public HairModelTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
    }

    /// <summary>
    /// Pairs both folders with the values of HairCut, so a cut added to the enum is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string, HairCut> EveryModel()
    {
        var data = new TheoryData<string, HairCut>();
        foreach (var folder in new[] { HairResources.Type1Folder, HairResources.Type2Folder })
        {
            foreach (var cut in Enum.GetValues<HairCut>()) data.Add(folder, cut);
        }
        return data;
    }

    /// <summary>
    /// The path ends in the enum member's own name, such as UC. No copy is made, so a blend weight
    /// set on the result stays on the loaded template.
    /// </summary>
    private static HairData Template(string folder, HairCut cut) =>
        Resources.Load<SceneObject>(folder + cut)!.GetComponent<HairData>()!;

    private static SkinnedMeshRenderer Strand(SceneObject group, int i) => group.GetChild(i).GetComponent<SkinnedMeshRenderer>()!;

    [Theory]
    [MemberData(nameof(EveryModel))]
    public void EveryFolderServesAFullModelForEveryCut(string folder, HairCut cut)
    {
        var hair = Template(folder, cut);

        foreach (var group in new[] { hair.messyHair!, hair.straightHair! })
        {
            Assert.Equal(HairData.StrandCount, group.ChildCount);
            for (var i = 0; i < HairData.StrandCount; i++)
            {
                var mesh = Strand(group, i).Mesh!;
                Assert.Equal(HairBlendShapes.AllLiftedName, mesh.BlendShapes[HairBlendShapes.AllLifted].Name);
                Assert.Equal(HairBlendShapes.GroupLiftedName, mesh.BlendShapes[HairBlendShapes.GroupLifted].Name);
            }
        }
        foreach (var trim in new[] { hair.trimHairMessy!, hair.trimHairStraight! })
        {
            // The guides run from right to left: the first has the largest x and the last the
            // smallest, and they must span more than 1.5.
            var first = trim.GetChild(0).Transform.LocalPosition.X;
            var last = trim.GetChild(trim.ChildCount - 1).Transform.LocalPosition.X;
            Assert.True(first - last > 1.5f, $"guides run from {first} to {last}");
            Assert.NotNull(trim.GetComponent<MeshRenderer>()!.Mesh);
        }
        var outlines = new[] { hair.outlineTop, hair.outlineBot, hair.outlineFull, hair.outlineTopStraight, hair.outlineBotStraight, hair.outlineFullStraight };
        // Six distinct objects, so no outline does double duty for both variants or for two parts
        // of the hair.
        Assert.Equal(6, outlines.Distinct().Count());
        Assert.All(outlines, o => Assert.False(o!.ActiveSelf));
        Assert.NotNull(hair.staticPatchHair!.GetComponent<MeshRenderer>());
        // The desktop clamps textures: every mesh keeps its texture coordinates within 0..1.
        var meshes = hair.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Inactive objects are included because the outlines start switched off. The minimum count
        // also keeps the check below from passing on a nearly empty list.
        Assert.True(meshes.Count >= 2 * HairData.StrandCount + 10);
        foreach (var renderer in meshes)
        {
            Assert.All(renderer.Mesh!.Uv, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"{renderer.Name} at {uv}"));
        }
        Assert.NotNull(hair.blinkingLine);
        Assert.True(hair.clipping_speed > 0f);
        foreach (var counts in new[] { hair.topStrandCntr, hair.bottomStrandCntr, hair.topStrandStraightCntr, hair.bottomStrandStraightCntr })
        {
            Assert.Equal(HairData.StrandCount, counts.Length);
            // The counts are kept per strand, and a tiny one would mean that a strand has almost
            // nothing to paint.
            Assert.All(counts, n => Assert.True(n > 500, $"only {n} texels"));
        }
    }

    /// <summary>
    /// What to paint is what is lit: each outline lays a shine over the strands, drawn above them,
    /// that covers its own part (the crown above the split, the ends below it, or all) and not the
    /// other, lifted as the strands are.
    /// </summary>
    [Theory]
    [InlineData(HairCut.SC, false)]
    [InlineData(HairCut.UC, false)]
    [InlineData(HairCut.VC, true)]
    public void EachOutlineLightsTheHairToPaintAndNotTheRest(HairCut cut, bool straight)
    {
        var hair = Template(HairResources.Type1Folder, cut);
        var group = straight ? hair.straightHair! : hair.messyHair!;
        // Each entry holds an outline, then whether it should light the crown, then whether it
        // should light the ends.
        var outlines = straight
            ? new[] { (hair.outlineTopStraight!, true, false), (hair.outlineBotStraight!, false, true), (hair.outlineFullStraight!, true, true) }
            : new[] { (hair.outlineTop!, true, false), (hair.outlineBot!, false, true), (hair.outlineFull!, true, true) };
        var strands = Enumerable.Range(0, HairData.StrandCount).Select(i => Strand(group, i)).ToList();
        // The strands are lifted before the sample points are taken, and each shine gets the same
        // lift below. With different lifts the points would not lie on the same hair.
        foreach (var strand in strands) strand.SetBlendShapeWeight(HairBlendShapes.AllLifted, 100f);
        // Half way up each part of the strand: its own texture runs from its cut to its root.
        var crown = strands.Select(s => PointAt(s, (HairAtlas.SplitV + s.Mesh!.Uv.Max(uv => uv.Y)) / 2f)).ToList();
        // The lowest v is the strand's cut end, so the mean of it and the split lies in the middle
        // of the lower part.
        var ends = strands.Select(s => PointAt(s, (HairAtlas.SplitV + s.Mesh!.Uv.Min(uv => uv.Y)) / 2f)).ToList();

        foreach (var (outline, top, bottom) in outlines)
        {
            var shine = outline.FindChild("Shine")!.GetComponent<SkinnedMeshRenderer>()!;
            shine.SetBlendShapeWeight(HairBlendShapes.AllLifted, 100f);
            Assert.All(strands, strand => Assert.True(shine.SortingOrder > strand.SortingOrder, $"{outline.Name} under {strand.Name}"));
            // Comparing with the flag checks both ways: the shine must cover its own part and must
            // leave the other part bare.
            Assert.All(crown, point => Assert.Equal(top, MeshCover.Covers(shine, point)));
            Assert.All(ends, point => Assert.Equal(bottom, MeshCover.Covers(shine, point)));
        }
    }

    /// <summary>A point on the strand's middle, <paramref name="v"/> of the way up its texture.</summary>
    private static Vector2 PointAt(SkinnedMeshRenderer strand, float v)
    {
        var mesh = strand.Mesh!;
        var vertices = strand.CurrentVertices.ToArray();
        // Takes the vertices within 0.04 of the wanted height in the texture. At least one must
        // lie there, or picking the middle one fails.
        var band = Enumerable.Range(0, vertices.Length).Where(k => MathF.Abs(mesh.Uv[k].Y - v) < 0.04f).ToList();
        // The median u marks the middle column: in one row of seven vertices that is the fourth.
        // The vertex closest to it is a real point of the mesh.
        var middle = band.Select(k => mesh.Uv[k].X).Order().ElementAt(band.Count / 2);
        var at = band.MinBy(k => MathF.Abs(mesh.Uv[k].X - middle));
        // Uses the lifted vertices and turns the result into world space, so it holds wherever the
        // strand sits in the model.
        var world = strand.Transform.TransformPoint(vertices[at]);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>
    /// "0" and "sc" would pass a lenient enum parse, as a number or with case ignored, but only the
    /// exact member names may load a model.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("sc")]
    [InlineData("ShapeG")]
    [InlineData("")]
    public void NamesThatAreNotCutsLoadNothing(string name)
    {
        Assert.Null(Resources.Load<SceneObject>(HairResources.Type1Folder + name));
        Assert.Null(Resources.Load<SceneObject>(HairResources.Type2Folder + name));
    }

    [Fact]
    public void TheSecondFamilyIsLongerForEveryCut()
    {
        foreach (var cut in Enum.GetValues<HairCut>())
        {
            var type1 = Lowest(Template(HairResources.Type1Folder, cut).straightHair!);
            var type2 = Lowest(Template(HairResources.Type2Folder, cut).straightHair!);
            // Hair hangs towards negative y, so the longer family has the lower number.
            Assert.True(type2 < type1 - 0.3f, $"{cut}: Type1 ends at {type1}, Type2 at {type2}");
        }
    }

    [Fact]
    public void EveryCutEndsInItsOwnLine()
    {
        foreach (var folder in new[] { HairResources.Type1Folder, HairResources.Type2Folder })
        {
            var profiles = Enum.GetValues<HairCut>().Select(cut => EndProfile(Template(folder, cut).straightHair!)).ToList();
            for (var a = 0; a < profiles.Count; a++)
            {
                // Starting after a compares each pair once and no cut with itself.
                for (var b = a + 1; b < profiles.Count; b++)
                {
                    // The widest gap in any one band decides, so two cuts may agree over most of
                    // their width and still count as different.
                    var difference = profiles[a].Zip(profiles[b], (p, q) => MathF.Abs(p - q)).Max();
                    Assert.True(difference > 0.25f, $"{(HairCut)a} and {(HairCut)b} end alike ({difference})");
                }
            }
        }
    }

    [Theory]
    [InlineData(HairCut.SC)]
    [InlineData(HairCut.VC)]
    public void LiftedStrandsRiseAndFanOutToTheirOwnSide(HairCut cut)
    {
        var hair = Template(HairResources.Type2Folder, cut);
        foreach (var group in new[] { hair.messyHair!, hair.straightHair! })
        {
            for (var i = 0; i < HairData.StrandCount; i++)
            {
                var strand = Strand(group, i);
                // Turns outward into a positive number on both sides: a left strand whose tip goes
                // from -0.5 to -0.7 gives -0.2 × -1 = 0.2.
                var side = i < 3 ? -1f : 1f;
                var rest = TipOf(strand);
                strand.SetBlendShapeWeight(HairBlendShapes.AllLifted, 100f);
                var all = TipOf(strand);
                // Cleared before the other shape is set, or the two lifts would act together and
                // the held tip would be measured wrongly.
                strand.SetBlendShapeWeight(HairBlendShapes.AllLifted, 0f);
                strand.SetBlendShapeWeight(HairBlendShapes.GroupLifted, 100f);
                var held = TipOf(strand);
                strand.SetBlendShapeWeight(HairBlendShapes.GroupLifted, 0f);

                Assert.True(all.Y - rest.Y > 0.4f, $"strand {i} all-lifted rises only {all.Y - rest.Y}");
                Assert.True((all.X - rest.X) * side > 0.1f, $"strand {i} all-lifted does not fan out");
                // A held strand must end above y = 0 as well as rise by 1.2, so a long strand
                // cannot pass by its rise alone.
                Assert.True(held.Y > 0f && held.Y - rest.Y > 1.2f, $"strand {i} held up only to {held.Y}");
                Assert.True((held.X - rest.X) * side > 0.8f, $"strand {i} held does not go out");
            }
        }
    }

    /// <summary>
    /// The indexes are written as plain numbers, so changing the order of the shapes fails here
    /// even if the constants change with it. Shape 0 must leave the tip where it is.
    /// </summary>
    [Theory]
    [InlineData(0, "Rest", 0f, 0.01f)]
    [InlineData(1, "LiftAll", 0.4f, 1.2f)]
    [InlineData(2, "LiftGroup", 1.2f, 9f)]
    public void BlendShapesOneAndTwoLiftAllStrandsTogetherAndOneGroupAsTheColouringCountsThem(int shape, string name, float minRise, float maxRise)
    {
        var hair = Template(HairResources.Type1Folder, HairCut.UC);
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var strand = Strand(hair.messyHair!, i);
            Assert.Equal(name, strand.Mesh!.BlendShapes[shape].Name);
            var rest = TipOf(strand);
            strand.SetBlendShapeWeight(shape, 100f);
            // The tip is read again while the weight is at 100, before the next statement clears
            // it for the following strand.
            var rise = TipOf(strand).Y - rest.Y;
            strand.SetBlendShapeWeight(shape, 0f);
            Assert.InRange(rise, minRise, maxRise);
        }
    }

    [Theory]
    [MemberData(nameof(EveryModel))]
    public void TheTrimLayerClipsWhereTheScissorsAreAlongItsGuides(string folder, HairCut cut)
    {
        // Trimming sets "_clipHorizontal" to the scissors' remaining way along x (1 at the first
        // guide, 0 at the last); the hair shader hides u above it, so u must follow x along the path.
        var hair = Template(folder, cut);
        foreach (var trim in new[] { hair.trimHairMessy!, hair.trimHairStraight! })
        {
            var maxX = trim.GetChild(0).Transform.LocalPosition.X;
            var minX = trim.GetChild(trim.ChildCount - 1).Transform.LocalPosition.X;
            var mesh = trim.GetComponent<MeshRenderer>()!.Mesh!;
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                // Gives 1 at the first guide and 0 at the last: with guides from 1 to -1, a vertex
                // at x = 0.5 gets 0.75. Its u may differ by 0.12 at most, or the hair would vanish
                // ahead of the scissors or behind them.
                var progress = (mesh.Vertices[i].X - minX) / (maxX - minX);
                Assert.InRange(mesh.Uv[i].X - progress, -0.12f, 0.12f);
            }
        }
    }

    [Fact]
    public void MessyStrandsWaveWhileStraightOnesHangStraight()
    {
        var hair = Template(HairResources.Type2Folder, HairCut.VC);
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            // The two limits lie well apart, 0.04 against 0.015, so a mesh between them satisfies
            // neither variant.
            Assert.True(Waviness(Strand(hair.messyHair!, i).Mesh!) > 0.04f, $"messy strand {i} hangs straight");
            Assert.True(Waviness(Strand(hair.straightHair!, i).Mesh!) < 0.015f, $"straight strand {i} waves");
        }
    }

    /// <summary>How far the middle of a strand strays sideways from a straight line where it hangs (below the head).</summary>
    private static float Waviness(Mesh mesh)
    {
        var middle = new List<Vector3>();
        // Vertices are stored in rows of seven, so starting at 3 and moving on by 7 follows the
        // middle column: 3, 10, 17 and so on.
        for (var v = VariantGeometryColumns / 2; v < mesh.Vertices.Length; v += VariantGeometryColumns + 1)
        {
            if (mesh.Vertices[v].Y < -1f) middle.Add(mesh.Vertices[v]);
        }
        // Needs at least one vertex below -1, and two at different heights for the line to have a
        // direction.
        var first = middle[0];
        var last = middle[^1];
        return middle.Max(p => MathF.Abs(p.X - Along(first, last, p.Y)));

        // Finds x at height y on the line from a to b. From (0, -1) to (0.2, -2), a height of -1.5
        // gives 0.1.
        static float Along(Vector3 a, Vector3 b, float y) => a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
    }

    /// <summary>The middle of a strand's end as drawn: its vertices furthest along the texture (lowest v).</summary>
    private static Vector2 TipOf(SkinnedMeshRenderer strand)
    {
        var uv = strand.Mesh!.Uv;
        // The seven vertices with the lowest v form the strand's last row. They are chosen by
        // texture and not by height, because a lifted end need not be the lowest point.
        var end = Enumerable.Range(0, uv.Length).OrderBy(i => uv[i].Y).Take(VariantGeometryColumns + 1).ToArray();
        // The current vertices include the blend weights, so the same strand gives another tip
        // after each weight change.
        var vertices = strand.CurrentVertices;
        var sum = Vector2.Zero;
        foreach (var i in end) sum += new Vector2(vertices[i].X, vertices[i].Y);
        return sum / end.Length;
    }

    /// <summary>
    /// Columns across a strand, so a row has one vertex more. It has to match the meshes the
    /// builder makes, or Waviness and TipOf pick the wrong vertices.
    /// </summary>
    private const int VariantGeometryColumns = 6;

    private static float Lowest(SceneObject group)
    {
        var lowest = float.MaxValue;
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            // Reads the mesh as it hangs at rest, in its own coordinates. Blend weights have no
            // effect here.
            foreach (var v in Strand(group, i).Mesh!.Vertices) lowest = MathF.Min(lowest, v.Y);
        }
        return lowest;
    }

    /// <summary>The height of the hair's ends in eight bands across: the lowest vertex of each band.</summary>
    private static float[] EndProfile(SceneObject group)
    {
        // A band that no vertex falls into keeps float.MaxValue.
        var profile = Enumerable.Repeat(float.MaxValue, 8).ToArray();
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            foreach (var v in Strand(group, i).Mesh!.Vertices)
            {
                // Splits x from -1 to 1 into bands 0.25 wide: 0.3 gives 5.2 and so band 5. At x =
                // 1 the result is 8, which the clamp brings back to 7, and strays beyond either
                // side join the outer bands.
                var band = Math.Clamp((int)((v.X + 1f) / 2f * 8f), 0, 7);
                profile[band] = MathF.Min(profile[band], v.Y);
            }
        }
        return profile;
    }
}
