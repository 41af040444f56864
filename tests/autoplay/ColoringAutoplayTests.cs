using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Progress;
using Salon.Game.Publisher;
using Salon.Game.Services;
using Salon.Tests.Phases.Colouring;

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

    /// <summary>
    /// A VIP customer, then the customer of her level and the next one, each dyed after the
    /// other on the same colouring step: each one's brush waits for its dip, and each one's
    /// groups finish only once her own strands are up and painted, never from the paint of the
    /// customer before.
    /// </summary>
    [Fact]
    public void CustomerAfterCustomerEachColouringCountsOnlyItsOwnPaint()
    {
        // The game's own simulated adverts: the VIP's rewards play their videos through.
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
        Progress.Instance.IS_VIP_LEVEL = true;
        using var rig = new AutoplayRig(level: 3, seed: 18);
        var customers = new List<(string Who, List<string> Events, bool BrushRested)>();
        void Record(string what) => customers[^1].Events.Add(what);
        void Started() => Record("lifted");
        void Finished() => Record("finished");
        ColoringStep.colorStarted += Started;
        ColoringStep.colorFinished += Finished;
        var wasColouring = false;

        var done = rig.RunUntil(() =>
        {
            var colouring = rig.Screen.Phase is ColoringState && rig.World.FindObjectOfType<MoveTool>() != null;
            if (colouring && !wasColouring)
            {
                var p = Progress.Instance;
                customers.Add(($"{(p.IS_VIP_LEVEL ? "VIP at " : "")}level {p.CurrentLevel}", new List<string>(), rig.World.FindObjectOfType<MoveTool>()!._finished));
            }
            wasColouring = colouring;
            return customers.Count == 3 && !colouring && rig.Screen.Phase != null;
        }, seconds: 900f);
        ColoringStep.colorStarted -= Started;
        ColoringStep.colorFinished -= Finished;

        Assert.True(done, rig.Player.StalledOn ?? rig.Screen.Describe());
        Assert.Equal(["VIP at level 3", "level 3", "level 4"], customers.Select(c => c.Who));
        foreach (var (who, events, rested) in customers)
        {
            Assert.True(rested, $"{who}: the brush was free before its dip");
            Assert.True(events.Count > 0 && events.Count % 2 == 0, $"{who}: {string.Join(", ", events)}");
            for (var i = 0; i < events.Count; i++) Assert.True(events[i] == (i % 2 == 0 ? "lifted" : "finished"), $"{who}: {string.Join(", ", events)}");
        }
        Assert.Null(rig.Player.StalledOn);
    }

    /// <summary>
    /// With the brush free from the start (not waiting for its dip), the player paints while the
    /// strands are still being lifted: it follows them to where they rise and dyes all of them.
    /// </summary>
    [Fact]
    public void ABrushFreeWhileTheStrandsRiseStillDyesThemWhereTheyEndUp()
    {
        using var rig = new ColoringRig(4);
        rig.EnterColouring();
        rig.Get<MoveTool>()._finished = false;

        rig.PlayColouring();

        Assert.IsNotType<ColoringState>(rig.Phase);
        var finished = Assert.Single(rig.Finished);
        Assert.True(finished.Ratio > ColoringStep.FinishRatio);
    }
}
