using Salon.Game.Flow;

namespace Salon.Tests;

public class MainSceneTests : FreshProgress
{
    [Fact]
    public void AFreshInstallGoesFromTheHubStraightToPlay()
    {
        var rig = new MainSceneRig();
        rig.Step();
        Assert.IsType<GameplayState>(rig.Screen);
    }
}
