/*
 * Checks when the tip jar opens and what it pays. OpensAt is asked directly, with the current
 * level rather than the one served; the other tests play through the rewards with a RewardsRig.
 * Earlier phases pay coins too, so these tests separate the jar's share by reading the balance at
 * chosen points.
 */
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Platform.Sdk;

namespace Salon.Tests;

public class TipJarTests : VisitTest
{
    [Theory]
    [InlineData(4, true)]
    [InlineData(7, true)]
    [InlineData(11, true)]
    [InlineData(16, true)]
    [InlineData(21, true)]
    [InlineData(26, true)]
    [InlineData(5, false)]
    [InlineData(10, false)]
    [InlineData(17, false)]
    [InlineData(1, false)] // after level 105 the level wraps to 1
    public void TheJarOpensOnTheFirstLevelOfTheNextDay(int currentLevel, bool opens) =>
        Assert.Equal(opens, TipJarState.OpensAt(currentLevel));

    [Fact]
    public void ClosingTheFirstDayTipsAtOnceAndTheVideoMakesItFourHundredAndFifty()
    {
        var rig = new RewardsRig(3);
        var before = Progress.Instance.Currency;
        rig.To<TipJarState>();
        // The tip is paid on entry, so taking it off leaves what the earlier phases paid. The 450
        // below is therefore the tip and the video together.
        var paidBeforeJar = Progress.Instance.Currency - before - TipJarState.Tip;

        Assert.Equal("第 1 天完成", rig.TipJar.txt_dayNumber!.Value);
        Assert.False(rig.Shown(rig.TipJar.btn_skip));
        rig.Press("btn_watchAd");
        Sdk.EndVideo(AdResult.Success);
        rig.Scene.StepSeconds(3f);

        Assert.Equal(450, Progress.Instance.Currency - before - paidBeforeJar);
        Assert.NotEqual(typeof(TipJarState), rig.Phase);
    }

    [Theory]
    [InlineData(4, false)] // a level inside a Day
    [InlineData(7, true)] // the VIP customer before level 7 closes no Day: Day 2 had its tip after level 6
    public void ACustomerWhoClosedNoDayPassesTheJarWithoutPaying(int served, bool vip)
    {
        var rig = new RewardsRig(served, vip);
        rig.ToScoring();
        // Read after the scoring has paid, so a tip from the jar would show as a difference.
        var before = Progress.Instance.Currency;

        rig.Scene.FinishRewards();

        Assert.Equal(before, Progress.Instance.Currency);
        Assert.False(rig.Shown(rig.TipJar.SceneObject));
    }
}
