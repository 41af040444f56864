/*
 * Steps the play-phase controller from OnEnter through repeated _OnPhaseFinished calls and checks
 * its bookkeeping: the tabs, the cursor, the performed and skipped counts, the star rating counter
 * and the hair model it loads. Level and VIP flag are set in Progress before OnEnter, since they
 * decide which phases are asked for. The A/B group, the resource registry and the random source
 * are static, so tests that change them rely on being restored afterwards.
 */
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class PlayPhasesControlTests : VisitTest, IDisposable
{
    /// <summary>
    /// Read before the constructor body sets the group to 1, so Dispose restores the earlier value.
    /// </summary>
    private readonly int _group = ABTest.GROUP_NO;

    public PlayPhasesControlTests()
    {
        Resources.Clear();
        ABTest.GROUP_NO = 1;
    }

    [Theory]
    [InlineData(1, false, 2)] // row 0: colouring and washing
    [InlineData(2, false, 3)] // row 1: trimming, ironing and props
    [InlineData(2, true, 7)]
    public void OneTabPerAskedPhaseAndSevenForAVip(int level, bool vip, int tabs)
    {
        Progress.Instance.CurrentLevel = level;
        Progress.Instance.IS_VIP_LEVEL = vip;
        var rig = new PlayPhasesRig();

        rig.Control.OnEnter();

        // Tabs count the phases asked for, not those that play: in group 1 the props of row 1
        // finish on entry but still have a tab, making 3.
        Assert.Equal(tabs, rig.Ui.Tabs.Count);
        Assert.True(rig.Shows(0, 0));
        Assert.Equal(7, rig.Control.mTotalPhaseCount);
    }

    [Fact]
    public void PhasesNotAskedForFinishInsideTheirEntries()
    {
        Progress.Instance.CurrentLevel = 2; // row 1: trimming, ironing, props (props only for groups 2 and 4)
        var rig = new PlayPhasesRig();

        rig.Control.OnEnter();
        Assert.Equal(typeof(TrimmingState), rig.CurrentPhase);

        rig.Control._OnPhaseFinished(); // the scissors are done
        Assert.Equal(typeof(CombingState), rig.CurrentPhase);
        // Trimming is the one performed phase, and colouring and washing are the two skipped on
        // the way to combing.
        Assert.Equal((1, 2), (rig.Control.mCurrentPhaseNumber, rig.Control.mSkippedPhases));
        Assert.True(rig.Shows(0, 1));
        Assert.False(rig.Shows(0, 0));
        Assert.True(rig.Shows(1, 0));

        rig.Control._OnPhaseFinished(); // the iron is done; the last three finish on entry
        Assert.Null(rig.CurrentPhase);
        Assert.Equal(1, rig.Completions);
        // The props were asked for, so they count as performed with trimming and combing although
        // they did not wait for a tool. The other four are skipped, and 3 + 4 covers all seven
        // phases.
        Assert.Equal(3, rig.Control.mCurrentPhaseNumber);
        Assert.Equal(4, rig.Control.mSkippedPhases);
        // Counts only the phases that actually waited, here trimming and combing.
        Assert.Equal(2, rig.Control.CURR_MINI_TOOL);
    }

    [Fact]
    public void OnAVipLevelEveryPhaseCountsAsPerformed()
    {
        Progress.Instance.CurrentLevel = 2;
        Progress.Instance.IS_VIP_LEVEL = true;
        Progress.Instance.COLOR_STYLE_TYPE = 1;
        var rig = new PlayPhasesRig();

        rig.Control.OnEnter();
        // Trimming, colouring, washing, combing, then (single-colour style) the extension plays.
        for (var i = 0; i < 5 && rig.CurrentPhase != null; i++) rig.Control._OnPhaseFinished();

        Assert.Equal(1, rig.Completions);
        Assert.Equal(7, rig.Control.mCurrentPhaseNumber);
        Assert.Equal(0, rig.Control.mSkippedPhases);
    }

    [Theory]
    [InlineData(1)] // single colour: the accessory finishes inside its entry
    [InlineData(2)] // ombre: the extension does
    public void OnAVipLevelTheTabsBeforeThePlayedPhaseAreAllDoneEvenPastAPhaseThatDoesNotPlay(int styleType)
    {
        Progress.Instance.CurrentLevel = 2;
        Progress.Instance.IS_VIP_LEVEL = true;
        Progress.Instance.COLOR_STYLE_TYPE = styleType;
        var rig = new PlayPhasesRig();
        rig.Control.OnEnter();

        while (rig.CurrentPhase != null)
        {
            var played = rig.Control.mCurrentPhaseNumber;
            for (var tab = 0; tab < rig.Ui.Tabs.Count; tab++)
            {
                // With played at 1, tab 0 must show only its done state, tab 1 only its current
                // state, and tab 2 neither.
                Assert.Equal((tab < played, tab == played), (rig.Shows(tab, 1), rig.Shows(tab, 0)));
            }
            rig.Control._OnPhaseFinished();
        }
    }

    [Fact]
    public void AReportAfterTheLastPhaseIsIgnored()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = new PlayPhasesRig();
        rig.Control.OnEnter();
        rig.Control._OnPhaseFinished();
        rig.Control._OnPhaseFinished();

        // A third report, with both playing phases already over, must neither complete the visit
        // again nor move the cursor past 7.
        rig.Control._OnPhaseFinished();

        Assert.Equal(1, rig.Completions);
        Assert.Equal(7, rig.Control.mPhaseCursor);
    }

    [Theory]
    [InlineData(1, 0)] // row 0 asks for colour
    [InlineData(2, 1)] // row 1 does not
    public void TheStarRatingCounterStartsAtOneWithoutColouring(int level, int counter)
    {
        Progress.Instance.CurrentLevel = level;
        var rig = new PlayPhasesRig();
        // A leftover value that matches neither expected result, so the test passes only if
        // OnEnter resets the counter.
        rig.Control.starRatingCounter = 5;

        rig.Control.OnEnter();

        Assert.Equal(counter, rig.Control.starRatingCounter);
    }

    [Theory]
    [InlineData(1, "Prefab/Hair/HairCut/Type1/SC", 2)] // Ombre
    [InlineData(6, "Prefab/Hair/HairCut/Type2/UC", 4)] // Balayage
    public void TheHairModelComesFromTheFolderOfTheStyle(int level, string path, int styleType)
    {
        // Each factory names its model after its folder, so the name of the loaded hair tells
        // which folder it came from.
        Resources.RegisterFolder("Prefab/Hair/HairCut/Type1/", name => new SceneObject("Type1/" + name));
        Resources.RegisterFolder("Prefab/Hair/HairCut/Type2/", name => new SceneObject("Type2/" + name));
        Progress.Instance.CurrentLevel = level;
        var rig = new PlayPhasesRig();

        rig.Control.OnEnter();

        // Cuts off the shared prefix, leaving for example "Type1/SC", the name given by the
        // factory.
        Assert.Equal(path[("Prefab/Hair/HairCut/".Length)..], rig.Control.CURR_HAIR!.Name);
        Assert.Same(rig.Control.hairHolder, rig.Control.CURR_HAIR.Parent);
        Assert.Equal(styleType, Progress.Instance.COLOR_STYLE_TYPE);
    }

    [Theory]
    [InlineData(0, HairCut.UC)]
    [InlineData(1, HairCut.VC)]
    public void AVipCustomerGetsAUOrVCutFromTheFirstFolder(int draw, HairCut cut)
    {
        Resources.RegisterFolder("Prefab/Hair/HairCut/Type1/", name => new SceneObject("Type1/" + name));
        Progress.Instance.CurrentLevel = 6;
        Progress.Instance.IS_VIP_LEVEL = true;
        var previous = Salon.Platform.Random.GameRandom.Shared;
        // Set before the rig is built, so every integer draw during the visit gives this value,
        // clamped to its range: 0 picks the U cut and 1 the V cut.
        Salon.Platform.Random.GameRandom.Shared = new FixedDraw(draw);
        try
        {
            var rig = new PlayPhasesRig();
            rig.Control.OnEnter();

            Assert.Equal("Type1/" + cut, rig.Control.CURR_HAIR!.Name);
            Assert.Equal(cut, Progress.Instance.CURRENT_HAIRCUT);
        }
        finally
        {
            // Runs even when an assertion throws, so the fixed draw cannot leak into other tests.
            Salon.Platform.Random.GameRandom.Shared = previous;
        }
    }

    [Fact]
    public void TheNextCustomerReplacesTheHairModel()
    {
        Resources.RegisterFolder("Prefab/Hair/HairCut/Type1/", name => new SceneObject("Type1/" + name));
        var rig = new PlayPhasesRig();
        rig.Control.OnEnter();
        var first = rig.Control.CURR_HAIR!;

        rig.Control.OnEnter();
        // The old model is checked only after a step, which leaves room for a destruction that
        // completes with the frame.
        rig.World.Step(0.02f);

        Assert.True(first.IsDestroyed);
        Assert.False(rig.Control.CURR_HAIR!.IsDestroyed);
    }

    public new void Dispose()
    {
        ABTest.GROUP_NO = _group;
        Resources.Clear();
        base.Dispose();
    }
}
