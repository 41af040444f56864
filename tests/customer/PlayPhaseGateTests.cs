using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Platform.Resources;

namespace Salon.Tests;

/// <summary>Which phases play for a request: every other one finishes inside its own entry.</summary>
public class PlayPhaseGateTests : VisitTest, IDisposable
{
    private readonly int _group = ABTest.GROUP_NO;

    public PlayPhaseGateTests() => Resources.Clear();

    public static TheoryData<int, bool, int, PlayPhase[]> Cases => new()
    {
        // level (request row + 1), VIP, A/B group, the phases that play
        { 1, false, 1, [PlayPhase.Coloring, PlayPhase.Washing] },
        { 2, false, 1, [PlayPhase.Trimming, PlayPhase.Combing] },
        { 2, false, 2, [PlayPhase.Trimming, PlayPhase.Combing, PlayPhase.HairProps] },
        { 3, false, 3, [PlayPhase.Coloring, PlayPhase.Washing, PlayPhase.HairExtension] },
        { 8, false, 1, [PlayPhase.Trimming, PlayPhase.Coloring, PlayPhase.Washing, PlayPhase.Accessory] },
        // With props offered, the accessory gives way to them.
        { 8, false, 4, [PlayPhase.Trimming, PlayPhase.Coloring, PlayPhase.Washing, PlayPhase.HairProps] },
        // VIP: everything up to combing, then the accessory for a two-part style (Balayage) ...
        { 6, true, 2, [PlayPhase.Trimming, PlayPhase.Coloring, PlayPhase.Washing, PlayPhase.Combing, PlayPhase.Accessory] },
        // ... the extension for a single-colour one (Ombre); never the props.
        { 1, true, 4, [PlayPhase.Trimming, PlayPhase.Coloring, PlayPhase.Washing, PlayPhase.Combing, PlayPhase.HairExtension] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyTheAskedPhasesWaitForTheirTools(int level, bool vip, int group, PlayPhase[] played)
    {
        Progress.Instance.CurrentLevel = level;
        Progress.Instance.IS_VIP_LEVEL = vip;
        ABTest.GROUP_NO = group;
        var rig = new PlayPhasesRig();
        var waited = new List<PlayPhase>();

        rig.Control.OnEnter();
        while (rig.CurrentPhase != null)
        {
            waited.Add(PlayPhasesControl.PHASES[rig.Control.mPhaseCursor]);
            rig.Control._OnPhaseFinished();
        }

        Assert.Equal(played, waited);
        Assert.Equal(played.Length, rig.Control.CURR_MINI_TOOL);
        Assert.Equal(played.Length, Progress.Instance.CurrentMiniLevel);
        Assert.Equal(1, rig.Completions);
    }

    [Fact]
    public void APlayedPhaseReportsItsStartAndEnd()
    {
        Progress.Instance.CurrentLevel = 2;
        var rig = new PlayPhasesRig();

        rig.Control.OnEnter();
        rig.Control._OnPhaseFinished();

        // Trimming started and completed, then the combing started as the second played phase.
        Assert.Equal(["miniLevelStarted", "miniLevelCompleted", "miniLevelStarted"], Sdk.Events.Select(e => e.Name));
        Assert.Equal(["1", "1", "2"], Sdk.Events.Select(e => e.Attributes!["miniLevelPosition"]));
        Assert.All(Sdk.Events, e => Assert.Equal("2", e.Attributes!["missionID"]));
    }

    [Fact]
    public void AVipPhaseReportsAgainstTheVipLevel()
    {
        Progress.Instance.CurrentLevel = 2;
        Progress.Instance.CurrentVipLevel = 4;
        Progress.Instance.IS_VIP_LEVEL = true;
        var rig = new PlayPhasesRig();

        rig.Control.OnEnter();

        var started = Assert.Single(Sdk.Events);
        Assert.Equal("vipMiniLevelStarted", started.Name);
        Assert.Equal(new Dictionary<string, string> { ["vipLevelID"] = "4", ["miniLevelPosition"] = "1" }, started.Attributes);
    }

    public new void Dispose()
    {
        ABTest.GROUP_NO = _group;
        base.Dispose();
    }
}
