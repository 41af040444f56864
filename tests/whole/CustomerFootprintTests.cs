using Salon.Game.Customer;
using Salon.Game.Publisher;
using Salon.Platform.Scene;
using Xunit.Abstractions;

namespace Salon.Tests.Whole;

/// <summary>
/// Customer after customer, played by the autoplay player from a fresh install: once she has
/// gone, the world holds what it held after the one before (scene objects, resources, managed
/// memory after a full collection), VIP customers and Day ends with their salon visit included.
/// </summary>
public class CustomerFootprintTests : VisitTest
{
    // Day 1 (three levels and its VIP customer) meets the screens and the pictures for the first time.
    private const int WarmUp = 4;

    private readonly ITestOutputHelper _output;

    public CustomerFootprintTests(ITestOutputHelper output)
    {
        _output = output;
        SdkController.Sdk = new LocalPublisherSdk(new LocalSdkSettings());
    }

    [Fact]
    public void ServedCustomersLeaveNothingBehind()
    {
        using var run = new WholeGameRun(seed: 18);
        var anchors = new List<int>();

        // Day 2 with its salon visit, the VIP customer before level 7, then two of Day 3.
        var finished = run.PlayUntil(visits =>
        {
            anchors.Add(CustomersAtTheAnchor());
            return visits[^1] is { Level: 8, Vip: false };
        });

        foreach (var visit in run.Visits) _output.WriteLine($"{visit}: ended on {visit.EndedOn}, footprint {visit.Footprint}");
        Assert.True(finished, run.StalledOn ?? run.Describe());
        var settled = run.Visits.Skip(WarmUp).ToList();
        Assert.Contains(settled, v => v.Vip);
        Assert.Contains(settled, v => v.EndedOn == "SalonState");
        FootprintRules.AssertFootprintStaysFlat(run.Visits, WarmUp);
        // The one just served is still there, about to walk out; those before her have gone.
        Assert.All(anchors, count => Assert.Equal(1, count));
    }

    private static int CustomersAtTheAnchor()
    {
        var anchor = World.Current!.FindObjectOfType<CharacterHandler>(includeInactive: true)!.SceneObject;
        return anchor.Children.Count(c => !c.IsDestroyed && !c.DestroyPending);
    }
}
