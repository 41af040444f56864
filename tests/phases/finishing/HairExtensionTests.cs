using Salon.Game.Content.Finishing;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Finishing;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Tests;

using Salon.Game.Progress;

/// <summary>The extension offer and its show, played through the pointer in the main scene.</summary>
public class HairExtensionTests : VisitTest, IDisposable
{
    // Level 3 asks for colouring, washing and an extension; on a VIP day it gets the extension too (a single-colour style).
    // Level 1 goes straight back to play after the rewards, so a VIP visit there would not stay to be looked at.
    private const int ExtensionLevel = 3;
    private readonly IRandom _random = GameRandom.Shared;

    public HairExtensionTests() => Resources.Clear();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoVideoReadyThePhaseEndsAsSoonAsTheOfferShows(bool vip)
    {
        Sdk.Ready = false;
        var rig = new FinishingRig(vip ? 1 : ExtensionLevel, vip);

        Assert.NotEqual(typeof(HairExtensionState), rig.Phase);
        Assert.Equal(-1, rig.Play.SELECTED_EXTENSION);
        // Its start is reported before its end.
        var events = Sdk.Events.Select(e => e.Name).ToList();
        Assert.Equal(events.LastIndexOf(vip ? "vipMiniLevelStarted" : "miniLevelStarted") + 1, events.LastIndexOf(vip ? "vipMiniLevelCompleted" : "miniLevelCompleted"));
    }

    [Fact]
    public void AnOrdinaryOfferHoldsFourDifferentExtensionsTwoOfThemPictured()
    {
        var rig = new FinishingRig(ExtensionLevel);

        Assert.Equal(typeof(HairExtensionState), rig.Phase);
        Assert.True(rig.Offer.panel_normal!.ActiveInHierarchy);
        Assert.False(rig.Offer.panel_vip!.ActiveSelf);
        var ids = rig.Offer.btn_options.Select(b => b.SceneObject.FindChild("id")!.GetComponent<Text>()!.Value).ToList();
        Assert.Equal(4, ids.Distinct().Count());
        Assert.All(ids, id => Assert.InRange(int.Parse(id), 0, 7));
        var pictures = rig.Offer.btn_options.Select(b => b.SceneObject.FindChild("img")!.GetComponent<Image>()!.Sprite).ToList();
        for (var i = 0; i < 2; i++) Assert.Same(Resources.Load<Salon.Platform.Rendering.Sprite>(FinishingResources.ExtensionFolder + (HairExtension)int.Parse(ids[i])), pictures[i]);
        Assert.Same(pictures[2], pictures[3]);
    }

    [Fact]
    public void AWatchedVideoPutsTheChosenExtensionOnAndStoresItsId()
    {
        var rig = new FinishingRig(ExtensionLevel, beforeFinishing: () => GameRandom.Shared = new CyclingDraw(5));
        var option = rig.Offer.btn_options[0];
        Assert.Equal("5", option.SceneObject.FindChild("id")!.GetComponent<Text>()!.Value);

        rig.Click(option);
        Assert.Equal(-1, rig.Play.SELECTED_EXTENSION);
        Assert.Equal("video gift_mfzs", Sdk.Calls.Last());
        Sdk.EndVideo(AdResult.Success);
        rig.Scene.Step();

        Assert.Equal("5", Store.GetString("gamehair"));
        Assert.False(rig.Offer.panel_normal!.ActiveSelf);
        Assert.False(rig.Offer.btn_skip!.SceneObject.ActiveSelf);
        rig.Scene.StepSeconds(HairExtensionStep.HandsSeconds + HairExtensionStep.SparkleSeconds + 0.1f);
        Assert.Equal(5, rig.Play.SELECTED_EXTENSION);
        Assert.False(rig.Play.CURR_HAIR!.ActiveSelf);
        var models = rig.Show.extensionHolder!;
        Assert.True(models.GetChild(5).ActiveSelf);
        Assert.Single(Enumerable.Range(0, models.ChildCount), i => models.GetChild(i).ActiveSelf);
    }

    [Fact]
    public void TheShowEndsThePhaseAboutFiveSecondsAfterTheChoiceAndSheKeepsTheExtension()
    {
        var rig = new FinishingRig(ExtensionLevel, vip: true);
        var item = rig.Offer.extensionContent!.Children.Where(c => !c.IsDestroyed && c.ActiveSelf).ElementAt(3).GetComponent<Button>()!;

        rig.Click(item);
        rig.Scene.StepSeconds(4.9f);
        Assert.Equal(typeof(HairExtensionState), rig.Phase);
        rig.Scene.StepSeconds(0.4f);

        Assert.NotEqual(typeof(HairExtensionState), rig.Phase);
        Assert.Equal(3, rig.Play.SELECTED_EXTENSION);
        Assert.False(rig.Show.SceneObject.ActiveSelf);
        Assert.True(rig.Show.extensionHolder!.GetChild(3).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheExtensionsWearHerFinalHairOrWithoutWashingTheHairSheHasNow(bool washed)
    {
        var texture = new Texture(4, 4, "Washed");
        // Level 3's customer is not ironed, so nothing but the washing dresses her straight strands.
        var rig = new FinishingRig(ExtensionLevel);
        var data = rig.Play.CURR_HAIR!.GetComponent<HairData>()!;
        var straight = data._meshToStraight!.GetChild(0).GetComponent<Renderer>()!.SharedMaterial!;
        if (washed)
        {
            // As the washing leaves it: her final look on the straight strands.
            straight.MainTexture = texture;
            rig.Show.SceneObject.SetActive(false);
            rig.Show.SceneObject.SetActive(true);
        }
        var expected = washed ? straight : data._meshToPaint!.GetChild(0).GetComponent<Renderer>()!.SharedMaterial;

        Assert.All(rig.Show.extensionHolder!.Children, model => Assert.Same(expected, model.GetComponent<Renderer>()!.SharedMaterial));
    }

    [Fact]
    public void TheVipListOffersAllEightFreeInOrder()
    {
        var rig = new FinishingRig(ExtensionLevel, vip: true);

        Assert.True(rig.Offer.panel_vip!.ActiveInHierarchy);
        Assert.False(rig.Offer.panel_normal!.ActiveSelf);
        var items = rig.Offer.extensionContent!.Children.Where(c => !c.IsDestroyed && c.ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i.ToString()), items.Select(c => c.FindChild("id")!.GetComponent<Text>()!.Value));
        rig.Click(items[6].GetComponent<Button>()!);
        Assert.DoesNotContain(Sdk.Calls, c => c.StartsWith("video"));
        Assert.False(rig.Offer.panel_vip.ActiveSelf);
    }

    [Fact]
    public void SkippingLeavesHerOwnHair()
    {
        var rig = new FinishingRig(ExtensionLevel);

        rig.Click(rig.Named("btn_skip"));

        Assert.NotEqual(typeof(HairExtensionState), rig.Phase);
        Assert.Equal(-1, rig.Play.SELECTED_EXTENSION);
        Assert.True(rig.Play.CURR_HAIR!.ActiveSelf);
        // The celebration reports the level and then clears the key to "0".
        Assert.Equal("0", Store.GetString("gamehair", "0"));
    }

    [Fact]
    public void TheNextCustomerComesWithoutTheLastOnesExtension()
    {
        var rig = new FinishingRig(ExtensionLevel, vip: true);
        rig.Click(rig.Offer.extensionContent!.Children.First(c => !c.IsDestroyed && c.ActiveSelf).GetComponent<Button>()!);
        rig.Scene.StepSeconds(5.5f);
        Assert.True(rig.Show.extensionHolder!.GetChild(0).ActiveSelf);

        rig.Play.OnEnter();
        rig.Scene.Step();

        Assert.All(rig.Show.extensionHolder.Children, model => Assert.False(model.ActiveSelf));
    }

    public new void Dispose()
    {
        GameRandom.Shared = _random;
        base.Dispose();
    }
}
