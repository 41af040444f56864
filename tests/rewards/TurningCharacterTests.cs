/*
 * Checks how the turning customer of the rewards is dressed, how she looks from behind and that
 * she goes away at the end. The tests set the player's choices on a CustomerRig and on the shared
 * Progress instance first, then call Spawn and look at the figure straight away, so she has to be
 * dressed by the time Spawn returns. Choices made after Spawn would come too late for these
 * checks. The tests from behind then turn her through FigureTurn and look either at which pixels
 * of her dress show or, through BareDownTheMiddle, at where her hair leaves the head bare.
 */
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using System.Numerics;

namespace Salon.Tests;

public class TurningCharacterTests : VisitTest, IDisposable
{
    // The template is an asset: built once, every test dresses its own copy.
    private static readonly Lazy<SceneObject> Template = new(TurningCharacterTemplate.Build);

    /// <summary>
    /// Hides the base method rather than overriding it. The class names IDisposable again, so a
    /// call through the interface lands here, and the base clean-up runs just because it is called
    /// at the end.
    /// </summary>
    public new void Dispose()
    {
        // The rig's stand-in hair textures would otherwise be what every later scene paints on.
        Resources.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(HairCut.SC)]
    [InlineData(HairCut.UC)]
    [InlineData(HairCut.VC)]
    public void WithoutAnExtensionSheWearsTheStoredCutInTheSixDyedStrands(HairCut cut)
    {
        var rig = new CustomerRig();
        // DyedHair gives the dyed strands that the expected materials are looked up from, so it is
        // kept for the comparisons after the spawn.
        var dyed = rig.DyedHair();
        Progress.Instance.CURRENT_HAIRCUT = cut;
        rig.Control.SELECTED_ACCESSORY = 2;

        var figure = Spawn(rig);

        // The flags stand in the order SC, UC, VC, so for UC the expected list is false, true,
        // false: one cut is shown and the other two are off.
        Assert.Equal([cut == HairCut.SC, cut == HairCut.UC, cut == HairCut.VC], new[] { figure.SC!, figure.UC!, figure.VC! }.Select(c => c.ActiveSelf));
        Assert.Same(figure.currHair, cut switch { HairCut.UC => figure.UC, HairCut.VC => figure.VC, _ => figure.SC });
        // A strand is matched to its dye by position: child i of the cut has to wear the very
        // material of strand i, the same instance and not an equal copy. Reordering the children
        // of a cut would break this.
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            Assert.All(figure.currHair!.GetChild(i).GetComponentsInChildren<Renderer>(), r => Assert.Same(CustomerRig.StrandMaterial(dyed, i), r.SharedMaterial));
        }
        // The fringe is a separate object picked by CURR_FOREHEAD, not a child of the cut, and it
        // shares the dye of strand 0.
        var fringe = figure.foreHead[rig.Control.CURR_FOREHEAD];
        Assert.True(fringe.ActiveSelf);
        Assert.Same(CustomerRig.StrandMaterial(dyed, 0), fringe.GetComponent<Renderer>()!.SharedMaterial);
        Assert.True(figure.accessories[2].ActiveSelf);
        Assert.True(Logs.Contains("Set accessory 2"));
    }

    [Theory]
    [InlineData(0, 1)] // the first extension hangs from the second strand's dye
    [InlineData(3, 0)]
    public void AnExtensionWearsItsStrandsDyeAndLeavesTheCutsAsTheyAre(int extension, int strand)
    {
        var rig = new CustomerRig();
        var dyed = rig.DyedHair();
        rig.Control.SELECTED_EXTENSION = extension;
        rig.Control.SELECTED_HAIR_PROPS = 1;

        var figure = Spawn(rig);

        // A chosen extension takes the place of the cut, so none of the three cuts may be on.
        Assert.All(new[] { figure.SC!, figure.UC!, figure.VC! }, c => Assert.False(c.ActiveSelf));
        Assert.Single(figure.extensions, e => e.ActiveSelf);
        Assert.All(figure.extensions[extension].GetComponentsInChildren<Renderer>(), r => Assert.Same(CustomerRig.StrandMaterial(dyed, strand), r.SharedMaterial));
        Assert.True(figure.hairProps[1].ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AVipWearsGemsOrEarringsByHerEarringTypeWithHerSunglassesBagAndScarf(int earingType, bool gems)
    {
        Progress.Instance.IS_VIP_LEVEL = true;
        var rig = new CustomerRig();
        rig.DyedHair();
        rig.Control.EARING_TYPE = earingType;
        // The glasses' number and the frame colour are given different values, so the lens check
        // below can tell which of the two picked the shade.
        rig.Control.SUNGLASSES_NO = 1;
        rig.Control.COLOR_FRAME = 0;
        rig.Control.COLOR_HANDBAG = 2;

        var figure = Spawn(rig);

        // Gems and earrings exclude each other: type 1 shows the gems and hides the earrings, type
        // 0 does the reverse.
        Assert.Equal(gems, figure.gems!.ActiveSelf);
        Assert.Equal(!gems, figure.earings!.ActiveSelf);
        Assert.True(figure.sunglasses[1].ActiveSelf);
        Assert.False(figure.sunglasses[0].ActiveSelf);
        // The lenses take the shade the walking customer's took (drawn as her frame colour), not one by the glasses' number.
        Assert.Equal(Progress.Instance.GetHexColor("#7C3BE3"), figure.sunglasses[1].GetComponentsInChildren<Renderer>()[1].Material!.Color);
        Assert.True(figure.handBag!.ActiveSelf);
        Assert.Equal(Progress.Instance.GetHexColor("#0E41AC"), figure.handBag.GetComponentsInChildren<Renderer>()[0].Material!.Color);
        Assert.True(figure.scarf!.ActiveSelf);
    }

    [Fact]
    public void SheRemovesHerselfWhenTheRewardsAreOver()
    {
        var rig = new CustomerRig();
        rig.DyedHair();
        var figure = Spawn(rig);

        rig.FinishRewards();
        // The figure gets a few frames after the end of the rewards in which to remove herself.
        rig.Run(0.1f);

        Assert.True(figure.IsDestroyed);
    }

    [Theory]
    [InlineData(HairCut.SC)]
    [InlineData(HairCut.UC)]
    [InlineData(HairCut.VC)]
    public void FromBehindHerHairCoversTheBackOfHerHeadDownTheMiddle(HairCut cut)
    {
        var rig = new CustomerRig();
        rig.DyedHair();
        Progress.Instance.CURRENT_HAIRCUT = cut;
        var figure = Spawn(rig);

        // No frame is run between the turn and the check, so setting the angle has to swap the
        // shown meshes at once.
        figure.GetComponent<FigureTurn>()!.Angle = 180f;

        Assert.Empty(BareDownTheMiddle(figure.currHair!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void FromBehindHerExtensionCoversTheBackOfHerHeadDownTheMiddle(int extension)
    {
        var rig = new CustomerRig();
        rig.DyedHair();
        rig.Control.SELECTED_EXTENSION = extension;
        var figure = Spawn(rig);

        figure.GetComponent<FigureTurn>()!.Angle = 180f;

        Assert.Empty(BareDownTheMiddle(figure.extensions[extension]));
    }

    /// <summary>Heights (a share of the head's) down the middle of the head that none of <paramref name="hair"/>'s shown meshes covers.</summary>
    private static List<float> BareDownTheMiddle(SceneObject hair)
    {
        // The hair has to hang directly under the head, whose sprite gives both the height and the
        // space the sample points are placed in.
        var head = hair.Parent!;
        var height = head.GetComponent<SpriteRenderer>()!.DrawSize.Y;
        // Pieces hidden at the present angle are left out, or hair meant for the front view would
        // count as cover from behind.
        var shown = hair.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        var bare = new List<float>();
        // Samples run from 0.3 of the height below the head's origin to about 0.3 above it. With a
        // height of 2, the first point is (0, -0.6) in the head's space, which is then taken to
        // the world, where the meshes are compared in X and Y. Rounding just keeps the reported
        // heights readable.
        for (var y = -0.3f; y <= 0.3f; y += 0.02f)
        {
            var point = head.Transform.TransformPoint(new Vector3(0f, y * height, 0f));
            if (!shown.Any(r => MeshCover.Covers(r, new Vector2(point.X, point.Y)))) bare.Add(MathF.Round(y, 2));
        }
        return bare;
    }

    /// <summary>Turned away, she shows her dress's back: the same outline in the same fabric, without the bows, collar and buttons of its front.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void FromBehindHerDressShowsItsBackNotItsFront(int dress)
    {
        var rig = new CustomerRig();
        rig.DyedHair();
        rig.Control.CURR_DRESS_NO = dress;
        var figure = Spawn(rig);
        var worn = figure.dresses[dress];
        var back = worn.FindChild("Back")!;
        var turn = figure.GetComponent<FigureTurn>()!;
        Assert.False(back.ActiveInHierarchy);

        turn.Angle = 180f;

        Assert.True(back.ActiveInHierarchy);
        var front = worn.GetComponent<SpriteRenderer>()!;
        var behind = back.GetComponent<SpriteRenderer>()!;
        Assert.Equal(front.SortingOrder, behind.SortingOrder);
        var frontPixels = front.Sprite!.Texture.Pixels;
        var backPixels = behind.Sprite!.Texture.Pixels;
        // Pixels are compared by position as solid or not, with alpha 128 as the border, so both
        // textures need the same number of pixels and the same outline.
        Assert.Equal(frontPixels.Select(p => p.A > 128), backPixels.Select(p => p.A > 128));
        // A pixel counts as different when its three channel differences add up to more than 60:
        // 30 + 20 + 15 = 65 counts, 20 + 20 + 20 does not. Slight shading therefore does not pass
        // for a different back.
        var differing = frontPixels.Zip(backPixels).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 60);
        Assert.True(differing > 30, $"the back differs from the front in only {differing} pixels");

        turn.Angle = 0f;
        Assert.False(back.ActiveInHierarchy);
    }


    /// <summary>
    /// Puts a copy of the shared template under a new "Stage" object in the rig's world. The rig
    /// must already hold the choices the test is about.
    /// </summary>
    private static TurningCharacter Spawn(CustomerRig rig) =>
        rig.World.Instantiate(Template.Value, rig.World.CreateObject("Stage")).GetComponent<TurningCharacter>()!;
}
