/*
 * Checks that the seated figure and the face in the mirror follow the salon's current customer,
 * and that their expressions, dress fabrics and walk behave. Most tests build a CustomerRig, add
 * figures to its world, change the control or Progress, and run the world before looking at the
 * result. GameRandom.Shared, Resources and Progress.Instance are shared static state: the
 * constructor seeds the generator and empties the resources, and Dispose puts the old generator
 * back and empties them again.
 */
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>
/// IDisposable is listed again although the base class already has a Dispose. This maps the
/// interface anew, so a call through IDisposable reaches the Dispose declared here and not the
/// hidden one.
/// </summary>
public class CustomerFiguresTests : FreshProgress, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the generator from before
    /// the seeded one replaces it.
    /// </summary>
    private readonly IRandom _random = GameRandom.Shared;

    public CustomerFiguresTests()
    {
        Resources.Clear();
        GameRandom.Shared = new SeededRandom(11);
    }

    /// <summary>
    /// Hides the base method instead of overriding it, so the base clean-up has to be called by
    /// hand. Without the first line the seeded generator would leak into later tests.
    /// </summary>
    public new void Dispose()
    {
        GameRandom.Shared = _random;
        Resources.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSeatedFigureAndTheMirrorWearTheWalkingCustomersLook(bool vip)
    {
        // Level and VIP flag are set before the rig spawns her, so that the request and the look
        // belong to the same kind of customer.
        Progress.Instance.CurrentLevel = 4;
        Progress.Instance.IS_VIP_LEVEL = vip;
        var rig = new CustomerRig();
        var customer = rig.Spawn(vip);
        rig.Control.request = Progress.Instance.GetNextCustomerRequest();
        var seated = rig.World.Add(SeatedCustomerBuilder.Build());
        var mirror = rig.World.Add(MirrorFaceBuilder.Build());
        rig.Run(0.1f);

        var look = customer.Look;
        foreach (var figure in new[] { seated.GetComponent<CustomerFigure>()!, mirror.GetComponent<CustomerFigure>()! })
        {
            Assert.All(figure.skin, r => Assert.Equal(look.Skin, r.Color));
            // FindIndex gives the first active dress, or -1 when none is on. It would not notice a
            // second one, which the Single check after the loop rules out for the seated figure.
            Assert.Equal(look.DressNo, Array.FindIndex(figure.dresses, d => d.ActiveSelf));
            var fabric = Resources.Load<Texture>(look.DressTexturePath());
            // Compared by reference: the dress must show the very texture that loading the path
            // returns, not an equal copy.
            Assert.Same(fabric, figure.dresses[look.DressNo].GetComponent<Renderer>()!.SharedMaterial!.GetTexture(Character.BaseMapProperty));
        }
        Assert.Single(seated.GetComponent<CustomerFigure>()!.dresses, d => d.ActiveSelf);
        Assert.All(mirror.GetComponent<CustomerFigure>()!.hair, r => Assert.Equal(look.Hair, r.Color));
        Assert.All(mirror.GetComponent<CustomerFigure>()!.irises, r => Assert.Equal(look.Eyes, r.Color));
    }

    [Fact]
    public void TheFiguresChangeWithTheNextCustomer()
    {
        var rig = new CustomerRig();
        var seated = rig.World.Add(SeatedCustomerBuilder.Build());
        // No customer is spawned in this test. The figure has to take its skin and dress from the
        // control's numbers as the world runs, and notice when they change later.
        rig.Control.BODY_COLOR_NO = 0;
        rig.Run(0.1f);
        Assert.All(seated.GetComponent<CustomerFigure>()!.skin, r => Assert.Equal(CustomerLook.SkinTones[0], r.Color));

        rig.Control.BODY_COLOR_NO = 4;
        rig.Control.CURR_DRESS_NO = 2;
        rig.Run(0.1f);

        Assert.All(seated.GetComponent<CustomerFigure>()!.skin, r => Assert.Equal(CustomerLook.SkinTones[4], r.Color));
        // The skin tone and the dress number change together, so a figure that refreshed just one
        // of them fails here.
        Assert.True(seated.GetComponent<CustomerFigure>()!.dresses[2].ActiveSelf);
    }

    [Fact]
    public void TheFaceInTheMirrorSmilesAfterAPhaseAndBeamsAtTheEnd()
    {
        Progress.Instance.CurrentLevel = 2; // row 1: trimming, ironing and props
        var rig = new CustomerRig();
        var mirror = rig.World.Add(MirrorFaceBuilder.Build());
        var face = mirror.GetComponent<FaceExpression>()!;
        rig.Control.OnEnter();
        rig.Run(0.1f);
        Assert.Equal(Expression.Neutral, face.Current);

        rig.Control._OnPhaseFinished();
        rig.Run(0.1f);
        Assert.Equal(Expression.Smile, face.Current);
        Assert.True(mirror.FindChild("MouthSmile")!.ActiveSelf);
        // The smile has already lasted 0.1 seconds, so running its full length again ends safely
        // past it.
        rig.Run(MirrorReaction.SmileSeconds);
        Assert.Equal(Expression.Neutral, face.Current);

        rig.Control._OnPhaseFinished(); // the last phase asked for; the rest finish at once
        rig.Run(0.1f);
        // Finishing the last requested phase has to show the beam in place of the smile, with the
        // eyes drawn closed.
        Assert.Equal(Expression.Happy, face.Current);
        Assert.True(mirror.FindChild("Eyes/Closed")!.ActiveSelf);
        rig.Run(MirrorReaction.BeamSeconds);
        Assert.Equal(Expression.Neutral, face.Current);

        // Entering again resets the progress the mirror reacts to. That change must not be taken
        // for another finished phase, so the face stays neutral.
        rig.Control.OnEnter(); // the next customer starts from nothing done
        rig.Run(0.1f);
        Assert.Equal(Expression.Neutral, face.Current);
    }

    [Fact]
    public void TheEyesBlinkNowAndThen()
    {
        var rig = new CustomerRig();
        var mirror = rig.World.Add(MirrorFaceBuilder.Build());
        var open = mirror.FindChild("Eyes/Open")!;
        var closings = 0;
        var wasOpen = true;
        // 360 steps of 1/30 second make 12 seconds, so two to six closings mean a blink every 2 to
        // 6 seconds on average.
        for (var f = 0; f < 30 * 12; f++)
        {
            rig.World.Step(1f / 30f);
            // Counts the change from open to closed, not the closed frames, so a blink that lasts
            // several steps counts once.
            if (wasOpen && !open.ActiveSelf) closings++;
            wasOpen = open.ActiveSelf;
        }

        Assert.InRange(closings, 2, 6);
        Assert.True(open.ActiveSelf || mirror.FindChild("Eyes/Closed")!.ActiveSelf);
    }

    [Fact]
    public void ADressPieceShowsItsMaterialsFabricAndSharesTheMadeUpSprite()
    {
        var world = new World();
        var shape = FrontDresses.Cut(1).Body;
        // Dress returns the new piece, but its parent, the holder, is what enters the world. The
        // holder's first child is then the dress again.
        var dress = world.Add(FigureParts.Dress(new SceneObject("Holder"), "Dress", shape, 0).Parent!).GetChild(0);
        var renderer = dress.GetComponent<SpriteRenderer>()!;
        var fabric = DressFabrics.Normal(5);

        // Only the material's texture is set here. The renderer's sprite has to follow it during
        // the step, without being assigned directly.
        renderer.Material!.SetTexture(Character.BaseMapProperty, fabric);
        world.Step(0.02f);

        // In must return the same sprite each time it gets the same fabric. Pieces with one cut
        // and one fabric can then share it, while another fabric gives another sprite.
        Assert.Same(shape.In(fabric), renderer.Sprite);
        Assert.NotSame(shape.In(DressFabrics.Normal(1)), renderer.Sprite);
    }

    /// <summary>
    /// The valid names run from 1 to 8 for normal customers and from 1 to 2 for VIPs. "01" and "+1"
    /// would pass as integers, so a lookup that merely parsed the number would accept them wrongly.
    /// </summary>
    [Theory]
    [InlineData("Prefab/Character/DressTextures/NormalCustomer/1", true)]
    [InlineData("Prefab/Character/DressTextures/NormalCustomer/8", true)]
    [InlineData("Prefab/Character/DressTextures/NormalCustomer/9", false)]
    [InlineData("Prefab/Character/DressTextures/NormalCustomer/0", false)]
    [InlineData("Prefab/Character/DressTextures/NormalCustomer/01", false)]
    [InlineData("Prefab/Character/DressTextures/Vip/2", true)]
    [InlineData("Prefab/Character/DressTextures/Vip/3", false)]
    [InlineData("Prefab/Character/DressTextures/Vip/+1", false)]
    public void DressFabricsAreRegisteredByTheirNumbers(string path, bool exists)
    {
        CustomerResources.Register();
        Assert.Equal(exists, Resources.Load<Texture>(path) != null);
    }

    [Fact]
    public void EveryFabricIsItsOwn()
    {
        var fabrics = Enumerable.Range(1, DressFabrics.NormalCount).Select(DressFabrics.Normal)
            .Concat(Enumerable.Range(1, DressFabrics.VipCount).Select(DressFabrics.Vip)).ToList();
        // Three pixels serve as a fingerprint: the first, one 37 past the middle and the last. Two
        // fabrics that match in all three fail the test even if they differ elsewhere.
        var looks = fabrics.Select(f => (f.Pixels[0], f.Pixels[f.Pixels.Length / 2 + 37], f.Pixels[^1])).ToList();
        Assert.Equal(fabrics.Count, looks.Distinct().Count());
        // Seamless: the left column continues the right one.
        foreach (var f in fabrics)
        {
            var step = 0;
            // Keeps the worst row's jump in green between the two side columns, since one bad row
            // is enough to show a seam when the fabric repeats.
            for (var y = 0; y < f.Height; y++) step = Math.Max(step, Math.Abs(f.GetPixel(0, y).G - f.GetPixel(f.Width - 1, y).G));
            Assert.True(step < 140, $"{f.Name} has a seam");
        }
    }

    [Fact]
    public void TheWalkInEndsAtHerPlaceAndTheWalkOutBeyondTheDoor()
    {
        var rig = new CustomerRig();
        var customer = rig.Spawn();
        rig.World.Step(1f / 30f);
        // One step has already moved her a little, so the upper bound leaves 0.05 for it.
        Assert.InRange(customer.Transform.LocalPosition.X, -CustomerTemplate.DefaultWalkDistance - 0.01f, -CustomerTemplate.DefaultWalkDistance + 0.05f);

        rig.Run(CustomerRig.WalkSeconds + 0.5f);
        Assert.Equal(0f, customer.Transform.LocalPosition.X, 0.01f);

        // Positions are local to her parent: 0 is her place and negative x leads back to the door.
        // She must come within 0.5 of where she started, or go beyond it.
        customer.MoveCharaterOut();
        rig.Run(CustomerRig.WalkSeconds);
        Assert.True(customer.Transform.LocalPosition.X < -CustomerTemplate.DefaultWalkDistance + 0.5f);
        // A scale of -1 in x mirrors the drawing, so she faces the way she walks out.
        Assert.Equal(-1f, customer.SceneObject.FindChild("Figure")!.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void FiguresShareTheirDrawingsButNotTheirTintsOrDressMaterials()
    {
        var first = SeatedCustomerBuilder.Build().GetComponent<CustomerFigure>()!;
        var second = SeatedCustomerBuilder.Build().GetComponent<CustomerFigure>()!;
        var firstSkin = (SpriteRenderer)first.skin[0];
        var secondSkin = (SpriteRenderer)second.skin[0];

        Assert.Same(firstSkin.Sprite!.Texture, secondSkin.Sprite!.Texture);
        // Read before the first figure is tinted, since a shared renderer colour would change both
        // and the comparison needs the old value.
        var secondTint = secondSkin.Color;
        firstSkin.Color = new Color(0.1f, 0.2f, 0.3f);
        Assert.Equal(secondTint, secondSkin.Color);
        var firstDress = first.dresses[0].GetComponent<Renderer>()!.SharedMaterial;
        var secondDress = second.dresses[0].GetComponent<Renderer>()!.SharedMaterial;
        // The fabric is set on the dress's material, so a shared material would put one customer's
        // fabric on both figures.
        Assert.NotSame(firstDress, secondDress);
    }
}
