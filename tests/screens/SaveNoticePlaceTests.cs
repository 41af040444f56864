using Salon.Platform.Ui;

namespace Salon.Tests.Screens;

/// <summary>The save notice is drawn over the hub: it must leave the hub's own controls at the top uncovered.</summary>
public class SaveNoticePlaceTests : VisitTest
{
    [Theory]
    [InlineData("btn_settings")]
    [InlineData("DayCard")]
    public void TheNoticeCoversNothingOfTheHubsTopRow(string name)
    {
        var rig = new MainSceneRig();
        rig.Step();
        var notice = Rect(rig, "SaveNotice", "Card");
        var hub = Rect(rig, "HubUi", name);
        var overlap = notice.Intersect(hub);
        Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the notice {notice} covers {name} {hub}");
    }

    private static UiRect Rect(MainSceneRig rig, string root, string name) =>
        (rig.World.Find(root)?.FindDescendant(name)?.GetComponent<UiElement>()
            ?? throw new InvalidOperationException($"No {name} under {root}")).Rect;
}
