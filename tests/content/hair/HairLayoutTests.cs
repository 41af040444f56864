/*
 * Checks that the positions HairLayout gives out agree with the meshes the hair models really
 * have. The constructor registers the model builder, and a test loads a template by path and
 * compares its vertices with the layout's numbers. If a strand's shape changes without the layout,
 * these tests fail.
 */
using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Hair;

public class HairLayoutTests
{
    public HairLayoutTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
    }

    [Theory]
    [InlineData(HairFamily.Type1, "Prefab/Hair/HairCut/Type1/UC")]
    [InlineData(HairFamily.Type2, "Prefab/Hair/HairCut/Type2/VC")]
    public void TheIroningRangeMatchesTheStrandsTextureWhereTheyHang(HairFamily family, string path)
    {
        var (top, bottom) = HairLayout.IroningRange(family);
        var hair = Resources.Load<SceneObject>(path)!.GetComponent<HairData>()!;
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var mesh = hair.messyHair!.GetChild(i).GetComponent<SkinnedMeshRenderer>()!.Mesh!;
            for (var v = 0; v < mesh.Vertices.Length; v++)
            {
                // Vertices higher than this are left out: the match is asked only of the part that
                // hangs.
                if (mesh.Vertices[v].Y > -0.8f) continue;
                // Progress is 0 at the bottom of the range and 1 at the top, the direction in
                // which v grows. With a range from -2 to 0, a vertex at -1.5 has progress 0.25 and
                // must have v between 0.22 and 0.28.
                var progress = (mesh.Vertices[v].Y - bottom) / (top - bottom);
                Assert.InRange(mesh.Uv[v].Y - progress, -0.03f, 0.03f);
            }
        }
    }

    [Fact]
    public void AHandHoldsALiftedStrandOnTheStrandAboveWhereItHung()
    {
        var hair = Resources.Load<SceneObject>(HairResources.Type2Folder + "SC")!.GetComponent<HairData>()!;
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var strand = hair.messyHair!.GetChild(i).GetComponent<SkinnedMeshRenderer>()!;
            // Taken from the mesh itself, which the blend weight leaves unchanged, so this is the
            // lowest point of the hanging strand.
            var rest = strand.Mesh!.Vertices.Min(p => p.Y);
            strand.SetBlendShapeWeight(HairBlendShapes.GroupLifted, 100f);
            var grip = HairLayout.GripPoint(HairFamily.Type2, HairCut.SC, HairVariant.Messy, i, HairBlendShapes.GroupLifted);
            var nearest = float.MaxValue;
            // CurrentVertices follows the blend weight, so the distance has to be measured while
            // the strand is lifted. Depth is ignored.
            foreach (var p in strand.CurrentVertices) nearest = MathF.Min(nearest, Vector2.Distance(grip, new Vector2(p.X, p.Y)));
            // The strand belongs to the loaded template, not to a copy, so its weight is put back.
            strand.SetBlendShapeWeight(HairBlendShapes.GroupLifted, 0f);

            Assert.True(nearest < 0.15f, $"strand {i}: the grip is {nearest} off the strand");
            Assert.True(grip.Y > rest + 1f, $"strand {i}: held at {grip.Y}, it hung down to {rest}");
            // The first three strands are held out to the left and the others to the right.
            Assert.Equal(i < 3, grip.X < 0f);
        }
    }
}
