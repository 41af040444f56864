/*
 * Runs moving triggers and a raycast for many frames and demands that the measured frames allocate
 * no managed memory on this thread. The scene is one trigger circle swept across a row of thirty
 * small boxes, with a counter listening on the circle.
 */
using System.Numerics;
using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class PhysicsAllocationTests
{
    [Fact]
    public void TriggerChecksAndRaysAllocateNothingPerFrame()
    {
        var world = new World();
        var hands = world.CreateObject("hands");
        hands.AddComponent<CircleCollider2D>().IsTrigger = true;
        var counter = hands.AddComponent<TriggerCounter>();
        for (var i = 0; i < 30; i++)
        {
            var foam = world.CreateObject("foam");
            foam.Transform.LocalPosition = new Vector3(i * 0.1f, 0f, 1f);
            foam.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        }

        void Frame(int i)
        {
            // Sweep the hands back and forth so overlaps keep starting and ending.
            hands.Transform.LocalPosition = new Vector3(MathF.Sin(i * 0.1f) * 4f, 0f, 0f);
            Physics2D.Raycast(new Vector3(0.5f, 0f, -5f), Vector3.UnitZ, 100f, LayerMask.Everything);
            world.Step(1f / 60f);
        }

        // Warm-up: about two full sweeps, so that first-use allocations and buffer growth fall
        // before the measurement.
        for (var i = 0; i < 120; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var exitsBefore = counter.Exits;
        for (var i = 120; i < 400; i++) Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: overlaps must really have ended during the measured
        // frames.
        Assert.True(counter.Exits > exitsBefore);
    }
}
