/*
 * Checks that a system added to a World while another system is stepping gets its own late step
 * within the same frame.
 */
using Salon.Platform.Scene;

namespace Salon.Tests.Platform.Scene;

public class WorldSystemsTests
{
    private sealed class Adding(World world, IWorldSystem next) : IWorldSystem
    {
        public int Steps;

        /// <summary>
        /// The same instance is added in the fixed step and again in the late step, so the expected
        /// count of one also shows that repeated adding does not make it step twice.
        /// </summary>
        public void FixedStep(World w) => world.AddSystem(next);

        public void LateStep(World w)
        {
            Steps++;
            world.AddSystem(next);
        }
    }

    private sealed class Counting : IWorldSystem
    {
        public int Late;
        public void FixedStep(World world) { }
        public void LateStep(World world) => Late++;
    }

    [Fact]
    public void ASystemMadeWhileAnotherStepsJoinsTheSameFrame()
    {
        // A click handled in the UI's late step can switch on a collider, which makes the physics.
        var world = new World();
        var joined = new Counting();
        world.AddSystem(new Adding(world, joined));

        world.Step(0.05f);

        Assert.Equal(1, joined.Late);
    }
}
