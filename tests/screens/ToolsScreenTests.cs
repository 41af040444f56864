/*
 * Checks the tools screen's glove, apron and sprinkler pages: which tools are owned, claimable or
 * locked, and how a claim or a click changes that. OpenTools brings the screen up in a full scene,
 * and small helpers read item children by position and name, so the tests look at what is
 * displayed as well as at Progress. Progress and the Sdk channel are set before OpenTools, because
 * they decide the state in which the items first appear.
 */
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Screens;
using Salon.Platform.Sdk;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

public class ToolsScreenTests : VisitTest
{
    private MainSceneRig OpenTools()
    {
        var rig = new MainSceneRig();
        rig.Step();
        rig.Flow._SwitchState(GameState.Tools);
        rig.Step();
        return rig;
    }

    /// <summary>
    /// Indexes are zero-based while tool ids start at 1, so item 1 of the gloves is glove 2.
    /// </summary>
    private static SceneObject Item(SceneObject content, int index) => content.GetChild(index);

    private static bool Shown(SceneObject item, string child) => item.FindChild(child)!.ActiveSelf;

    private static string Counter(SceneObject counter) => counter.FindChild("text")!.GetComponent<Text>()!.Value;

    [Fact]
    public void FreshToolsOwnTheFirstOfEachFamilyAndOfferTheNextForAVideo()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = OpenTools();
        var ui = rig.Get<ToolsUi>();
        // The child counts are also the totals in the counters below: 6 gloves, 7 aprons and 6
        // sprinklers give "1/6", "1/7" and "1/6" with one of each owned.
        Assert.Equal([6, 7, 6], new[] { ui.content_handGlove!, ui.content_apron!, ui.content_sprinkler! }.Select(c => c.ChildCount));

        var gloves = ui.content_handGlove!;
        Assert.True(Shown(Item(gloves, 0), "equiped"));
        Assert.False(Shown(Item(gloves, 0), "btn_claim"));
        Assert.True(Shown(Item(gloves, 1), "btn_claim"));
        Assert.True(Shown(Item(gloves, 2), "btn_claim"));
        // At level 2 the fourth glove is still locked: its text says it unlocks on day 3, and its
        // button takes no clicks.
        var glovD = Item(gloves, 3);
        Assert.True(Shown(glovD, "text"));
        Assert.Equal("第 3 天解锁", glovD.FindChild("text")!.GetComponent<Text>()!.Value);
        Assert.False(glovD.GetComponent<Button>()!.Interactable);
        Assert.Equal("1/6", Counter(ui.progress_handGlove!));

        ui.ApronTab();
        Assert.True(Item(ui.content_apron!, 0).GetChild(0).ActiveSelf);
        Assert.Equal("1/7", Counter(ui.progress_apron!));
        ui.SprinklerTab();
        Assert.Equal("1/6", Counter(ui.progress_sprinkler!));
    }

    /// <summary>
    /// The first two markers are crossed: the glove tab lights apronTab_active and the apron tab
    /// lights handGloveTab_active, while page and counter carry the tab's own name. Renaming or
    /// swapping the marker fields breaks these rows.
    /// </summary>
    [Theory]
    [InlineData("glove", "apronTab_active", "panel_handGlove", "progress_handGlove")]
    [InlineData("apron", "handGloveTab_active", "panel_apron", "progress_apron")]
    [InlineData("sprinkler", "sprinklerTab_active", "panel_sprinkler", "progress_sprinkler")]
    public void EachTabShowsItsPageTheCrossedMarkerAndItsCounter(string tab, string marker, string page, string counter)
    {
        var ui = OpenTools().Get<ToolsUi>();
        (tab switch { "glove" => (Action)ui.GloveTab, "apron" => ui.ApronTab, _ => ui.SprinklerTab })();
        var markers = new[] { ui.handGloveTab_active!, ui.apronTab_active!, ui.sprinklerTab_active! };
        // Assert.Single returns the one match, so this fails both when several markers are lit and
        // when the wrong one is.
        Assert.Equal(marker, Assert.Single(markers, m => m.ActiveSelf).Name);
        Assert.Equal(page, Assert.Single(new[] { ui.panel_handGlove!, ui.panel_apron!, ui.panel_sprinkler! }, p => p.ActiveSelf).Name);
        Assert.Equal(counter, Assert.Single(new[] { ui.progress_handGlove!, ui.progress_apron!, ui.progress_sprinkler! }, c => c.ActiveSelf).Name);
    }

    [Fact]
    public void ClaimingGloveBForAVideoOwnsAndEquipsIt()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = OpenTools();
        var ui = rig.Get<ToolsUi>();
        // The click only starts the video. Glove 2 must stay unowned until EndVideo reports
        // success, so a claim cannot be granted early.
        Item(ui.content_handGlove!, 1).FindChild("btn_claim")!.GetComponent<Button>()!.Click();
        Assert.DoesNotContain(2, Progress.Instance.UnlockedHandGlove);
        Sdk.EndVideo(AdResult.Success);

        Assert.Contains(2, Reopen().UnlockedHandGlove);
        Assert.Equal(2, Progress.Instance.SelectedGlove);
        // Ownership is kept in two places, the UnlockedHandGlove list and this separate store key,
        // and a claim has to update both.
        Assert.Equal(1, Store.GetInt("unlocked_glove2", 0));
        Assert.True(Shown(Item(ui.content_handGlove!, 1), "equiped"));
        Assert.False(Shown(Item(ui.content_handGlove!, 0), "equiped"));
        Assert.Equal("2/6", Counter(ui.progress_handGlove!));
        // A claim reports one event carrying the glove's id; the two families that were not
        // touched are reported as "0".
        var click = Assert.Single(Sdk.Events, e => e.Name == "universal_skin_click");
        Assert.Equal(("2", "0", "0"), (click.Attributes!["hand"], click.Attributes["apron"], click.Attributes["sprinkler"]));
    }

    [Fact]
    public void FromTheSecondPassEveryToolIsClaimable()
    {
        Progress.Instance.CurrentLevel = 2;
        // A multiplier of 1 marks the second pass. The level is still 2, at which the fourth glove
        // was locked on the first pass, so only the multiplier can have opened it.
        Progress.Instance.LevelMultiplier = 1;
        var ui = OpenTools().Get<ToolsUi>();
        // Starts at 1 because the first glove is already owned and has nothing to claim.
        for (var i = 1; i < 6; i++) Assert.True(Shown(Item(ui.content_handGlove!, i), "btn_claim"));
        Assert.All(ui.content_handGlove!.Children, item => Assert.False(Shown(item, "text")));
    }

    [Fact]
    public void OnTheCommonChannelLockedToolsCountAsOwnedAndAClaimGrantsAtOnce()
    {
        Sdk.ChannelName = "common";
        Progress.Instance.CurrentLevel = 2;
        var ui = OpenTools().Get<ToolsUi>();
        // GloveA and the locked D to F count; B and C, open for claiming, wait for their claim.
        Assert.Equal("4/6", Counter(ui.progress_handGlove!));
        // Unlike on the default channel, the locked items accept clicks here as well.
        Assert.All(ui.content_handGlove!.Children, item => Assert.True(item.GetComponent<Button>()!.Interactable));

        // No EndVideo follows: on this channel the click itself grants glove 3, which takes the
        // counter from 4 to 5.
        Item(ui.content_handGlove!, 2).FindChild("btn_claim")!.GetComponent<Button>()!.Click();
        Assert.Contains(3, Progress.Instance.UnlockedHandGlove);
        Assert.Equal("5/6", Counter(ui.progress_handGlove!));

        // Item 4 is one of the locked gloves counted as owned, so clicking the item itself,
        // without a claim, equips glove 5.
        Item(ui.content_handGlove!, 4).GetComponent<Button>()!.Click();
        Assert.Equal(5, Progress.Instance.SelectedGlove);
        Assert.True(Shown(Item(ui.content_handGlove!, 4), "equiped"));
    }
}
