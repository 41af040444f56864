using Salon.Game.Content.Rewards;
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

    /// <summary>Every row of coins in the tip jar fits the glass and sits centred in it.</summary>
    [Fact]
    public void JarCoinRowsFitTheGlassCentred()
    {
        var glass = RewardArt.JarGlass;
        var rows = RewardArt.JarCoins().GroupBy(c => c.Y).ToList();
        Assert.True(rows.Count > 1);
        foreach (var row in rows)
        {
            var left = row.Min(c => c.X) - RewardArt.JarCoinRadius.X;
            var right = row.Max(c => c.X) + RewardArt.JarCoinRadius.X;
            Assert.InRange(left, glass.Left, glass.Right);
            Assert.InRange(right, glass.Left, glass.Right);
            Assert.Equal(glass.Center.X - left, right - glass.Center.X, 3);
        }
    }
}
