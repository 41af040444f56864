using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Screens;

namespace Salon.Tests;

/// <summary>What finishing a level leads to, on both sides of every Day end, VIP offer and the end of the pass.</summary>
public class LevelAdvanceBoundaryTests : SceneVisitTest
{
    // finished level → next level, passes done, salon screen (a Day ended), VIP offered
    [Theory]
    [InlineData(1, 2, 0, false, false)]
    [InlineData(2, 3, 0, false, true)]
    [InlineData(3, 4, 0, true, false)]   // last of Day 1
    [InlineData(4, 5, 0, false, false)]
    [InlineData(5, 6, 0, false, false)]
    [InlineData(6, 7, 0, true, true)]    // last of Day 2
    [InlineData(7, 8, 0, false, false)]
    [InlineData(9, 10, 0, false, false)]
    [InlineData(10, 11, 0, true, false)] // last of Day 3
    [InlineData(11, 12, 0, false, false)]
    [InlineData(12, 13, 0, false, true)]
    [InlineData(13, 14, 0, false, false)]
    [InlineData(14, 15, 0, false, false)]
    [InlineData(15, 16, 0, true, false)] // last of Day 4, the first Day of five levels
    [InlineData(16, 17, 0, false, true)]
    [InlineData(19, 20, 0, false, false)]
    [InlineData(20, 21, 0, true, false)]
    [InlineData(21, 22, 0, false, false)]
    [InlineData(104, 105, 0, false, false)]
    [InlineData(105, 1, 1, false, false)] // the pass ends: Day 1 again, which is not a Day ended
    public void FinishingALevel(int level, int next, int passes, bool salon, bool vip)
    {
        Progress.Instance.CurrentLevel = level;
        var rig = NewRig();
        rig.StepSeconds(1f);
        rig.Arrive();

        rig.Serve();

        Assert.Equal(next, Progress.Instance.CurrentLevel);
        Assert.Equal(passes, Progress.Instance.LevelMultiplier);
        Assert.Equal(vip, Progress.Instance.IS_VIP_LEVEL);
        Assert.Equal(vip ? 1 : 0, Progress.Instance.CurrentVipLevel);
        if (salon) Assert.IsType<SalonState>(rig.Screen);
        else Assert.IsNotType<SalonState>(rig.Screen);
    }
}
