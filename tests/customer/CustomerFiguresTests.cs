/*
 * Checks that the seated figure, the mirror face and the VIP portrait show the same person as the
 * walking customer, and tests how faces, dresses and fabrics behave on their own. The figures take
 * their look from the shared control when the world is stepped, so tests change the control or
 * spawn a customer, run a moment, and then compare colours, active pieces and materials. Sprites
 * of a dress cut in a fabric are made once and shared, also between threads, which the last tests
 * check by reference. The random source and the resources are reset around each test.
 */
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class CustomerFiguresTests : FreshProgress, IDisposable
{
    /// <summary>
    /// Read before the constructor swaps in the seeded source, so Dispose can give back what was
    /// there.
    /// </summary>
    private readonly IRandom _random = GameRandom.Shared;

    public CustomerFiguresTests()
    {
        Resources.Clear();
        GameRandom.Shared = new SeededRandom(11);
    }

    /// <summary>
    /// Naming IDisposable again on the class makes the runner call this method; the hidden base one
    /// runs only through the last line.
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
        Progress.Instance.CurrentLevel = 4;
        Progress.Instance.IS_VIP_LEVEL = vip;
        var rig = new CustomerRig();
        var customer = rig.Spawn(vip);
        rig.Control.request = Progress.Instance.GetNextCustomerRequest();
        var seated = rig.World.Add(SeatedCustomerBuilder.Build());
        var mirror = rig.World.Add(MirrorFaceBuilder.Build());
        // The figures are added after she has come, and need this short run to pick up her look.
        rig.Run(0.1f);

        var look = customer.Look;
        foreach (var figure in new[] { seated.GetComponent<CustomerFigure>()!, mirror.GetComponent<CustomerFigure>()! })
        {
            Assert.All(figure.skin, r => Assert.Equal(look.Skin, r.Color));
            // FindIndex gives the first active dress, or -1 when none is on, so a figure without a
            // dress fails here too. It does not notice a second one further on, hence the check
            // for a single dress below.
            Assert.Equal(look.DressNo, Array.FindIndex(figure.dresses, d => d.ActiveSelf));
            var fabric = Resources.Load<Texture>(look.DressTexturePath());
            Assert.Same(fabric, figure.dresses[look.DressNo].GetComponent<Renderer>()!.SharedMaterial!.GetTexture(Character.BaseMapProperty));
        }
        Assert.Single(seated.GetComponent<CustomerFigure>()!.dresses, d => d.ActiveSelf);
        Assert.All(mirror.GetComponent<CustomerFigure>()!.hair, r => Assert.Equal(look.Hair, r.Color));
        Assert.All(mirror.GetComponent<CustomerFigure>()!.irises, r => Assert.Equal(look.Eyes, r.Color));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 4)]
    [InlineData(false, 5)]
    [InlineData(true, 7)]
    public void TheMirrorThePortraitAndTheSeatedFigureShowTheOnePersonWhoWalkedIn(bool vip, int level)
    {
        Progress.Instance.CurrentLevel = level;
        Progress.Instance.IS_VIP_LEVEL = vip;
        var rig = new CustomerRig();
        var customer = rig.Spawn(vip);
        rig.Control.request = Progress.Instance.GetNextCustomerRequest();
        var mirror = rig.World.Add(MirrorFaceBuilder.Build()).GetComponent<CustomerFigure>()!;
        var portrait = rig.World.Add(VipPortraitBuilder.Build(1.4f)).GetComponentInChildren<CustomerFigure>()!;
        var seated = rig.World.Add(SeatedCustomerBuilder.Build()).GetComponent<CustomerFigure>()!;
        rig.Run(0.1f);

        var look = customer.Look;
        // Working the look out again from the control gives an equal value, so figures that know
        // only the control can show the same person as the customer herself.
        Assert.Equal(look, CustomerLook.Of(rig.Control, vip));
        Assert.Equal(rig.Control.request.isStraightHair, look.StraightHair);
        // She walks in with straight hair (the SC cut) or one of the messy variants.
        Assert.Equal(look.StraightHair, customer.SC!.ActiveSelf);
        Assert.Equal(!look.StraightHair, customer.messyHair.Any(h => h.ActiveSelf));
        // Only the two faces are checked for hair and finery; the seated figure is compared by
        // skin and dress below.
        foreach (var face in new[] { mirror, portrait })
        {
            Assert.All(face.skin, r => Assert.Equal(look.Skin, r.Color));
            Assert.All(face.straightHair, h => Assert.Equal(look.StraightHair, h.ActiveSelf));
            Assert.All(face.messyHair, h => Assert.Equal(!look.StraightHair, h.ActiveSelf));
            Assert.All(face.hair, r => Assert.Equal(look.Hair, r.Color));
            Assert.Equal(look.DressNo, Array.FindIndex(face.dresses, d => d.ActiveSelf));
            AssertSameFinery(customer, face, look.Vip);
        }
        Assert.All(seated.skin, r => Assert.Equal(look.Skin, r.Color));
        Assert.Equal(look.DressNo, Array.FindIndex(seated.dresses, d => d.ActiveSelf));
    }

    [Fact]
    public void TheMirrorsHairTakesTheColourHerHairShowsNotTheFlatTableColour()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = new CustomerRig();
        var customer = rig.Spawn();
        var natural = Salon.Game.Content.Hair.HairTextures.NaturalColor(customer.Look.BaseColor);
        var shown = customer.Look.Hair;
        // The strand texture's highlights lift it above the table's colour.
        Assert.True(shown.R + shown.G + shown.B > natural.R + natural.G + natural.B, $"{shown} against {natural}");
    }

    /// <summary>The figure wears the walking VIP's sunglasses and ear pieces, in her colours; an ordinary customer none.</summary>
    private static void AssertSameFinery(Character customer, CustomerFigure face, VipPieces? vip)
    {
        // Sunglasses stand for being a VIP: one pair must be on when there are VIP pieces, and
        // none otherwise.
        Assert.Equal(vip != null, customer.sunglasses.Any(g => g.ActiveSelf));
        for (var i = 0; i < face.sunglasses.Length; i++)
        {
            // Compared index by index, so both arrays have to list the pairs in the same order.
            Assert.Equal(customer.sunglasses[i].ActiveSelf, face.sunglasses[i].ActiveSelf);
        }
        Assert.Equal(customer.earings!.ActiveSelf, face.earings!.ActiveSelf);
        Assert.Equal(customer.gems!.ActiveSelf, face.gems!.ActiveSelf);
        if (vip is not { } pieces) return;
        // In each pair the first renderer is the frame and the second the lenses. The walking
        // customer carries the colour in the material, while the figures carry it on the renderer.
        var walking = customer.sunglasses[pieces.Sunglasses].GetComponentsInChildren<Renderer>(includeInactive: true);
        Assert.Equal((pieces.Frame, pieces.Lenses), (walking[0].Material!.Color, walking[1].Material!.Color));
        var glasses = face.sunglasses[pieces.Sunglasses];
        Assert.Equal(pieces.Frame, glasses.GetChild(0).GetComponent<Renderer>()!.Color);
        Assert.Equal(pieces.Lenses, glasses.GetChild(1).GetComponent<Renderer>()!.Color);
        var worn = pieces.Gems ? face.gems : face.earings;
        Assert.All(worn.GetComponentsInChildren<Renderer>(), r => Assert.Equal(pieces.EarPieces, r.Color));
    }

    [Fact]
    public void TheFiguresChangeWithTheNextCustomer()
    {
        var rig = new CustomerRig();
        var seated = rig.World.Add(SeatedCustomerBuilder.Build());
        // No customer is spawned: the numbers are written straight into the control, which shows
        // that the figure follows it and not a Character.
        rig.Control.BODY_COLOR_NO = 0;
        rig.Run(0.1f);
        Assert.All(seated.GetComponent<CustomerFigure>()!.skin, r => Assert.Equal(CustomerLook.SkinTones[0], r.Color));

        // The seated figure stays the same object and must change over from tone 0 to tone 4 and
        // to dress 2 while it is in use.
        rig.Control.BODY_COLOR_NO = 4;
        rig.Control.CURR_DRESS_NO = 2;
        rig.Run(0.1f);

        Assert.All(seated.GetComponent<CustomerFigure>()!.skin, r => Assert.Equal(CustomerLook.SkinTones[4], r.Color));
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
        // The smile has already lasted 0.1 seconds, so running its full length now takes it just
        // past its end.
        rig.Run(MirrorReaction.SmileSeconds);
        Assert.Equal(Expression.Neutral, face.Current);

        rig.Control._OnPhaseFinished(); // the last phase asked for; the rest finish at once
        rig.Run(0.1f);
        Assert.Equal(Expression.Happy, face.Current);
        // The happy face closes the eyes, so the eye objects belong to the expression as well as
        // to the blinking.
        Assert.True(mirror.FindChild("Eyes/Closed")!.ActiveSelf);
        rig.Run(MirrorReaction.BeamSeconds);
        Assert.Equal(Expression.Neutral, face.Current);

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
        // 360 steps of a thirtieth of a second make 12 seconds.
        for (var f = 0; f < 30 * 12; f++)
        {
            rig.World.Step(1f / 30f);
            // Only the change from open to closed is counted, so a blink that lasts several steps
            // counts once.
            if (wasOpen && !open.ActiveSelf) closings++;
            wasOpen = open.ActiveSelf;
        }

        // Two to six closings in 12 seconds mean one every two to six seconds on average.
        Assert.InRange(closings, 2, 6);
        Assert.True(open.ActiveSelf || mirror.FindChild("Eyes/Closed")!.ActiveSelf);
    }

    [Fact]
    public void ADressPieceShowsItsMaterialsFabricAndSharesTheMadeUpSprite()
    {
        var world = new World();
        var shape = FrontDresses.Cut(1).Body;
        // Piece returns the dress object itself, so its parent, the holder, is what goes into the
        // world, and the dress is fetched back as the first child.
        var dress = world.Add(DressSurface.Piece(new SceneObject("Holder"), "Dress", shape, 0).Parent!).GetChild(0);
        var renderer = dress.GetComponent<SpriteRenderer>()!;
        var fabric = DressFabrics.Normal(5);

        renderer.Material!.SetTexture(Character.BaseMapProperty, fabric);
        // Setting the texture on the material does not name a sprite; the step lets the piece
        // notice the new fabric and put on the matching one.
        world.Step(0.02f);

        Assert.Same(shape.In(fabric), renderer.Sprite);
        Assert.NotSame(shape.In(DressFabrics.Normal(1)), renderer.Sprite);
    }

    /// <summary>
    /// The name must be exactly the number as it is written: "01" and "+1" would both parse as 1,
    /// yet neither may find a fabric.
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
        // The constructor has emptied the resources, so the fabrics have to be registered before
        // they can be looked up.
        CustomerResources.Register();
        Assert.Equal(exists, Resources.Load<Texture>(path) != null);
    }

    [Fact]
    public void EveryFabricIsItsOwn()
    {
        var fabrics = Enumerable.Range(1, DressFabrics.NormalCount).Select(DressFabrics.Normal)
            .Concat(Enumerable.Range(1, DressFabrics.VipCount).Select(DressFabrics.Vip)).ToList();
        // Three pixels stand for the whole fabric: the first, one 37 past the middle, and the
        // last. Two fabrics only count as alike when all three agree.
        var looks = fabrics.Select(f => (f.Pixels[0], f.Pixels[f.Pixels.Length / 2 + 37], f.Pixels[^1])).ToList();
        Assert.Equal(fabrics.Count, looks.Distinct().Count());
        // Seamless: the left column continues the right one.
        foreach (var f in fabrics)
        {
            var step = 0;
            // Takes the largest difference in green between the outer columns over all rows, so a
            // single bad row is enough to fail.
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
        // After one step she has barely left her starting point, so the range allows 0.05 towards
        // her place but only 0.01 away from it.
        Assert.InRange(customer.Transform.LocalPosition.X, -CustomerTemplate.DefaultWalkDistance - 0.01f, -CustomerTemplate.DefaultWalkDistance + 0.05f);

        rig.Run(CustomerRig.WalkSeconds + 0.5f);
        Assert.Equal(0f, customer.Transform.LocalPosition.X, 0.01f);

        customer.MoveCharaterOut();
        // Exactly one walk's length is run, without a margin, so that her position can still be
        // read near the end of the way out.
        rig.Run(CustomerRig.WalkSeconds);
        Assert.True(customer.Transform.LocalPosition.X < -CustomerTemplate.DefaultWalkDistance + 0.5f);
        // A scale of -1 mirrors the figure, so she faces the way she is walking.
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
        // The second tint is remembered first, so the check shows that colouring one figure leaves
        // the other as it was.
        var secondTint = secondSkin.Color;
        firstSkin.Color = new Color(0.1f, 0.2f, 0.3f);
        Assert.Equal(secondTint, secondSkin.Color);
        var firstDress = first.dresses[0].GetComponent<Renderer>()!.SharedMaterial;
        var secondDress = second.dresses[0].GetComponent<Renderer>()!.SharedMaterial;
        Assert.NotSame(firstDress, secondDress);
    }

    [Fact]
    public async Task ACutMadeUpAheadOnAWorkerIsTheOneSpriteEveryoneWearingItGets()
    {
        var shape = FrontDresses.Cut(1).NearSleeve!;
        var fabric = Woven("Ahead");
        // Without this the later check would prove nothing, since the sprite could have been there
        // already.
        Assert.False(shape.IsMadeIn(fabric));

        await DressShape.Prepare([shape], [fabric]);

        Assert.True(shape.IsMadeIn(fabric));
        var sprites = new Sprite[16];
        // Sixteen calls from several threads must all get the sprite made ahead, not copies of it.
        Parallel.For(0, sprites.Length, i => sprites[i] = shape.In(fabric));
        Assert.All(sprites, sprite => Assert.Same(sprites[0], sprite));
        var racing = Woven("Racing");
        // In a fabric that is not made up yet, even calls ask for the sprite directly while odd
        // ones start a preparation first. Whichever comes first, they all have to end with one and
        // the same sprite.
        Parallel.For(0, sprites.Length, i => sprites[i] = i % 2 == 0 ? shape.In(racing) : PreparedThenWorn(shape, racing));
        Assert.All(sprites, sprite => Assert.Same(sprites[0], sprite));
    }

    [Fact]
    public void TheFiguresThatWearHerLookLaterHaveHerDressMadeUpAsSoonAsSheComes()
    {
        var rig = new CustomerRig();
        var fabrics = new Dictionary<string, Texture>();
        // The folder hands out newly woven fabrics, so no cut can have been made up in them by an
        // earlier test. The dictionary keeps one texture per name, because a cut counts as made
        // only for that very texture object.
        Resources.RegisterFolder(CustomerLook.NormalDressFolder, name => fabrics.TryGetValue(name, out var made) ? made : fabrics[name] = Woven(name));
        rig.World.Add(SeatedCustomerBuilder.Build());
        rig.World.Add(MirrorFaceBuilder.Build());
        // This step comes before she does, so the figures are already in place when her look is
        // drawn.
        rig.World.Step(1f / 30f);

        var look = rig.Spawn().Look;

        // Neither figure has been stepped since she came, so only the preparation can have made them.
        var fabric = fabrics[look.DressTexture.ToString()];
        var cuts = new[] { SeatedArt.Dress(look.DressNo), MirrorArt.Dress(look.DressNo) };
        // The preparation may still be running in the background, so this waits for it. SpinUntil
        // returns false after a minute, which fails the test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => cuts.All(c => c.IsMadeIn(fabric)), TimeSpan.FromMinutes(1)));
    }

    private static Sprite PreparedThenWorn(DressShape shape, Texture fabric)
    {
        // The task is left unawaited on purpose of the race: In may run while the same cut is
        // still being prepared.
        DressShape.Prepare([shape], [fabric]);
        return shape.In(fabric);
    }

    /// <summary>A fabric no cut has been made up in yet.</summary>
    private static Texture Woven(string name)
    {
        var fabric = new Texture(8, 8, name);
        // The 64 pixels keep i * 4 at 252 or less, so red rises and blue falls without overflowing
        // a byte.
        for (var i = 0; i < fabric.Pixels.Length; i++) fabric.Pixels[i] = new Color32((byte)(i * 4), 90, (byte)(255 - i * 4));
        return fabric;
    }
}
