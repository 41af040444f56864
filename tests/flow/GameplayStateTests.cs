/*
 * Plays whole visits through a MainSceneRig and checks what finishing a level does to the progress
 * and to the screen that follows. Progress.Instance is shared with the scene, so each test sets
 * the starting level before it builds the rig, then lets the customer arrive. Two tests click play
 * and finish the phases themselves; the others leave that to Serve.
 */
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Game.Screens;
using Salon.Platform.Sdk;

namespace Salon.Tests;

public class GameplayStateTests : VisitTest
{
    [Fact]
    public void FinishingTheLastLevelWrapsToTheFirstWithThePassCounterRaised()
    {
        Progress.Instance.CurrentLevel = Config.TOTAL_LEVELS;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();
        var levels = new List<int>();
        Progress.Instance.OnCurrentLevelChanged += () => levels.Add(Progress.Instance.CurrentLevel);
        rig.HubEvents.PlayClicked();

        while (rig.Gameplay.PlayMachine!.GetCurrentState() == rig.Play) rig.Play._OnPhaseFinished();

        // The wrap makes two changes, and listeners hear both: from 105 the level first goes up to
        // 106, then back to 1.
        Assert.Equal([106, 1], levels);
        Assert.Equal(1, Progress.Instance.LevelMultiplier);
        Assert.Equal(-1, Progress.Instance.LastLevelOfCharacterSpawn);
    }

    [Fact]
    public void AfterTheWrapTheDaysEndInTheHubForTheRestOfTheRun()
    {
        Progress.Instance.CurrentLevel = Config.TOTAL_LEVELS;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();

        rig.Serve(); // 105: the hub is entered at level 1 and goes straight to play
        Assert.IsType<GameplayState>(rig.Screen);
        for (var level = 1; level <= 3; level++)
        {
            rig.Serve();
            // Level 3 closes Day 1 and leads to the salon in a first run; after the wrap it must
            // not.
            Assert.IsNotType<SalonState>(rig.Screen);
            // A VIP on offer is declined so that the next Serve plays an ordinary level; after
            // level 3 nothing more is served.
            if (level < 3 && Progress.Instance.IS_VIP_LEVEL) rig.Hub.OnVipSkipClicked();
        }
        Assert.Equal(4, Progress.Instance.CurrentLevel);
        Assert.Equal(22, rig.Gameplay.lastMilstone);
    }

    [Theory]
    [InlineData(3, true)] // the last level of Day 1
    [InlineData(4, false)]
    public void AFinishedDayEndsInTheSalonBehindTheFade(int level, bool salon)
    {
        Progress.Instance.CurrentLevel = level;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();

        rig.Serve();

        // The level moves on either way (3 to 4, 4 to 5); only the screen depends on whether the
        // day is over.
        Assert.IsType(salon ? typeof(SalonState) : typeof(HubState), rig.Screen);
        if (salon) Assert.True(rig.Gameplay.fadeIn!.ActiveSelf);
        Assert.Equal(level + 1, Progress.Instance.CurrentLevel);
    }

    [Fact]
    public void TheVipFollowsLevelTwoOnLevelThreeWithoutAdvancingIt()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();

        rig.Serve();
        Assert.Equal(3, Progress.Instance.CurrentLevel);
        Assert.True(Progress.Instance.IS_VIP_LEVEL);
        Assert.Equal(1, Progress.Instance.CurrentVipLevel);

        rig.StepSeconds(1.1f);
        Assert.Equal(MainSceneRig.Vip, rig.Customers.Last());
        rig.Arrive();
        rig.Hub.OnVipClicked();
        Sdk.EndVideo(AdResult.Success);
        var vipProgressDuringRewards = false;
        // Read inside the event because the flag is down again once Serve returns, as the checks
        // below show.
        rig.Play.OnAllPhasesComplete += () => vipProgressDuringRewards = Progress.Instance.IS_VIP_PROGRESS;
        rig.Serve();
        Assert.True(vipProgressDuringRewards);
        // The VIP's visit leaves level 3 still to be played: the ordinary customer after it takes
        // the level from 3 to 4.
        Assert.Equal(3, Progress.Instance.CurrentLevel);
        Assert.False(Progress.Instance.IS_VIP_LEVEL);
        Assert.False(Progress.Instance.IS_VIP_PROGRESS);
        Assert.Equal(1, Progress.Instance.CurrentVipLevel);

        rig.StepSeconds(1.1f);
        Assert.Equal(MainSceneRig.Ordinary, rig.Customers.Last());
        rig.Arrive();
        rig.Serve();
        Assert.Equal(4, Progress.Instance.CurrentLevel);
        Assert.IsType<SalonState>(rig.Screen); // level 3 closed Day 1
    }

    [Fact]
    public void TheRewardsBeginBeforeTheLevelMovesOn()
    {
        Progress.Instance.CurrentLevel = 5;
        var rig = new MainSceneRig();
        rig.StepSeconds(1f);
        rig.Arrive();
        rig.HubEvents.PlayClicked();
        Type? rewardPhaseAtAdvance = null;
        // Captured during the change itself, as the order could not be told afterwards; with no
        // reward phase begun yet this would give null and fail the check.
        Progress.Instance.OnCurrentLevelChanged += () => rewardPhaseAtAdvance = rig.Rewards.PhaseMachine.GetCurrentState()?.GetType();

        while (rig.Gameplay.PlayMachine!.GetCurrentState() == rig.Play) rig.Play._OnPhaseFinished();

        Assert.Equal(typeof(CelebrationState), rewardPhaseAtAdvance);
        Assert.Equal(6, Progress.Instance.CurrentLevel);
    }
}
