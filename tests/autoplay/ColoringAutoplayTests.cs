using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Progress;
using Salon.Game.Services;

namespace Salon.Tests.Autoplay;

/// <summary>The player dyes whole customers through the pointer alone, among the other phases.</summary>
public class ColoringAutoplayTests : VisitTest
{
    public ColoringAutoplayTests() =>
        // The input service is one per process: the scene built here must bring its own.
        InputManager.mInstance = null;

    [Theory]
    [InlineData(4, HairStyle.Global)]
    [InlineData(6, HairStyle.Balayage)]
    public void FromTheHubThePlayerTrimsThenDyesEveryGroupOfTheCustomersStyle(int level, HairStyle style)
    {
        using var rig = new AutoplayRig(level);
        var trimmed = false;
        var groups = 0;
        void Count() => groups++;
        ColoringStep.colorFinished += Count;

        var dyed = rig.RunUntil(() =>
        {
            trimmed |= rig.Screen.Phase is TrimmingState;
            return rig.Screen.Phase is not null and not TrimmingState and not ColoringState;
        }, seconds: 240f);
        ColoringStep.colorFinished -= Count;

        Assert.True(dyed, rig.Screen.Describe());
        Assert.True(trimmed);
        Assert.Equal((int)style + 1, Progress.Instance.COLOR_STYLE_TYPE);
        Assert.Equal(style == HairStyle.Global ? 1 : 3, groups);
        Assert.Null(rig.Player.StalledOn);
    }
}
