/*
 * Plays level 1 from the hub with the autoplay player, through colouring and washing, until
 * progress reaches level 2. It then checks what the phase left behind: the shampoo event, the
 * ended shower, the hair materials and the saved progress. The rig's objects are read after the
 * phase is over, so they must outlive it.
 */
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Washing;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using GameProgress = Salon.Game.Progress.Progress;

namespace Salon.Tests.Phases.Washing;

/// <summary>The washing played through the pointer, from the hands' arrival to the end of the phase.</summary>
public class WashingPlayTests : VisitTest
{
    [Fact]
    public void ThePlayersServeTheFirstCustomerFromColouringToTheNextLevel()
    {
        using var rig = new WashingRig(1);
        rig.EnterPlay();

        var shampooDone = 0;
        void OnShampoo() => shampooDone++;
        // The event is static, so the handler is a named local function that can be taken off
        // again before the asserts run.
        WashingHands.OnShampooDone += OnShampoo;
        // PlayUntil gives up silently after 14,400 frames, 240 s of play, so a stuck run shows up
        // in the asserts below.
        rig.PlayUntil(() => GameProgress.Instance.CurrentLevel == 2);
        WashingHands.OnShampooDone -= OnShampoo;

        Assert.Equal(1, shampooDone);
        Assert.True(rig.Shower.showerEnded);
        Assert.True(rig.Step.TotalFoamParticles > ShowerHandle.FoamLeftWhenDone);
        // Level 1 asks for a purple ombre: the clean hair and her final look show it.
        var purple = GameProgress.Instance.GetHairHexColor(HairColor.Purple);
        var clean = rig.Step._finalHair!.GetChild(0).GetComponent<Renderer>()!.Material!;
        Assert.Equal(purple, clean.GetColor(WashingLook.MaskColor));
        Assert.Same(rig.Step.ombre, clean.GetTexture(WashingLook.HairMask));
        var finalLook = rig.Play.CURR_HAIR!.GetComponent<HairData>()!._meshToStraight!.GetChild(0).GetComponent<Renderer>()!.Material!;
        Assert.Equal(HairData.OpaqueHairShader, finalLook.ShaderName);
        Assert.Equal(purple, finalLook.GetColor(WashingLook.MaskColor));
        Assert.Equal(2, GameProgress.Instance.CurrentLevel);
        Assert.Equal(2, Reopen().CurrentLevel);
        Assert.Contains("\"currentLevel\":2", Store.GetString("progress"));
    }
}
