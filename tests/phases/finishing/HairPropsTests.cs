/*
 * Opens or skips the surprise hair prop at level 2 and checks the drawn prop, the length of its
 * show, the piece worn afterwards and the turning rays. The prop is drawn from the static
 * GameRandom.Shared, which the opening test replaces just before the finishing phases, so the
 * source is saved at construction and put back in Dispose.
 */
using Salon.Game.Customer;
using Salon.Game.Phases.Finishing;
using Salon.Platform.Random;
using Salon.Platform.Resources;

namespace Salon.Tests;

/// <summary>The surprise hair prop, played through the pointer for a player of a props group.</summary>
public class HairPropsTests : VisitTest, IDisposable
{
    // Level 2 asks for trimming, ironing and props.
    private const int PropsLevel = 2;
    /// <summary>
    /// Field initialisers run before the test body, so this holds the source from before the swap.
    /// </summary>
    private readonly IRandom _random = GameRandom.Shared;

    public HairPropsTests() => Resources.Clear();

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    public void OpeningTheSurprisePutsTheDrawnPropOnAndEndsThePhaseAfterTheShow(int group, int drawn)
    {
        // CyclingDraw(3) gives 3 as its first draw from any range starting at 0 and longer than 3.
        // Swapping it in right before the phase keeps earlier draws from using up that value.
        var rig = new FinishingRig(PropsLevel, group: group, beforeFinishing: () => GameRandom.Shared = new CyclingDraw(drawn));
        Assert.Equal(typeof(HairPropsState), rig.Phase);
        Assert.Equal(drawn, rig.Props.UNLOCKABLE_PROP);
        Assert.Same(rig.Props.sprite_props[drawn], rig.Props.img_props!.Sprite);
        Assert.True(rig.Props.raysBlue!.ActiveInHierarchy);

        rig.Click(rig.Named("btn_open"));
        Assert.Equal(drawn, rig.Play.SELECTED_HAIR_PROPS);
        Assert.True(rig.Props.hairProps[drawn].ActiveSelf);
        Assert.False(rig.Props.panelHairProps!.ActiveSelf);
        // 3.9 s and then 0.3 s more bracket the end of the show.
        rig.Scene.StepSeconds(3.9f);
        Assert.Equal(typeof(HairPropsState), rig.Phase);
        rig.Scene.StepSeconds(0.3f);

        Assert.NotEqual(typeof(HairPropsState), rig.Phase);
        Assert.False(rig.Props.hairProps[drawn].ActiveSelf);
        // The prop of the show and the piece she wears are separate objects: the first is hidden
        // when the phase ends, the second is shown.
        var worn = rig.Play.hairHolder!.GetComponentsInChildren<WornPieces>(includeInactive: true).Single(w => w.phase == PlayPhase.HairProps);
        Assert.True(worn.pieces[drawn].ActiveSelf);
    }

    [Fact]
    public void SkippingEndsThePhaseAtOnceWithoutAProp()
    {
        var rig = new FinishingRig(PropsLevel, group: 2);

        rig.Click(rig.Named("btn_skip"));

        Assert.NotEqual(typeof(HairPropsState), rig.Phase);
        Assert.Equal(-1, rig.Play.SELECTED_HAIR_PROPS);
    }

    [Fact]
    public void TheRaysTurnOneDegreeAFrameInOppositeWays()
    {
        var rig = new FinishingRig(PropsLevel, group: 2);
        var blue = rig.Props.raysBlue!.Transform.LocalRotation;
        var purple = rig.Props.raysPurple!.Transform.LocalRotation;

        rig.Scene.Step(10);

        // Ten frames at one degree each; the last argument rounds to three decimals to absorb
        // float error.
        Assert.Equal(blue + 10f, rig.Props.raysBlue.Transform.LocalRotation, 3);
        Assert.Equal(purple - 10f, rig.Props.raysPurple.Transform.LocalRotation, 3);
    }

    /// <summary>
    /// Hides the base method, and because the class lists IDisposable again xUnit's call lands
    /// here, so the base clean-up has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        GameRandom.Shared = _random;
        base.Dispose();
    }
}
