/*
 * Builds the hair demo scene by its name and drives it as a user would, first lifting the strands
 * and then pressing a key for the next cut. After each change the models are collected afresh from
 * the world's roots and must be one straight and one messy variant.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Game.Scene;
using Salon.Platform.Input;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Hair;

public class HairDemoTests : FreshProgress
{
    [Fact]
    public void TheHairDemoShowsBothVariantsAndLiftsThemOnRequest()
    {
        Resources.Clear();
        var world = new World();
        Assert.True(DemoScenes.TryBuild("hair", world, new GameOptions()));
        world.Step(0.02f);
        var driver = world.FindObjectOfType<HairDemoDriver>()!;

        driver.NextPose(); // all lifted
        // One second of steps gives the lift time to finish, since the weight is compared with
        // exactly 100 below.
        for (var i = 0; i < 60; i++) world.Step(1f / 60f);

        var models = new List<HairData>();
        foreach (var root in world.Roots) models.AddRange(root.GetComponentsInChildren<HairData>());
        Assert.Equal(2, models.Count);
        Assert.Contains(models, m => m.request.isStraightHair);
        Assert.Contains(models, m => !m.request.isStraightHair);
        foreach (var model in models)
        {
            // The first strand of the painted group stands for the others.
            var strand = model._meshToPaint!.GetChild(0).GetComponent<SkinnedMeshRenderer>()!;
            Assert.Equal(100f, strand.GetBlendShapeWeight(HairBlendShapes.AllLifted));
            // The two variants have outlines of their own, so the one to look at depends on the
            // model's request.
            Assert.True((model.request.isStraightHair ? model.outlineBotStraight : model.outlineBot)!.ActiveSelf);
        }

        world.Input.FeedKey(Key.Right, true);
        // Two steps leave time for the key to be read and the models to be exchanged before they
        // are counted.
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        var cuts = new List<HairData>();
        foreach (var root in world.Roots) cuts.AddRange(root.GetComponentsInChildren<HairData>());
        // Still two, so no model of the earlier cut is left beside the new ones.
        Assert.Equal(2, cuts.Count);
        Assert.All(cuts, m => Assert.Equal(HairCut.UC, m.request.hairCut));
    }
}
