/*
 * Checks when overlapping colliders report enter and exit events, and to whom. Each test places
 * circles with a recorder attached, moves or switches them, steps the world, and compares the
 * recorder's list with the exact expected order. Events arise only inside a step that completes a
 * fixed step, so every change must be followed by enough game time before the lists are read.
 */
using System.Numerics;
using Salon.Platform.Physics;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class TriggerTests
{
    private readonly World _world = new();

    /// <summary>
    /// The recorder is put on solid circles as well as triggers, so that both sides of a pair can
    /// be checked.
    /// </summary>
    private (SceneObject Obj, TriggerRecorder Log) Circle(string name, Vector3 at, float radius, bool trigger)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.LocalPosition = at;
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        return (obj, obj.AddComponent<TriggerRecorder>());
    }

    [Fact]
    public void EnterIsToldOnceToBothSidesPerOverlapStartThenExitWhenItEnds()
    {
        var (_, hands) = Circle("hands", Vector3.Zero, 1f, trigger: true);
        var (foam, foamLog) = Circle("foam", new Vector3(5f, 0f, 0f), 0.5f, trigger: false);

        _world.Step(0.02f);
        Assert.Empty(hands.Events);

        foam.Transform.LocalPosition = new Vector3(1.2f, 0f, 3f); // depth plays no part in overlaps
        // The radii add up to 1.5, so a distance of 1.2 overlaps and the later 3 does not. Twenty
        // steps with an unchanged overlap must still give a single enter.
        for (var i = 0; i < 20; i++) _world.Step(0.02f);
        Assert.Equal(new[] { "enter:foam" }, hands.Events);
        Assert.Equal(new[] { "enter:hands" }, foamLog.Events);

        foam.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        _world.Step(0.02f);
        foam.Transform.LocalPosition = Vector3.Zero;
        _world.Step(0.02f);
        Assert.Equal(new[] { "enter:foam", "exit:foam", "enter:foam" }, hands.Events);
    }

    [Fact]
    public void OverlapsAreSeenOnFixedStepsOnly()
    {
        var (_, hands) = Circle("hands", Vector3.Zero, 1f, trigger: true);
        var (foam, _) = Circle("foam", new Vector3(5f, 0f, 0f), 0.5f, trigger: false);
        _world.Step(0.02f);

        foam.Transform.LocalPosition = Vector3.Zero;
        _world.Step(0.012f); // not enough game time for a fixed step yet
        Assert.Empty(hands.Events);
        // Game time carries over between calls: 0.012 + 0.012 = 0.024 completes the fixed step
        // that 0.012 alone did not.
        _world.Step(0.012f);
        Assert.Equal(new[] { "enter:foam" }, hands.Events);
    }

    [Fact]
    public void TwoSolidCollidersTellNothing()
    {
        var (_, a) = Circle("a", Vector3.Zero, 1f, trigger: false);
        Circle("b", Vector3.Zero, 1f, trigger: false);
        // The circles fully overlap and the time is ample for a fixed step, so the silence comes
        // only from neither being a trigger.
        _world.Step(0.1f);
        Assert.Empty(a.Events);
    }

    [Fact]
    public void SwitchingOneSideOffEndsTheOverlapForTheOther()
    {
        var (_, hands) = Circle("hands", Vector3.Zero, 1f, trigger: true);
        var (foam, foamLog) = Circle("foam", Vector3.Zero, 0.5f, trigger: false);
        _world.Step(0.02f);

        foam.SetActive(false);
        _world.Step(0.02f);
        Assert.Equal(new[] { "enter:foam", "exit:foam" }, hands.Events);
        // The side that was switched off is not told of the exit; only the one still active is.
        Assert.Equal(new[] { "enter:hands" }, foamLog.Events);

        foam.SetActive(true);
        _world.Step(0.02f);
        Assert.Equal("enter:foam", hands.Events[^1]);
    }

    [Fact]
    public void AHandlerMayDestroyWhatItTouched()
    {
        var (_, hands) = Circle("hands", Vector3.Zero, 1f, trigger: true);
        Circle("foam1", Vector3.Zero, 0.5f, trigger: false);
        Circle("foam2", Vector3.Zero, 0.5f, trigger: false);
        // Destroys the other object while the events of the step are still being handed out. The
        // second enter must still arrive, and the exits must still be able to read the destroyed
        // colliders' names.
        hands.OnEnter = other => other.SceneObject.Destroy();

        _world.Step(0.02f);
        _world.Step(0.02f);

        Assert.Equal(new[] { "enter:foam1", "enter:foam2", "exit:foam1", "exit:foam2" }, hands.Events);
        // Only the hands remain in the world.
        Assert.Single(_world.Roots);
    }
}
