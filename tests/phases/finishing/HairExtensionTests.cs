using Salon.Game.Content.Customer;
using Salon.Game.Content.Finishing;
using Salon.Game.Content.Hair;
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
        Material Strand(Salon.Platform.Scene.SceneObject group, int i) => group.GetChild(i).GetComponent<Renderer>()!.SharedMaterial!;
        if (washed)
        {
            // As the washing leaves it: her final look on the straight strands.
            Strand(data._meshToStraight!, 0).MainTexture = texture;
            Strand(data._meshToStraight!, 1).MainTexture = texture;
            rig.Show.SceneObject.SetActive(false);
            rig.Show.SceneObject.SetActive(true);
        }
        var worn = washed ? data._meshToStraight! : data._meshToPaint!;

        // The first extension hangs from her second strand, as the turning and the leaving customer wear it.
        var models = rig.Show.extensionHolder!.Children;
        Assert.Same(Strand(worn, 1), models[0].GetComponent<Renderer>()!.SharedMaterial);
        Assert.All(models.Skip(1), model => Assert.Same(Strand(worn, 0), model.GetComponent<Renderer>()!.SharedMaterial));
    }

    /// <summary>
    /// One extension, two figures: the customer in the chair (from behind) and the walking and
    /// turning one show the same dyed strand's part of the atlas; the braid's plait runs as far
    /// down the strand on both, so ombre or sombre ends show in it from behind as from the front.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void FromBehindAnExtensionShowsTheDyeItShowsFromTheFront(int extension)
    {
        var strand = ExtensionHair.StrandOf(extension);
        var back = ExtensionBackHair.Build(extension);
        Assert.All(back.Uv, uv => Assert.InRange(uv.X * LockMesh.AtlasStrands, strand, strand + 1));
        Assert.All(ExtensionHair.Build(extension), part => Assert.All(part.Mesh.Uv, uv => Assert.InRange(uv.X * LockMesh.AtlasStrands, strand, strand + 1)));
        if (extension != 3) return;

        // The plait: below her nape from behind, the part over her chest from the front.
        var behind = EndsShare(back, y => y < -0.8f);
        var front = EndsShare(ExtensionHair.Build(extension).Single(p => p.Name == "Front").Mesh, _ => true);
        Assert.True(Math.Abs(behind - front) < 0.15f, $"the plait shows {behind:P0} dyed ends from behind, {front:P0} from the front");
    }

    /// <summary>The share of a mesh's area (where <paramref name="where"/> holds for a triangle's height) showing the lower part of the strand.</summary>
    private static float EndsShare(Mesh mesh, Func<float, bool> where)
    {
        float ends = 0f, all = 0f;
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]);
            if (!where((a.Y + b.Y + c.Y) / 3f)) continue;
            var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y));
            all += area;
            if ((mesh.Uv[t[i]].Y + mesh.Uv[t[i + 1]].Y + mesh.Uv[t[i + 2]].Y) / 3f < HairAtlas.SplitV) ends += area;
        }
        return ends / all;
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
