/*
 * Checks the celebration phase: the level report sent to the SDK, how long the turning customer
 * lives, and the turn itself. The report test calls CelebrationState directly on a main scene; the
 * others start from a RewardsRig, whose rewards are already running. TurningFigures searches the
 * whole world, inactive objects included, so a leftover customer is found wherever it hangs.
 */
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class CelebrationTests : VisitTest
{
    [Fact]
    public void TheDayCounterCountsTheLevelsOfEachDayAndTheUnlockKeysGoBackToZero()
    {
        var celebration = new MainSceneRig().Get<CelebrationState>();
        // This count is reported once, at level 4, and then reset, so levels 5 to 7 must report 0.
        Store.SetString("gamedye", "3");
        var levels = new List<string>();
        foreach (var level in new[] { 4, 5, 6, 7 })
        {
            Progress.Instance.CurrentLevel = level;
            celebration.leveEvent();
            var report = Sdk.Events.Last(e => e.Name == CelebrationState.InGameEvent).Attributes!;
            levels.Add(report["level"]);
            if (level == 4) Assert.Equal("3", report["dye"]);
            else Assert.Equal("0", report["dye"]);
        }

        // Day 2 is three levels long: 4, 5 and 6 report 2_1 to 2_3, and 7 starts Day 3 as 3_1.
        Assert.Equal(["2_1", "2_2", "2_3", "3_1"], levels);
        Assert.Equal("0", Store.GetString("gamedye"));
        Assert.Contains("level finished 7 0", Sdk.Calls);
    }

    [Fact]
    public void TheWholeRewardRunRaisesItsEndOnceAndTheTurningCustomerGoesWithIt()
    {
        var rig = new RewardsRig(3);
        var ends = 0;
        rig.Rewards.OnRewardsComplete += () => ends++;
        var turning = rig.Scene.Get<CelebrationState>().character!;
        // The turn may begin a frame after the rewards do, so if the first check fails, one more
        // frame is stepped and the state is checked again.
        Assert.True(turning.GetComponent<Salon.Platform.Animation.Animator>()!.IsInState(TurningCharacterTemplate.TurnState) || StepsIntoTurn(rig, turning));

        rig.Scene.FinishRewards();
        rig.Scene.Step();

        Assert.Equal(1, ends);
        Assert.True(turning.IsDestroyed);
        Assert.Empty(TurningFigures(rig.Scene.World));
    }

    [Fact]
    public void TheNextCelebrationReplacesThePreviousCustomerSoOnlyOneTurns()
    {
        var rig = new RewardsRig(2);
        var celebration = rig.Scene.Get<CelebrationState>();
        var first = celebration.character!;

        // Entering the same state again plays the next celebration, which must destroy the
        // customer it still holds.
        celebration.OnEnter();
        rig.Scene.Step();

        Assert.True(first.IsDestroyed);
        Assert.Single(TurningFigures(rig.Scene.World), f => f.SceneObject.Parent == celebration.characterParent);
    }

    [Fact]
    public void TheTurnShowsHerSideThenHerBackWithTheFaceHiddenThenHerFrontAgain()
    {
        var rig = new RewardsRig(2);
        var turn = rig.Scene.Get<CelebrationState>().character!.GetComponent<FigureTurn>()!;
        var widths = new List<float>();
        var away = false;
        for (var t = 0f; t < TurningCharacterTemplate.TurnSeconds; t += 0.02f)
        {
            rig.Scene.Step();
            widths.Add(turn.figure!.Transform.LocalScale.X);
            // Stays true once set, so a single frame with her back turned and the front pieces
            // hidden is enough.
            away |= turn.IsAway && turn.frontOnly.All(p => !p.ActiveSelf);
        }

        Assert.True(away);
        // The horizontal scale tells the pose: near zero from the side, below -0.9 when mirrored,
        // and back at 1 in the last frame.
        Assert.Contains(widths, w => MathF.Abs(w) < FigureTurn.SideWidth + 0.1f);
        Assert.Contains(widths, w => w < -0.9f);
        Assert.Equal(1f, widths[^1], 2);
        Assert.False(turn.IsAway);
    }

    private static bool StepsIntoTurn(RewardsRig rig, SceneObject figure)
    {
        rig.Scene.Step();
        return figure.GetComponent<Salon.Platform.Animation.Animator>()!.IsInState(TurningCharacterTemplate.TurnState);
    }

    private static List<TurningCharacter> TurningFigures(World world) =>
        world.Roots.SelectMany(r => r.GetComponentsInChildren<TurningCharacter>(includeInactive: true)).Where(c => !c.IsDestroyed).ToList();
}
