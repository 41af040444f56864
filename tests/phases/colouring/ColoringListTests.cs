/*
 * Inspects the style and colour lists as the colouring phase opens them: which swatches show, in
 * what order, what is locked and how the request bubble is laid out. Each test builds a
 * ColoringRig at a level picked for its request or unlocks, enters the phase and reads the objects
 * under styleContent and colorContent. The helpers at the end reduce a swatch to its id or lock
 * text. A rig must be disposed, because it subscribes to static events that outlive the test.
 */
using System.Numerics;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests.Phases.Colouring;

/// <summary>The style and colour lists as the colouring opens them.</summary>
public class ColoringListTests : VisitTest
{
    /// <summary>
    /// At level 4 the list holds 29 swatches with 22 distinct names, which leaves 7 extras.
    /// </summary>
    [Theory]
    [InlineData(1, 22, 0)]
    [InlineData(4, 22, 7)]
    public void ExtraSwatchesJoinTheColoursFromLevelTwo(int level, int regular, int extras)
    {
        using var rig = new ColoringRig(level);
        rig.EnterColouring();

        var swatches = Shown(rig.Ui.colorContent!);
        Assert.Equal(regular + extras, swatches.Count);
        // An extra swatch carries the name of the regular swatch before it.
        Assert.Equal(extras, swatches.Count - swatches.Select(s => s.Name).Distinct().Count());
        // A name found twice is a regular swatch followed by its extra, so Last picks the extra.
        // At level 1 there are no pairs and this check passes on an empty sequence.
        Assert.All(swatches.GroupBy(s => s.Name).Where(g => g.Count() == 2), pair =>
        {
            var extra = pair.Last();
            Assert.Equal(ColoringUi.MoreColors, LockText(extra));
            Assert.True(extra.GetChild(ColoringUi.TryButton).ActiveSelf);
        });
    }

    [Fact]
    public void LockedColoursShowTheirUnlockDayOrMoreColoursWithoutARow()
    {
        using var rig = new ColoringRig(4);
        rig.EnterColouring();

        // First keeps the regular swatch of each name and drops the extra. ToDictionary throws if
        // two of those left share an id.
        var regular = Shown(rig.Ui.colorContent!).GroupBy(s => s.Name).Select(g => g.First()).ToDictionary(Id);
        Assert.Equal("解锁日：" + GameProgressDay(HairColor.Dark_Blue), LockText(regular[(int)HairColor.Dark_Blue]));
        // Ids equal the enum values, so the loop depends on these colours being consecutive in
        // HairColor. Their swatches cannot be clicked, but their try buttons can.
        for (var c = HairColor.Cute_Pink; c <= HairColor.Plum_Purple; c++)
        {
            Assert.Equal(ColoringUi.MoreColors, LockText(regular[(int)c]));
            Assert.False(regular[(int)c].GetComponent<Button>()!.Interactable);
            Assert.True(regular[(int)c].GetChild(ColoringUi.TryButton).GetComponent<Button>()!.Interactable);
        }
        Assert.True(regular[(int)HairColor.Sky_Blue].GetComponent<Button>()!.Interactable);
        Assert.False(regular[(int)HairColor.Sky_Blue].GetChild(ColoringUi.LockLabel).ActiveSelf);
    }

    [Fact]
    public void TheRequestedStyleComesFirstAndIsNeverLocked()
    {
        // Level 19 asks for one-two, which unlocks only at level 22.
        using var rig = new ColoringRig(19);
        rig.EnterColouring();

        Assert.True(rig.Ui.style_selectionPanel!.ActiveSelf);
        var styles = Shown(rig.Ui.styleContent!);
        // Object names give the slot and the id child gives the style. The requested style sits in
        // pf_0, and pf_1 is not shown, so the identity is checked through Id.
        Assert.Equal(["pf_0", "pf_2", "pf_3", "pf_4", "pf_5", "pf_6"], styles.Select(s => s.Name));
        Assert.Equal((int)HairStyle.OneTwo, Id(styles[0]));
        Assert.True(styles[0].GetComponent<Button>()!.Interactable);
        Assert.False(styles[0].GetChild(ColoringUi.LockLabel).ActiveSelf);
        rig.Frames(8);
        Assert.True(rig.Ui.customerRequestPanel!.ActiveSelf);
    }

    [Fact]
    public async Task TheStyleListShowsThePicturesMadeAheadForEveryStyle()
    {
        using var rig = new ColoringRig(1, vip: true);
        // The task is taken before the phase is entered, since the scene starts making the
        // pictures earlier. The two-minute limit turns a hang into a failure.
        var making = rig.Ui.stylePicturesAhead!;
        // Done before it is awaited, the test goes on on the rig's thread.
        Assert.True(SpinWait.SpinUntil(() => making.IsCompleted, TimeSpan.FromMinutes(2)));
        var ahead = await making;
        rig.EnterColouring();

        var styles = Shown(rig.Ui.styleContent!);
        Assert.Equal(Enum.GetValues<HairStyle>().Length, ahead.Length);
        Assert.All(styles, s =>
        {
            // The array is indexed by style id. IsType rejects a missing picture, and Same demands
            // that very sprite rather than an equal one.
            var made = Assert.IsType<Sprite>(ahead[Id(s)]);
            Assert.Same(made, s.FindChild("img")!.GetComponent<Image>()!.Sprite);
        });
    }

    [Fact]
    public void AStylesNameShowsOnlyWhereNoLockLabelCoversIt()
    {
        using var rig = new ColoringRig(3);
        rig.EnterColouring();

        var styles = Shown(rig.Ui.styleContent!);
        // Level 3 must offer both a locked and an unlocked style, or the rule below would be
        // tested on one side only.
        Assert.Contains(styles, s => s.GetChild(ColoringUi.LockLabel).ActiveSelf);
        Assert.Contains(styles, s => !s.GetChild(ColoringUi.LockLabel).ActiveSelf);
        // Unequal flags mean that exactly one of the lock label and the name is active.
        Assert.All(styles, s => Assert.NotEqual(s.GetChild(ColoringUi.LockLabel).ActiveSelf, s.FindChild("txt_name")!.ActiveSelf));
    }

    [Fact]
    public void AVipCustomerIsOfferedEveryStyleAndColourUnlockedWithoutARequestBubble()
    {
        using var rig = new ColoringRig(1, vip: true);
        rig.EnterColouring();
        rig.Frames(12);

        var styles = Shown(rig.Ui.styleContent!);
        var colours = Shown(rig.Ui.colorContent!);
        // Slots start at pf_1 here, as there is no request to put first in pf_0, and the 22
        // colours come without extras.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => "pf_" + i), styles.Select(s => s.Name));
        Assert.Equal(Enumerable.Range(1, 22).Select(i => "pf_" + i), colours.Select(s => s.Name));
        Assert.All(styles.Concat(colours), s =>
        {
            Assert.True(s.GetComponent<Button>()!.Interactable);
            Assert.False(s.GetChild(ColoringUi.LockLabel).ActiveSelf);
            Assert.False(s.GetChild(ColoringUi.TryButton).ActiveSelf);
        });
        Assert.True(rig.Ui.style_selectionPanel!.ActiveSelf);
        Assert.False(rig.Ui.customerRequestPanel!.ActiveSelf);
    }

    /// <summary>The request bubble with only a colour, only a style or both: each shown picture inside it, one alone in its middle.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheRequestBubbleCentresAPictureThatIsShownAlone(bool style, bool colour)
    {
        var rows = Config.CUSTOMER_REQUESTS;
        // Finds the first colouring request with this combination; First throws if the table has
        // none. Row index 4 belongs to level 5, hence the plus one below.
        var index = rows.IndexOf(rows.First(r => r.isColoring == 1 && r.isStyleInRequest == style && r.isColorInRequest == colour));
        using var rig = new ColoringRig(index + 1);
        rig.EnterColouring();
        rig.Frames(12);

        var bubble = rig.Ui.customerRequestPanel!;
        Assert.True(bubble.ActiveSelf);
        var card = bubble.GetComponent<UiElement>()!.Rect;
        var shown = new[] { "img_style", "img_color" }.Select(n => bubble.FindChild(n)!).Where(p => p.ActiveSelf)
            .Select(p => p.GetComponent<UiElement>()!.Rect).ToList();
        Assert.Equal((style ? 1 : 0) + (colour ? 1 : 0), shown.Count);
        Assert.All(shown, r => Assert.True(r.X >= card.X && r.Y >= card.Y && r.Right <= card.Right && r.Bottom <= card.Bottom, $"{r} outside {card}"));
        // A lone picture may be off the middle by less than one pixel. Two pictures may stand in
        // either order as long as they do not overlap.
        if (shown.Count == 1) Assert.True(Vector2.Distance(card.Center, shown[0].Center) < 1f, $"{shown[0].Center} off the middle {card.Center}");
        else Assert.True(shown[0].Right <= shown[1].X || shown[1].Right <= shown[0].X, "style and colour overlap");
    }

    private static int GameProgressDay(HairColor colour) => Salon.Game.Progress.Progress.Instance.GetColorUnlockAtLevel(colour);

    /// <summary>
    /// Destroyed swatches are filtered out too, so leftovers of a rebuilt list are not counted.
    /// </summary>
    private static List<SceneObject> Shown(SceneObject content) => content.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();

    private static int Id(SceneObject swatch) => int.Parse(swatch.FindChild("id")!.GetComponent<Text>()!.Value);

    /// <summary>
    /// Inactive children are included so that the text can be read even while the label is hidden.
    /// </summary>
    private static string LockText(SceneObject swatch) => swatch.GetChild(ColoringUi.LockLabel).GetComponentInChildren<Text>(includeInactive: true)!.Value;
}
