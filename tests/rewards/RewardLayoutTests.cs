using Salon.Game.Publisher.Ui;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>The reward screens at 1280×720: every control stands above the advert banner along the bottom.</summary>
public class RewardLayoutTests : VisitTest
{
    [Fact]
    public void NoRewardControlReachesUnderTheBanner()
    {
        var rig = new MainSceneRig();
        var bannerTop = Canvas.Height - BannerStrip.Height;
        var under = rig.Rewards.mRewardUi!.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.Rect.Bottom > bannerTop)
            .Select(b => $"{b.SceneObject.Parent?.Name}/{b.Name} bottom {b.Rect.Bottom}");
        Assert.Empty(under);
    }
}
