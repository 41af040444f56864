/*
 * Follows a customer through a visit: she walks in, wears what the level and the random draws give
 * her, gets the dyed hair and chosen pieces after the rewards, and walks out. Each test sets
 * Progress and GameRandom.Shared first, then builds a CustomerRig, spawns her and lets time run
 * with Run, because the choices are made on spawning. Results are read from the rig's control,
 * which holds the drawn numbers, and from the active objects and materials of the Character. The
 * shared random source and the resource cache are static, so they are set up and put back around
 * each test.
 */
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Animation;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class CharacterTests : FreshProgress, IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructors, the base one included, so this holds the
    /// source that was in place before the test replaced it.
    /// </summary>
    private readonly IRandom _random = GameRandom.Shared;

    public CharacterTests()
    {
        // Resources are emptied before the test as well as after it, so textures registered or
        // loaded elsewhere cannot take part.
        Resources.Clear();
        GameRandom.Shared = new SeededRandom(5);
    }

    /// <summary>
    /// This hides the base method. Because the class names IDisposable again, the test runner's
    /// call through the interface lands here, and the base clean-up only happens through the
    /// explicit call at the end.
    /// </summary>
    public new void Dispose()
    {
        GameRandom.Shared = _random;
        Resources.Clear();
        base.Dispose();
    }

    [Fact]
    public void SheWalksInAndTellsTheHubOnceAtTheEnd()
    {
        var rig = new CustomerRig();
        // Set to true beforehand so that the later check proves the arrival itself clears the
        // flag.
        rig.Anchor.isCustomerDone = true;
        rig.Spawn();

        // The two runs bracket the end of the walk: 0.3 seconds before it nobody has been told,
        // and 0.3 seconds after it the hub has been told once.
        rig.Run(CustomerRig.WalkSeconds - 0.3f);
        Assert.Equal(0, rig.Arrivals);

        rig.Run(0.6f);
        Assert.Equal(1, rig.Arrivals);
        Assert.False(rig.Anchor.isCustomerDone);

        // Six more seconds of standing show that the arrival is not reported again while she
        // idles.
        rig.Run(6f);
        Assert.Equal(1, rig.Arrivals);
        Assert.True(rig.Anchor.CurrentCustomer()!.GetComponent<Animator>()!.IsInState(CustomerAnimations.IdleState));
    }

    [Fact]
    public void SentAwaySheWalksOutAndRemovesHerself()
    {
        var rig = new CustomerRig();
        var customer = rig.Spawn();
        rig.Run(CustomerRig.WalkSeconds + 0.5f);

        rig.Anchor.MoveCharacterOut();
        rig.Run(1f);
        Assert.True(customer.GetComponent<Animator>()!.IsInState(CustomerAnimations.WalkOutState));
        Assert.False(customer.IsDestroyed);

        // The time covers the rest of the walk with a margin. Her removal leaves the anchor
        // without children, and the way out must not count as a second arrival.
        rig.Run(CustomerRig.WalkSeconds + 1f);
        Assert.True(customer.IsDestroyed);
        Assert.Equal(0, rig.Anchor.SceneObject.ChildCount);
        Assert.Equal(1, rig.Arrivals);
    }

    [Theory]
    // Sent away before or while the hub is hidden, she is gone by the time it is shown again;
    // standing, she keeps her place and pose.
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void HidingTheHubRemovesOnlyTheCustomerOnHerWayOut(bool sentBefore, bool sentWhileHidden)
    {
        var rig = new CustomerRig();
        var customer = rig.Spawn();
        rig.Run(CustomerRig.WalkSeconds + 0.5f);
        if (sentBefore)
        {
            customer.MoveCharaterOut();
            rig.Run(0.5f);
        }

        rig.Anchor.SceneObject.SetActive(false);
        rig.Run(0.1f);
        // The call comes while her object is inactive, so the request has to survive without her
        // being stepped.
        if (sentWhileHidden) customer.MoveCharaterOut();
        rig.Run(0.1f);
        rig.Anchor.SceneObject.SetActive(true);
        // A short run after showing the hub lets a pending removal take place before it is
        // checked.
        rig.Run(0.1f);

        var sent = sentBefore || sentWhileHidden;
        Assert.Equal(sent, customer.IsDestroyed);
        if (sent) return;
        Assert.True(customer.GetComponent<Animator>()!.IsInState(CustomerAnimations.IdleState));
        Assert.Equal(1, rig.Arrivals);
    }

    [Fact]
    public void TheCustomerSentAwayIsTheOneNotLeavingYet()
    {
        var rig = new CustomerRig();
        var first = rig.Spawn();
        rig.Run(CustomerRig.WalkSeconds + 0.5f);
        first.MoveCharaterOut();
        // The first customer is still on her way out here, so both hang under the anchor at once
        // and the anchor has to choose between them.
        var second = rig.Spawn();

        rig.Anchor.MoveCharacterOut();

        Assert.True(second.IsLeaving);
        // The one already leaving is still the first child, so simply taking the first child would
        // have picked the wrong customer.
        Assert.Same(first.SceneObject, rig.Anchor.SceneObject.GetChild(0));
    }

    [Fact]
    public void StraightHairShowsTheStraightCutInTheNaturalColour()
    {
        Progress.Instance.CurrentLevel = 1; // row 0: straight, Color1
        var rig = new CustomerRig();
        var customer = rig.Spawn();

        // Textures are compared by reference, so this load and the customer's own must give the
        // same object.
        var straight = Resources.Load<Texture>(HairData.StraightFolder + "Color1");
        Assert.True(customer.SC!.ActiveSelf);
        Assert.All(StrandRenderers(customer.SC), r => Assert.Same(straight, r.SharedMaterial!.MainTexture));
        Assert.Equal(HairData.StrandCount, StrandRenderers(customer.SC).Count);
        Assert.All(customer.messyHair, m => Assert.False(m.ActiveSelf));
        var fringe = customer.forehead[rig.Control.CURR_FOREHEAD];
        Assert.True(fringe.ActiveSelf);
        Assert.Same(straight, fringe.GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
        Assert.Single(customer.forehead, f => f.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void MessyHairShowsOneRandomMessyVariant(int draw)
    {
        // A fixed draw makes each random choice predictable. The messy variant and the fringe both
        // come out as this number, which is why one index serves for both below.
        GameRandom.Shared = new FixedDraw(draw);
        Progress.Instance.CurrentLevel = 3; // row 2: messy, Color1
        var rig = new CustomerRig();
        var customer = rig.Spawn();

        Assert.Equal(draw, customer.currMessyHairIndex);
        Assert.Equal([draw == 0, draw == 1], customer.messyHair.Select(m => m.ActiveSelf));
        Assert.Same(Resources.Load<Texture>(HairData.MessyFolder + "Color1"), customer.messyHair[draw].GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
        Assert.False(customer.SC!.ActiveSelf);
        Assert.Same(Resources.Load<Texture>(HairData.MessyFolder + "Color1"), customer.forehead[draw].GetComponent<Renderer>()!.SharedMaterial!.MainTexture);
    }

    /// <summary>
    /// The draws 0 and 99 test the two ends of each range: 99 ends up as dress 2 with texture 8, or
    /// with texture 2 for a VIP.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(99, false, 8)]
    [InlineData(0, true, 1)]
    [InlineData(99, true, 2)]
    public void TheDressTextureIsOneToEightOrOneOrTwoForAVip(int draw, bool vip, int texture)
    {
        GameRandom.Shared = new FixedDraw(draw);
        Progress.Instance.IS_VIP_LEVEL = vip;
        var rig = new CustomerRig();
        var customer = rig.Spawn(vip);

        var dressNo = rig.Control.CURR_DRESS_NO;
        Assert.Equal(Math.Clamp(draw, 0, 2), dressNo);
        // The number is kept in a different field for a VIP than for an ordinary customer, and the
        // folder below differs in the same way.
        Assert.Equal(texture, vip ? rig.Control.CURR_DRESS_COLOR : rig.Control.CURR_DRESS_TEXTURE);
        var dress = customer.dresses[dressNo];
        var material = dress.GetComponent<Renderer>()!.SharedMaterial!;
        var folder = vip ? CustomerLook.VipDressFolder : CustomerLook.NormalDressFolder;
        Assert.Same(Resources.Load<Texture>(folder + texture), material.GetTexture(Character.BaseMapProperty));
        Assert.Equal(Character.StandardLitShader, material.ShaderName);
        Assert.Single(customer.dresses, d => d.ActiveSelf);
        // The wording of this log line is checked, so changing the message breaks the test.
        if (vip) Assert.True(Logs.Contains("mPlayPhasesControl.CURR_DRESS_COLOR " + texture));
    }

    [Fact]
    public void EachCustomerHasADressMaterialOfHerOwn()
    {
        // Both customers draw dress 1, so the same piece is compared. With a shared material, a
        // new fabric on one would show on the other.
        GameRandom.Shared = new FixedDraw(1);
        var rig = new CustomerRig();
        var first = rig.Spawn();
        var second = rig.Spawn();

        var a = first.dresses[1].GetComponent<Renderer>()!.SharedMaterial;
        var b = second.dresses[1].GetComponent<Renderer>()!.SharedMaterial;
        Assert.NotSame(a, b);
        // The template must keep a material of its own too, or dressing one customer would alter
        // those made from it later.
        Assert.NotSame(rig.Anchor.pf_character!.GetComponent<Character>()!.dresses[1].GetComponent<Renderer>()!.SharedMaterial, a);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void AVipsHandbagColoursComeFromOneIndexOfTheThreeLists(int draw)
    {
        GameRandom.Shared = new FixedDraw(draw);
        Progress.Instance.IS_VIP_LEVEL = true;
        var rig = new CustomerRig();
        var customer = rig.Spawn(vip: true);

        Assert.Equal(draw, rig.Control.COLOR_HANDBAG);
        Assert.True(customer.handBag!.ActiveSelf);
        // The renderers come in the order top, bottom, middle. Draw 3 therefore gives #E9D3C5,
        // #8B5032 and #8C5E47, all from index 3 of their lists.
        var parts = customer.handBag.GetComponentsInChildren<Renderer>();
        Assert.Equal(Progress.Instance.GetHexColor(customer.handbagTop[draw]), parts[0].SharedMaterial!.Color);
        Assert.Equal(Progress.Instance.GetHexColor(customer.handbagBot[draw]), parts[1].SharedMaterial!.Color);
        Assert.Equal(Progress.Instance.GetHexColor(customer.handbagMid[draw]), parts[2].SharedMaterial!.Color);
    }

    [Theory]
    [InlineData(0, "#F8D71B")]
    [InlineData(1, "#CBDDFF")]
    public void AVipWearsEarringsOrGemsAndTheRestOfHerFinery(int draw, string earColour)
    {
        GameRandom.Shared = new FixedDraw(draw);
        Progress.Instance.IS_VIP_LEVEL = true;
        var rig = new CustomerRig();
        var customer = rig.Spawn(vip: true);

        Assert.Equal(draw, rig.Control.EARING_TYPE);
        // A draw of 1 means gems and 0 means earrings; the other pair has to stay hidden.
        var shown = draw == 1 ? customer.gems! : customer.earings!;
        var hidden = draw == 1 ? customer.earings! : customer.gems!;
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(2, shown.ChildCount);
        Assert.All(shown.Children, c => Assert.Equal(Color.Hex(earColour), c.GetComponent<Renderer>()!.SharedMaterial!.Color));
        Assert.Equal(draw, rig.Control.SUNGLASSES_NO);
        Assert.Single(customer.sunglasses, s => s.ActiveSelf);
        var glasses = customer.sunglasses[draw].GetComponentsInChildren<Renderer>();
        Assert.Equal(Color.Hex(customer.color_frame[rig.Control.COLOR_FRAME]), glasses[0].SharedMaterial!.Color);
        // Frame and lenses share one index, so it has to stay within the shorter list: color_frame
        // has two entries by default and color_shade three.
        Assert.Equal(Color.Hex(customer.color_shade[rig.Control.COLOR_FRAME]), glasses[1].SharedMaterial!.Color);
        Assert.True(customer.scarf!.ActiveSelf);
        // The three default scarf colours are equal, so the expected value holds whichever of them
        // is taken.
        Assert.Equal(Color.Hex("#858585"), customer.scarf.GetComponent<Renderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void AnOrdinaryCustomerWearsNoVipFinery()
    {
        var rig = new CustomerRig();
        var customer = rig.Spawn();

        Assert.All(customer.sunglasses, s => Assert.False(s.ActiveSelf));
        Assert.False(customer.earings!.ActiveSelf || customer.gems!.ActiveSelf || customer.handBag!.ActiveSelf || customer.scarf!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(ColourTables))]
    public void TheColourTablesHaveTheirDefaults(string table, string[] expected)
    {
        var customer = new Character();
        // The table is found by its field name. A renamed or non-public field makes GetField
        // return null, and the test then fails with a null reference instead of a comparison.
        Assert.Equal(expected, (string[])typeof(Character).GetField(table)!.GetValue(customer)!);
    }

    public static TheoryData<string, string[]> ColourTables => new()
    {
        { "color_shade", ["#7C3BE3", "#EA8644", "#6B7D82"] },
        { "color_frame", ["#666666", "#666666"] },
        { "color_earing", ["#F8D71B", "#F8D71B"] },
        { "color_gems", ["#CBDDFF", "#CBDDFF"] },
        { "handbagTop", ["#FFFF43", "#8C5E47", "#0E41AC", "#E9D3C5", "#E03DCC"] },
        { "handbagMid", ["#FFFF43", "#B98055", "#1149C0", "#8C5E47", "#E03DCC"] },
        { "handbagBot", ["#FFFF43", "#4C4942", "#0D3A97", "#8B5032", "#7C0A6C"] },
        { "color_scarf", ["#858585", "#858585", "#858585"] },
    };

    [Theory]
    [InlineData(1, HairCut.SC)] // straight on arrival
    [InlineData(3, HairCut.UC)] // messy on arrival
    [InlineData(7, HairCut.VC)]
    [InlineData(1, HairCut.VC)] // trimmed to another cut than she asked for
    [InlineData(3, HairCut.SC)]
    [InlineData(7, HairCut.UC)]
    public void AfterTheRewardsSheWearsTheDyedHairOnTheCutSheWasGiven(int level, HairCut cut)
    {
        Progress.Instance.CurrentLevel = level;
        var rig = new CustomerRig();
        var customer = rig.Spawn();
        // The cut is set after she has come in, so it can differ from the one her level asks for,
        // and the hair she ends up with must follow this value.
        Progress.Instance.CURRENT_HAIRCUT = cut;
        var dyed = rig.DyedHair();
        rig.Control.SELECTED_ACCESSORY = 4;
        rig.Control.SELECTED_HAIR_PROPS = 2;

        rig.FinishRewards();

        var final = cut switch { HairCut.UC => customer.UC!, HairCut.VC => customer.VC!, _ => customer.SC! };
        Assert.Equal([cut == HairCut.SC, cut == HairCut.UC, cut == HairCut.VC], new[] { customer.SC!, customer.UC!, customer.VC! }.Select(c => c.ActiveSelf));
        // Strand i of the cut wears the material dyed for strand i. The loop stops at StrandCount
        // because a cut may hold more children than that.
        for (var i = 0; i < HairData.StrandCount; i++)
        {
            Assert.All(StrandRenderers(final.GetChild(i)), r => Assert.Same(CustomerRig.StrandMaterial(dyed, i), r.SharedMaterial));
        }
        var fringe = customer.forehead[rig.Control.CURR_FOREHEAD];
        Assert.True(fringe.ActiveSelf);
        // The fringe has no dyed strand of its own and takes the material of strand 0.
        Assert.Same(CustomerRig.StrandMaterial(dyed, 0), fringe.GetComponent<Renderer>()!.SharedMaterial);
        Assert.All(customer.messyHair, m => Assert.False(m.ActiveSelf));
        // The expected list is true at the selected index alone, so a second piece left on fails
        // as well.
        Assert.Equal(Enumerable.Range(0, customer.accessories.Length).Select(i => i == 4), customer.accessories.Select(a => a.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, customer.props.Length).Select(i => i == 2), customer.props.Select(p => p.ActiveSelf));
    }

    /// <summary>
    /// The second number is the dyed strand whose material the extension wears: extension 3 takes
    /// strand 0, and extension 0 takes strand 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 1)]
    public void WithAnExtensionTheAccessoryIsNotShown(int extension, int strand)
    {
        Progress.Instance.CurrentLevel = 3;
        var rig = new CustomerRig();
        var customer = rig.Spawn();
        var dyed = rig.DyedHair();
        rig.Control.SELECTED_EXTENSION = extension;
        // An accessory is chosen as well, to show that the extension wins over it.
        rig.Control.SELECTED_ACCESSORY = 4;

        rig.FinishRewards();

        Assert.True(customer.extensions[extension].ActiveSelf);
        Assert.Single(customer.extensions, e => e.ActiveSelf);
        Assert.All(customer.extensions[extension].GetComponentsInChildren<Renderer>(), r => Assert.Same(CustomerRig.StrandMaterial(dyed, strand), r.SharedMaterial));
        Assert.All(customer.accessories, a => Assert.False(a.ActiveSelf));
        // The extension stands in for her whole hair, so the messy variant, the fringe and the
        // straight cut all have to be off, or they would show along with it.
        Assert.False(customer.messyHair[customer.currMessyHairIndex].ActiveSelf);
        Assert.False(customer.forehead[rig.Control.CURR_FOREHEAD].ActiveSelf);
        Assert.False(customer.SC!.ActiveSelf);
    }

    [Fact]
    public void ASecondAfterTheRewardsSheWalksOutAndThenStopsListening()
    {
        var rig = new CustomerRig();
        var customer = rig.Spawn();
        rig.Run(CustomerRig.WalkSeconds + 0.5f);

        rig.FinishRewards();
        // The runs bracket the pause: at 0.8 seconds she still stands, and at 1.2 seconds she is
        // leaving.
        rig.Run(0.8f);
        Assert.False(customer.IsLeaving);
        rig.Run(0.4f);
        Assert.True(customer.IsLeaving);

        rig.Run(CustomerRig.WalkSeconds + 1.5f);
        Assert.True(customer.IsDestroyed);
        // The rewards finish a second time when the first customer is already gone. If she still
        // listened, the event would reach a destroyed object; only the new customer may react.
        var next = rig.Spawn();
        rig.FinishRewards();
        rig.Run(1.2f);
        Assert.True(next.IsLeaving);
    }

    [Fact]
    public void SheDrawsASkinToneAndEyeColourAndWearsThem()
    {
        GameRandom.Shared = new FixedDraw(2);
        var rig = new CustomerRig();
        var customer = rig.Spawn();

        Assert.Equal(2, rig.Control.BODY_COLOR_NO);
        Assert.Equal(2, rig.Control.EYES_NO);
        Assert.Equal(2, customer.Look.SkinTone);
        var figure = customer.GetComponent<CustomerFigure>()!;
        // Assert.All passes on an empty list, so this makes sure there is skin to check.
        Assert.NotEmpty(figure.skin);
        Assert.All(figure.skin, r => Assert.Equal(CustomerLook.SkinTones[2], r.Color));
        Assert.All(figure.irises, r => Assert.Equal(CustomerLook.EyeColours[2], r.Color));
    }

    [Fact]
    public void TheTemplateHoldsEveryVariantTheCustomerChoosesFrom()
    {
        var customer = CustomerTemplate.Build(vip: false).GetComponent<Character>()!;

        // Strands are dyed by their index, so a cut with fewer children than StrandCount would
        // leave some without a place.
        Assert.All(new[] { customer.SC!, customer.UC!, customer.VC! }, cut => Assert.True(cut.ChildCount >= HairData.StrandCount));
        Assert.Equal(2, customer.messyHair.Length);
        Assert.Equal(3, customer.forehead.Length);
        Assert.Equal(3, customer.dresses.Length);
        Assert.Equal(2, customer.sunglasses.Length);
        // The selected numbers index these arrays directly, so each needs as many entries as its
        // enum has values.
        Assert.Equal(Enum.GetValues<Accessory>().Length, customer.accessories.Length);
        Assert.Equal(Enum.GetValues<HairExtension>().Length, customer.extensions.Length);
        Assert.NotEmpty(customer.props);
        // The pieces start switched off, so a customer only has to switch on what she wears; one
        // left on here would show on everybody.
        Assert.All(customer.accessories.Concat(customer.extensions).Concat(customer.props).Concat(customer.dresses), o => Assert.False(o.ActiveSelf));
    }

    /// <summary>
    /// Inactive objects are included, so strands are found and counted even in a cut that is
    /// hidden.
    /// </summary>
    private static List<Renderer> StrandRenderers(SceneObject obj) => obj.GetComponentsInChildren<Renderer>(includeInactive: true);
}
