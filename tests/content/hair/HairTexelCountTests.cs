/*
 * Checks the per-strand texel counts stored in HairData from two sides. The first test recomputes
 * them from each strand mesh with PaintableTexture; the second paints a strand in a running World
 * and compares what PixelCounter reports. Both need the hair resources registered by the
 * constructor, and the second also needs the level set before the model is instantiated.
 */
using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Hair;

public class HairTexelCountTests : FreshProgress
{
    public HairTexelCountTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
    }

    [Theory]
    [MemberData(nameof(HairModelTests.EveryModel), MemberType = typeof(HairModelTests))]
    public void CountsAreThePaintableTexelsOfEachStrandSplitByTheTopMask(string folder, HairCut cut)
    {
        var hair = Resources.Load<SceneObject>(folder + cut)!.GetComponent<HairData>()!;
        // Pairs each hair group with its own two count arrays, so the messy and straight groups go
        // through the same checks.
        var variants = new[]
        {
            (hair.messyHair!, hair.topStrandCntr, hair.bottomStrandCntr),
            (hair.straightHair!, hair.topStrandStraightCntr, hair.bottomStrandStraightCntr),
        };
        foreach (var (group, top, bottom) in variants)
        {
            for (var i = 0; i < HairData.StrandCount; i++)
            {
                var mesh = group.GetChild(i).GetComponent<SkinnedMeshRenderer>()!.Mesh!;
                Assert.Equal(PaintableTexture.CountPaintableTexels(mesh, HairAtlas.Width, HairAtlas.Height, HairMasks.Top), top[i]);
                // A null mask counts the whole strand, so the bottom count is checked through the
                // sum: with 500 texels in all and 200 on top, bottom has to be 300.
                Assert.Equal(PaintableTexture.CountPaintableTexels(mesh, HairAtlas.Width, HairAtlas.Height, null), top[i] + bottom[i]);
            }
        }
    }

    [Theory]
    [InlineData(3, false)] // messy
    [InlineData(12, true)] // straight
    public void PaintingAWholeLiftedStrandReachesItsCountsExactly(int level, bool straight)
    {
        Progress.Instance.CurrentLevel = level;
        var world = new World();
        var hair = world.Instantiate(Resources.Load<SceneObject>(HairResources.Type1Folder + "VC")!).GetComponent<HairData>()!;
        Assert.Equal(straight, hair.request.isStraightHair);
        world.Step(0.02f);
        var strand = hair._meshToPaint!.GetChild(4);
        strand.GetComponent<SkinnedMeshRenderer>()!.SetBlendShapeWeight(HairBlendShapes.GroupLifted, 100f);
        var layer = strand.GetComponent<PaintableTexture>()!;
        var brush = world.CreateObject("Brush").AddComponent<SpherePainter>();
        brush.Radius = 6f;
        brush.Color = Color.Hex("#CC39C9");

        layer.LocalMask = HairMasks.Top;
        // The centre lies one unit beside the strand, well within the radius of 6. The stroke has
        // to reach each texel the mask admits, because the count is compared for equality.
        brush.Paint(new Vector3(strand.Transform.Position.X + 1f, 0.5f, 0f));
        var counter = strand.GetComponent<PixelCounter>()!;
        Assert.Equal(hair.ReturnTopStrandCntr(4), counter.GetCount(brush.Color));

        layer.LocalMask = HairMasks.Bottom;
        brush.Paint(new Vector3(strand.Transform.Position.X + 1f, 0.5f, 0f));
        // The top half keeps its paint from the first stroke in the same colour, so the counter
        // now has to show both halves together.
        Assert.Equal(hair.ReturnTopStrandCntr(4) + hair.ReturnBottomStrandCntr(4), counter.GetCount(brush.Color));
    }
}
