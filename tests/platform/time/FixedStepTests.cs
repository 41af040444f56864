/*
 * Checks how World.Step turns frames of varying length into fixed steps, by counting the
 * FixedUpdate and Update calls of one component.
 */
using Salon.Platform.Scene;

namespace Salon.Tests.Platform.Time;

public class FixedStepTests
{
    private sealed class Counter : Component
    {
        public int Fixed;
        public int Frames;

        protected internal override void FixedUpdate() => Fixed++;
        protected internal override void Update() => Frames++;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(7)]
    public void PhysicsRunsAtFiftyHertzWhateverTheFrameRate(int fps)
    {
        var world = new World();
        var counter = world.CreateObject("c").AddComponent<Counter>();
        for (var i = 0; i < fps * 10; i++) world.Step(1f / fps);

        Assert.Equal(fps * 10, counter.Frames);
        // Ten seconds at 50 steps a second make 500; the margin of one allows for rounding in the
        // summed frame times. At 7 frames a second, a frame has to run about seven steps.
        Assert.InRange(counter.Fixed, 499, 501);
    }

    [Fact]
    public void AHitchIsClampedInsteadOfRunningHundredsOfSteps()
    {
        var world = new World();
        var counter = world.CreateObject("c").AddComponent<Counter>();
        world.Step(5f);
        // Unclamped, five seconds would need 250 steps of 0.02 seconds. The range of 16 to 17
        // corresponds to about a third of a second.
        Assert.InRange(counter.Fixed, 16, 17);
    }

    [Fact]
    public void FrozenTimeRunsNoFixedSteps()
    {
        var world = new World();
        var counter = world.CreateObject("c").AddComponent<Counter>();
        world.Clock.TimeScale = 0f;
        for (var i = 0; i < 60; i++) world.Step(1f / 60);
        Assert.Equal(0, counter.Fixed);
        Assert.Equal(60, counter.Frames);
    }
}
