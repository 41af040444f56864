using Salon.Platform.Scene;

namespace Salon.Tests.Platform.Scene;

/// <summary>World systems may be brought in while others step (a click handled by the UI starting a phase with colliders).</summary>
public class WorldSystemTests
{
    private sealed class Spawning(Action<World> onLateStep) : IWorldSystem
    {
        public int Steps { get; private set; }

        public void FixedStep(World world) { }

        public void LateStep(World world)
        {
            Steps++;
            onLateStep(world);
        }
    }

    [Fact]
    public void ASystemAddedWhileSystemsStepStepsFromThatFrameOn()
    {
        var world = new World();
        var late = new Spawning(_ => { });
        world.AddSystem(new Spawning(w => w.AddSystem(late)));

        world.Step(0.02f);
        world.Step(0.02f);

        Assert.Equal(2, late.Steps);
    }
}
