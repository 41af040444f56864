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
        HairResources.Register();
    }

    public static TheoryData<string, HairCut> EveryModel()
    {
        var data = new TheoryData<string, HairCut>();
        foreach (var folder in new[] { HairResources.Type1Folder, HairResources.Type2Folder })
        {
            foreach (var cut in Enum.GetValues<HairCut>()) data.Add(folder, cut);
        }
        return data;
    }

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
            var first = trim.GetChild(0).Transform.LocalPosition.X;
            var last = trim.GetChild(trim.ChildCount - 1).Transform.LocalPosition.X;
            Assert.True(first - last > 1.5f, $"guides run from {first} to {last}");
            Assert.NotNull(trim.GetComponent<MeshRenderer>()!.Mesh);
        }
        var outlines = new[] { hair.outlineTop, hair.outlineBot, hair.outlineFull, hair.outlineTopStraight, hair.outlineBotStraight, hair.outlineFullStraight };
        Assert.Equal(6, outlines.Distinct().Count());
        Assert.All(outlines, o => Assert.False(o!.ActiveSelf));
        Assert.NotNull(hair.staticPatchHair!.GetComponent<MeshRenderer>());
        Assert.NotNull(hair.blinkingLine);
        Assert.True(hair.clipping_speed > 0f);
        foreach (var counts in new[] { hair.topStrandCntr, hair.bottomStrandCntr, hair.topStrandStraightCntr, hair.bottomStrandStraightCntr })
        {
            Assert.Equal(HairData.StrandCount, counts.Length);
            Assert.All(counts, n => Assert.True(n > 500, $"only {n} texels"));
        }
    }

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
                for (var b = a + 1; b < profiles.Count; b++)
                {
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
                var side = i < 3 ? -1f : 1f;
                var rest = TipOf(strand);
                strand.SetBlendShapeWeight(HairBlendShapes.AllLifted, 100f);
                var all = TipOf(strand);
                strand.SetBlendShapeWeight(HairBlendShapes.AllLifted, 0f);
                strand.SetBlendShapeWeight(HairBlendShapes.GroupLifted, 100f);
                var held = TipOf(strand);
                strand.SetBlendShapeWeight(HairBlendShapes.GroupLifted, 0f);

                Assert.True(all.Y - rest.Y > 0.4f, $"strand {i} all-lifted rises only {all.Y - rest.Y}");
                Assert.True((all.X - rest.X) * side > 0.1f, $"strand {i} all-lifted does not fan out");
                Assert.True(held.Y > 0f && held.Y - rest.Y > 1.2f, $"strand {i} held up only to {held.Y}");
                Assert.True((held.X - rest.X) * side > 0.8f, $"strand {i} held does not go out");
            }
        }
    }

    /// <summary>The middle of a strand's last row of vertices (its end) as drawn.</summary>
    private static Vector2 TipOf(SkinnedMeshRenderer strand)
    {
        var vertices = strand.CurrentVertices;
        var columns = VariantGeometryColumns + 1;
        var sum = Vector2.Zero;
        for (var k = 0; k < columns; k++) sum += new Vector2(vertices[^(k + 1)].X, vertices[^(k + 1)].Y);
        return sum / columns;
    }

    private const int VariantGeometryColumns = 6;

    private static float Lowest(SceneObject group)
    {
        var lowest = float.MaxValue;
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            foreach (var v in Strand(group, i).Mesh!.Vertices) lowest = MathF.Min(lowest, v.Y);
        }
        return lowest;
    }

    /// <summary>The height of the hair's ends in eight bands across, from the strands' last rows.</summary>
    private static float[] EndProfile(SceneObject group)
    {
        var profile = Enumerable.Repeat(float.MaxValue, 8).ToArray();
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var vertices = Strand(group, i).Mesh!.Vertices;
            for (var k = 1; k <= VariantGeometryColumns + 1; k++)
            {
                var v = vertices[^k];
                var band = Math.Clamp((int)((v.X + 1f) / 2f * 8f), 0, 7);
                profile[band] = MathF.Min(profile[band], v.Y);
            }
        }
        return profile;
    }
}
