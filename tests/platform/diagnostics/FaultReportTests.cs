/*
 * Drives the platform into requests it cannot carry out and checks the outcome from two sides: the
 * call throws FaultException, and the captured log holds one matching Error line. Faulty requests
 * are made twice, so both throws are needed while a second log line would fail the test. The
 * remaining checks cover calls that look alike but are legitimate, such as a switched-off layer,
 * and must leave no error in the log. The log is shared global state, which is why the class sits
 * in the GlobalLogCollection collection.
 */
using System.Numerics;
using Salon.Platform.Diagnostics;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Tests.Storage;

namespace Salon.Tests.Platform.Diagnostics;

/// <summary>Requests the engine cannot carry out are reported (once in the log, and failing in test builds), never skipped.</summary>
[Collection(GlobalLogCollection.Name)]
public class FaultReportTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case opens its own capture here and
    /// Dispose ends it.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The test mesh has two shapes, at indices 0 and 1, so -1 is just below the range, 2 just past
    /// it, 40 far outside, and no shape is called Sway.
    /// </summary>
    public static TheoryData<string> UnknownShapes => new() { "set -1", "set 2", "get 2", "set 40", "set name Sway", "get name Sway" };

    [Theory]
    [MemberData(nameof(UnknownShapes))]
    public void AnUnknownBlendShapeIsReportedOncePerMeshAndShape(string call)
    {
        var mesh = new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2], "Lock");
        mesh.AddBlendShape(new BlendShape("Rest", new Vector3[3]));
        mesh.AddBlendShape(new BlendShape("LiftAll", [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]));
        var renderer = new Salon.Platform.Scene.SceneObject("Strand").AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        var parts = call.Split(' ');
        // Matched top down: the three-word patterns take the names, then "set" with an index, so
        // the discard in the last two-word pattern is left with only "get".
        Action act = parts switch
        {
            ["set", "name", var name] => () => renderer.SetBlendShapeWeight(name, 50f),
            ["get", "name", var name] => () => renderer.GetBlendShapeWeight(name),
            ["set", var index] => () => renderer.SetBlendShapeWeight(int.Parse(index), 50f),
            [_, var index] => () => renderer.GetBlendShapeWeight(int.Parse(index)),
            _ => throw new ArgumentException(call),
        };

        Assert.Throws<FaultException>(act);
        Assert.Throws<FaultException>(act);

        Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Lock'"));
        // The refused weight of 50 must not have bent anything: the current vertices still equal
        // the rest vertices.
        Assert.All(renderer.CurrentVertices.ToArray().Zip(mesh.Vertices), pair => Assert.Equal(pair.Second, pair.First));
        // After the faults the renderer still takes valid requests. LiftAll was added second, so
        // the weight set by name is read back through index 1.
        renderer.SetBlendShapeWeight("LiftAll", 100f);
        Assert.Equal(100f, renderer.GetBlendShapeWeight(1));
    }

    [Fact]
    public void AReceiverPaintedInAGroupItLacksIsReportedOnce()
    {
        var hair = new StrandFixture();
        foreach (var bump in hair.BumpTextures) bump.Destroy();
        // The step comes between destroying the bump layers and painting, so that the receivers
        // have really lost their group 1 layer by then.
        hair.Step();
        hair.Painter.Group = 1;
        var centre = hair.RestPoint(2, 0.5f, 0.5f);

        Assert.Throws<FaultException>(() => hair.Painter.Paint(centre));
        Assert.Throws<FaultException>(() => hair.Painter.Paint(centre));

        Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("group 1"));
    }

    [Fact]
    public void ASwitchedOffLayerOfTheGroupTakesNoPaintWithoutAReport()
    {
        var hair = new StrandFixture();
        foreach (var bump in hair.BumpTextures) bump.Enabled = false;
        hair.Painter.Group = 1;

        // The layer is disabled here, not destroyed, so the group still exists on the receiver and
        // the stamp simply changes 0 texels.
        Assert.Equal(0, hair.Painter.Paint(hair.RestPoint(2, 0.5f, 0.5f)));
        Assert.DoesNotContain(_log.Lines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AnUnregisteredResourceIsReportedOnceWhileRegisteredOnesAndProbesAreNot()
    {
        Resources.Clear();
        Resources.Register("Test/Known", () => "known");
        Resources.RegisterFolder("Test/Folder/", name => name == "Kept" ? name : null);

        Assert.Equal("known", Resources.Load<string>("Test/Known"));
        // The folder is registered and its loader answers null for any name but Kept, so this is a
        // plain null result and not an unknown path.
        Assert.Null(Resources.Load<string>("Test/Folder/Missing"));
        Assert.False(Resources.Exists("Test/Unknown"));
        // Has to run before the failing loads below, which do write an error.
        Assert.DoesNotContain(_log.Lines.Lines, l => l.Level == LogLevel.Error);

        Assert.Throws<FaultException>(() => Resources.Load<string>("Test/Unknown"));
        Assert.Throws<FaultException>(() => Resources.Load<string>("Test/Unknown"));
        Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Test/Unknown'"));
        Resources.Clear();
    }
}
