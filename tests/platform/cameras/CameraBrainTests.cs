/*
 * Checks how CameraBrain picks a live VirtualCamera and moves the real Camera to it. On each step
 * the brain takes the highest priority, with the last one switched on winning a tie, and cuts or
 * blends when the choice changes. SetUp creates the candidates, Frames steps the world, and X
 * reads where the real camera stands. In the blend tests the first step settles on one view, so
 * that the later switch has a start to blend from.
 */
using System.Numerics;
using Salon.Platform.Cameras;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class CameraBrainTests
{
    // Powers of two keep the frame sums exact.
    private const float Frame = 0.125f;

    private readonly World _world = new();
    private readonly Camera _camera;
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        var obj = _world.CreateObject("Main Camera");
        _camera = obj.AddComponent<Camera>();
        _brain = obj.AddComponent<CameraBrain>();
    }

    /// <summary>
    /// The object is created active and switched to its wanted state last, once position, size and
    /// priority are set. The order of SetUp calls also matters, because it decides ties between
    /// cameras of equal priority.
    /// </summary>
    private VirtualCamera SetUp(string name, float x, float size, bool on = true, int priority = 0)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(x, 0f, -10f);
        var cam = obj.AddComponent<VirtualCamera>();
        cam.OrthographicSize = size;
        cam.Priority = priority;
        obj.SetActive(on);
        return cam;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _world.Step(Frame);
    }

    private float X => _camera.Transform.Position.X;

    [Fact]
    public void TheFirstSetUpIsCutTo()
    {
        SetUp("hub", 4f, 2f);
        Frames(1);

        // There is no earlier view to blend from, so the camera takes over position and size in
        // the first frame, whatever the default blend time.
        Assert.Equal(new Vector3(4f, 0f, -10f), _camera.Transform.Position);
        Assert.Equal(2f, _camera.OrthographicSize);
        Assert.False(_brain.IsBlending);
    }

    [Fact]
    public void ABlendEasesInAndOutAndLandsExactlyOnTheTargetAtItsEnd()
    {
        var a = SetUp("a", 0f, 2f);
        var b = SetUp("b", 8f, 4f, on: false);
        Frames(1);
        _brain.DefaultBlendTime = 1f;

        a.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);
        // This step performs the switch and counts as time 0 of the blend, so a one-second blend
        // needs eight more frames to land.
        Frames(1);
        Assert.Equal(0f, X); // the switch frame still shows where the blend starts
        Assert.True(_brain.IsBlending);

        Frames(2);
        // At a quarter of the time a linear blend would stand at 2, and easing in has to stay
        // below that, though already moving.
        Assert.InRange(X, 0.1f, 8f * 0.25f - 0.1f); // a quarter in: slower than linear

        Frames(2);
        Assert.Equal(4f, X, 5);           // half-way in time is half-way in space
        Assert.Equal(3f, _camera.OrthographicSize, 5);

        Frames(3);
        Assert.True(_brain.IsBlending);
        // At 7/8 of the time linear would be at 7, and easing out must be beyond that but not
        // there yet.
        Assert.InRange(X, 8f * 0.875f, 7.999f); // slowing down into the target

        Frames(1);
        Assert.Equal(new Vector3(8f, 0f, -10f), _camera.Transform.Position);
        Assert.Equal(4f, _camera.OrthographicSize);
        Assert.False(_brain.IsBlending);
    }

    [Fact]
    public void ZeroBlendTimeCutsInTheSwitchFrame()
    {
        var a = SetUp("a", 0f, 2f);
        var b = SetUp("b", 8f, 4f, on: false);
        Frames(1);
        _brain.DefaultBlendTime = 0f;

        a.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);
        // With no blend time the switch frame itself already shows the target.
        Frames(1);

        Assert.Equal(8f, X);
        Assert.False(_brain.IsBlending);
    }

    [Fact]
    public void TheBlendTimeInForceAtTheSwitchIsTheOneUsed()
    {
        var a = SetUp("a", 0f, 2f);
        var b = SetUp("b", 8f, 2f, on: false);
        Frames(1);
        _brain.DefaultBlendTime = 1f;
        a.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);
        Frames(1);

        _brain.DefaultBlendTime = 0f; // affects the next switch only
        Frames(4);
        // Four frames after the switch are half of the original second, hence halfway to 8. Had
        // the new value applied to the running blend, the camera would already be at 8.
        Assert.Equal(4f, X, 5);
    }

    [Fact]
    public void SwitchingMidBlendBlendsOnFromWhereTheViewIs()
    {
        var a = SetUp("a", 0f, 2f);
        var b = SetUp("b", 8f, 2f, on: false);
        var c = SetUp("c", -8f, 2f, on: false);
        Frames(1);
        _brain.DefaultBlendTime = 1f;
        a.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);
        // One switch frame plus four blend frames bring the view about halfway between a and b.
        Frames(5);
        var midway = X;

        b.SceneObject.SetActive(false);
        c.SceneObject.SetActive(true);
        Frames(1);

        // The new blend starts at the current view and not at b's position, so nothing jumps.
        // Eight frames later it lands on c after a full blend time of its own.
        Assert.Equal(midway, X);
        Frames(8);
        Assert.Equal(-8f, X);
    }

    [Fact]
    public void HighestPriorityWinsThenTheLastSwitchedOn()
    {
        var low = SetUp("low", 1f, 2f);
        var high = SetUp("high", 2f, 2f, priority: 5);
        // Cutting makes X show the chosen camera in the same frame.
        _brain.DefaultBlendTime = 0f;
        Frames(1);
        Assert.Same(high, _brain.ActiveCamera);

        // Priorities are now equal, so switching "low" off and on makes it the most recent and
        // lets it win.
        high.Priority = 0;
        low.SceneObject.SetActive(false);
        low.SceneObject.SetActive(true);
        Frames(1);
        Assert.Same(low, _brain.ActiveCamera);
        Assert.Equal(1f, X);

        // Disabling the component removes a camera from the choice just as deactivating its object
        // does.
        low.Enabled = false;
        Frames(1);
        Assert.Same(high, _brain.ActiveCamera);
        Assert.Equal(2f, X);
    }

    [Fact]
    public void WithNothingLiveTheCameraStaysWhereItIs()
    {
        var a = SetUp("a", 3f, 2f);
        Frames(1);
        a.SceneObject.SetActive(false);
        Frames(3);

        // Losing the last candidate clears the active camera and starts no blend, and the real
        // camera keeps its last position.
        Assert.Null(_brain.ActiveCamera);
        Assert.False(_brain.IsBlending);
        Assert.Equal(3f, X);
    }

    [Fact]
    public void BlendsRunInGameTime()
    {
        var a = SetUp("a", 0f, 2f);
        var b = SetUp("b", 8f, 2f, on: false);
        Frames(1);
        _brain.DefaultBlendTime = 1f;
        a.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);
        Frames(1);

        _world.Clock.TimeScale = 0f;
        // Frozen frames add no blend time but do not cancel it either: with the scale back at 1,
        // the full eight frames are still needed.
        Frames(20);
        Assert.Equal(0f, X);
        _world.Clock.TimeScale = 1f;
        Frames(8);
        Assert.Equal(8f, X);
    }

    [Fact]
    public void ABrainWithoutItsOwnCameraDrivesTheMainCamera()
    {
        // A separate world is used because the shared one already has a brain sitting on the same
        // object as its camera.
        var world = new World();
        var camera = world.CreateObject("cam").AddComponent<Camera>();
        world.CreateObject("brain").AddComponent<CameraBrain>();
        var setUp = world.CreateObject("hub");
        setUp.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        setUp.AddComponent<VirtualCamera>();

        world.Step(Frame);

        // All three coordinates come from the virtual camera, including z.
        Assert.Equal(new Vector3(5f, 1f, 0f), camera.Transform.Position);
    }
}
