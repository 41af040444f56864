/*
 * Spawns hair models at chosen levels and checks which variant, trim layer, strand counts,
 * textures and materials each one ends up with. A model settles these while it is instantiated,
 * from the progress singleton and the phase control, so level, VIP flag and phase number must be
 * set before the spawn. Most tests share the world and holder built in the constructor; the
 * phase-count test spawns into a rig's world instead, where a phase control exists.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Phases.Colouring;

public class HairDataTests : FreshProgress
{
    private readonly World _world = new();
    private readonly SceneObject _holder;

    public HairDataTests()
    {
        // The resource store is static and outlives a test, while xUnit constructs this class anew
        // for each case. Emptying it and then registering the builder gives each case freshly
        // built templates.
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
        _holder = _world.CreateObject("hairHolder");
    }

    private HairData Spawn(int level, string folder = HairResources.Type1Folder, HairCut cut = HairCut.SC) =>
        Spawn(_world, _holder, level, folder, cut);

    private static HairData Spawn(World world, SceneObject holder, int level, string folder = HairResources.Type1Folder, HairCut cut = HairCut.SC)
    {
        // The level goes in first: the spawned model takes its request from it, and setting it
        // afterwards would leave the model with the previous level's row.
        Progress.Instance.CurrentLevel = level;
        var template = Resources.Load<SceneObject>(folder + cut)!;
        return world.Instantiate(template, holder).GetComponent<HairData>()!;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void AModelCreatedAfterTheFirstPhaseKeepsItsTrimLayerHidden(int phasesDone, bool trimShown)
    {
        var rig = new PlayPhasesRig();
        // Visibility is checked straight after the spawn with no frame stepped, so the phase
        // number has to be in place by then. Zero phases done shows the layer, one or three hide
        // it.
        rig.Control.mCurrentPhaseNumber = phasesDone;

        // Level 5: trimming asked for, so only the phase count can hide the trim layer.
        var hair = Spawn(rig.World, rig.Control.hairHolder!, 5, HairResources.Type2Folder, HairCut.UC);

        // Spawn passes only a world and a holder, so the model has to find the control by itself.
        Assert.Same(rig.Control, hair.mPlayPhasesControl);
        Assert.Equal(1, hair.request.isTrimming);
        Assert.Equal(trimShown, hair._meshToTrim!.ActiveSelf);
        // The positions are filled from the trim layer's children even when that layer is hidden.
        Assert.Equal(hair._meshToTrim.ChildCount, hair.positions.Length);
    }

    [Fact]
    public void StraightRequestWorksOnTheStraightVariantAndItsCounts()
    {
        // Level 12: straight hair, trimming asked for.
        var hair = Spawn(12);

        Assert.True(hair.request.isStraightHair);
        Assert.Same(hair.straightHair, hair._meshToPaint);
        Assert.Same(hair.trimHairStraight, hair._meshToTrim);
        Assert.Same(hair.straightHair, hair._meshToStraight);
        Assert.False(hair.messyHair!.ActiveSelf);
        Assert.False(hair.trimHairMessy!.ActiveSelf);
        // Checked in the hierarchy, not just on the object itself, so an inactive parent would
        // fail this too.
        Assert.True(hair.trimHairStraight!.ActiveInHierarchy);
        Assert.Equal(HairData.StraightFolder, hair.location);
        Assert.Equal(HairData.CutPartStraightFolder, hair.locationCutPart);
        Assert.Equal(hair.trimHairStraight.ChildCount, hair.positions.Length);
        Assert.Same(hair.trimHairStraight.GetChild(0).Transform, hair.positions[0]);
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            Assert.Equal(hair.topStrandStraightCntr[i], hair.ReturnTopStrandCntr(i));
            Assert.Equal(hair.bottomStrandStraightCntr[i], hair.ReturnBottomStrandCntr(i));
        }
        // Keeps the loop above meaningful: if both bottom arrays held the same numbers, a lookup
        // that returned the messy counts would pass unnoticed.
        Assert.NotEqual(hair.bottomStrandCntr, hair.bottomStrandStraightCntr);
        Assert.False(hair.blinkingLine!.ActiveSelf);
    }

    [Fact]
    public void MessyRequestWithoutTrimmingHidesTheTrimLayerAndTakesTheMessyCounts()
    {
        // Level 3: messy hair, no trimming, colouring asked for.
        var hair = Spawn(3, HairResources.Type1Folder, HairCut.UC);

        Assert.Same(hair.messyHair, hair._meshToPaint);
        // The mesh to straighten is the straight variant even for a messy request; it is assigned
        // but stays inactive.
        Assert.Same(hair.straightHair, hair._meshToStraight);
        Assert.False(hair.straightHair!.ActiveSelf);
        Assert.False(hair._meshToTrim!.ActiveSelf);
        Assert.Equal(HairData.MessyFolder, hair.location);
        Assert.Equal(hair.bottomStrandCntr[4], hair.ReturnBottomStrandCntr(4));
        Assert.Equal(hair.topStrandCntr[1], hair.ReturnTopStrandCntr(1));
    }

    [Fact]
    public void VipLevelKeepsTheTrimLayerWhateverTheRow()
    {
        // Level 3 asks for no trimming and hides the layer in the messy test above, so only this
        // flag can account for the layer being shown here.
        Progress.Instance.IS_VIP_LEVEL = true;
        var hair = Spawn(3);

        Assert.True(hair._meshToTrim!.ActiveInHierarchy);
    }

    [Fact]
    public void RequestWithoutColouringGetsTheOpaqueMaterialOnEveryStrandBeforeItsTextures()
    {
        // Level 2: no colouring, ironing asked for, natural colour Color2.
        var hair = Spawn(2);
        var cutPart = Resources.Load<Texture>(HairData.CutPartMessyFolder + "Color2");
        var straight = Resources.Load<Texture>(HairData.StraightFolder + "Color2");
        var messy = Resources.Load<Texture>(HairData.MessyFolder + "Color2");

        for (var i = 0; i < HairData.StrandCount; i++)
        {
            var material = hair._meshToPaint!.GetChild(i).GetComponent<Renderer>()!.SharedMaterial!;
            Assert.Equal(HairData.OpaqueHairShader, material.ShaderName);
            Assert.Same(cutPart, material.MainTexture);
            // At 1 nothing is clipped by the iron yet; ironing lowers this value from there.
            Assert.Equal(1f, material.GetFloat("_clipVertical"));
            Assert.Equal(Progress.Instance.GetBaseHairHexColor(BaseColor.Color2), material.GetColor(HairData.BaseHairColorProperty));
            Assert.Same(straight, hair._meshToStraight!.GetChild(i).GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
            // A strand carries several paintable layers told apart by group: group 0 takes the
            // messy base texture and group 1 must keep a different one. Single also fails if a
            // group is missing or appears twice.
            var layers = new List<PaintableTexture>();
            hair._meshToPaint.GetChild(i).GetComponents(layers);
            Assert.Same(messy, layers.Single(l => l.Group == 0).Texture);
            Assert.NotSame(messy, layers.Single(l => l.Group == 1).Texture);
        }
        // The trim layer shares the cut-part texture with the strands' main texture, while the
        // static patch takes the messy one.
        Assert.Same(cutPart, hair._meshToTrim!.GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
        Assert.Same(messy, hair.staticPatchHair!.GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void EachSpawnedModelOwnsItsStrandMaterials()
    {
        var first = Spawn(2);
        var second = Spawn(2);

        var a = first._meshToPaint!.GetChild(0).GetComponent<Renderer>()!.SharedMaterial;
        var b = second._meshToPaint!.GetChild(0).GetComponent<Renderer>()!.SharedMaterial;
        // Painting or ironing writes to a strand's material, so two models sharing one would
        // change each other's hair.
        Assert.NotSame(a, b);
        var template = Resources.Load<SceneObject>(HairResources.Type1Folder + "SC")!.GetComponent<HairData>()!;
        // The template's texture is still null after two spawns, which shows that the textures
        // were set on the copies' materials and did not leak back into the template.
        Assert.Null(template.messyHair!.GetChild(0).GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
    }
}
