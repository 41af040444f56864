/*
 * Checks that CameraManager turns on the right one of nine virtual cameras, and whether the
 * CameraBrain cuts or blends to it. The constructor wires a real camera, brain and manager,
 * placing each set-up at its own x position so the camera's x tells which view is shown. A switch
 * only changes which set-up is on; the camera moves when Frames steps the world, so the blend time
 * in force at that step decides the transition.
 */
using System.Numerics;
using Salon.Game.Services;
using Salon.Platform.Cameras;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests;

public class CameraManagerTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight frames add up to exactly the one-second
    /// blend.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// Lets the theories name a switch by string, since inline data cannot hold delegates.
    /// </summary>
    private static readonly Dictionary<string, Action<CameraManager>> Switches = new()
    {
        ["SetHubCam"] = m => m.SetHubCam(),
        ["SetBaseCam"] = m => m.SetBaseCam(),
        ["SetCam1"] = m => m.SetCam1(),
        ["SetCam2"] = m => m.SetCam2(),
        ["SetCam3_shampoo"] = m => m.SetCam3_shampoo(),
        ["SetCam3_washing"] = m => m.SetCam3_washing(),
        ["SetCam4"] = m => m.SetCam4(),
        ["SetCutSceneCam"] = m => m.SetCutSceneCam(),
        ["SetInstaCam"] = m => m.SetInstaCam(),
    };

    private readonly World _world = new();
    private readonly Camera _camera;
    private readonly CameraBrain _brain;
    private readonly CameraManager _manager;
    private readonly List<VirtualCamera> _setUps = new();

    public CameraManagerTests()
    {
        var cameraObj = _world.CreateObject("Main Camera");
        _camera = cameraObj.AddComponent<Camera>();
        _brain = cameraObj.AddComponent<CameraBrain>();
        _manager = _world.CreateObject("CameraManager").AddComponent<CameraManager>();
        _manager.cameraBrain = _brain;
        _manager.cam_Hub = SetUp("hub");
        _manager.cam_base = SetUp("base");
        _manager.cam_step1 = SetUp("step1");
        _manager.cam_step2 = SetUp("step2");
        _manager.cam_step3_shampoo = SetUp("shampoo");
        _manager.cam_step3_washing = SetUp("washing");
        _manager.cam_step4 = SetUp("step4");
        _manager.cam_cutScene = SetUp("cutScene");
        _manager.cam_insta = SetUp("insta");
    }

    private VirtualCamera SetUp(string name)
    {
        var obj = _world.CreateObject(name);
        // Positions follow the order of creation, 8 units apart: hub at 0, base at 8, step1 at 16,
        // up to insta at 64.
        obj.Transform.LocalPosition = new Vector3(_setUps.Count * 8f, 0f, 0f);
        _setUps.Add(obj.AddComponent<VirtualCamera>());
        return _setUps[^1];
    }

    private float X => _camera.Transform.Position.X;

    private static float XOf(VirtualCamera setUp) => setUp.Transform.Position.X;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _world.Step(Frame);
    }

    /// <summary>
    /// Set-ups that are switched on, in creation order; more than one entry means a switch left
    /// another view on.
    /// </summary>
    private string[] LiveSetUps() => _setUps.Where(c => c.IsActiveAndEnabled).Select(c => c.Name).ToArray();

    [Theory]
    [InlineData("SetHubCam", "hub")]
    [InlineData("SetBaseCam", "base")]
    [InlineData("SetCam1", "step1")]
    [InlineData("SetCam2", "step2")]
    [InlineData("SetCam3_shampoo", "shampoo")]
    [InlineData("SetCam3_washing", "washing")]
    [InlineData("SetCam4", "step4")]
    [InlineData("SetCutSceneCam", "cutScene")]
    [InlineData("SetInstaCam", "insta")]
    public void EachSwitchLeavesExactlyItsSetUpOn(string operation, string expected)
    {
        Switches[operation](_manager);
        Assert.Equal(new[] { expected }, LiveSetUps());

        Frames(1);
        Assert.Same(_setUps.Single(c => c.Name == expected), _brain.ActiveCamera);
    }

    [Fact]
    public void DeactivateCamSwitchesAllNineOff()
    {
        _manager.SetCam2();
        _manager.DeactivateCam();
        Assert.Empty(LiveSetUps());
    }

    [Fact]
    public void ShowerViewBlendsOverOneSecond()
    {
        _manager.SetCam3_shampoo();
        // One frame makes the shampoo view the active one, so the next switch has a view to blend
        // from.
        Frames(1);
        // Zeroed on purpose: the blend time of 1 seen below must then come from SetCam3_washing
        // itself.
        _manager.SetBlend(0);

        _manager.SetCam3_washing();
        Assert.Equal(1f, _brain.DefaultBlendTime);
        Frames(1);
        var from = XOf(_manager.cam_step3_shampoo!);
        var to = XOf(_manager.cam_step3_washing!);
        // The first frame after the switch begins the blend and still shows the old view.
        Assert.Equal(from, X);

        // Four of eight frames put the camera halfway, at 36 between 32 and 40. Three more leave
        // it blending at seven eighths, and the eighth lands exactly on the washing view.
        Frames(4);
        Assert.Equal((from + to) / 2f, X, 4);
        Frames(3);
        Assert.True(_brain.IsBlending);
        Frames(1);
        Assert.Equal(to, X);
        Assert.False(_brain.IsBlending);
    }

    [Theory]
    [InlineData("SetCutSceneCam")]
    [InlineData("SetInstaCam")]
    public void CutSceneAndPhotoViewsCutEvenAfterABlendWasSet(string operation)
    {
        _manager.SetCam4();
        Frames(1);
        // A one-second blend is pending, so reaching the new view after a single frame shows that
        // the switch itself forces a cut.
        _manager.SetBlend(1);

        Switches[operation](_manager);
        Frames(1);

        Assert.Equal(XOf(_brain.ActiveCamera!), X);
        Assert.False(_brain.IsBlending);
    }

    [Fact]
    public void AfterTheCutSceneTheBlendStaysZeroUntilSetAgain()
    {
        _manager.SetCam4();
        Frames(1);
        _manager.SetBlend(1);
        _manager.SetCutSceneCam();
        Frames(1);

        _manager.SetInstaCam();
        Frames(1);
        // SetBaseCam does not set a blend time of its own, so the zero left by the cut scene still
        // applies and the camera jumps to 8.
        _manager.SetBaseCam();
        Frames(1);
        Assert.Equal(XOf(_manager.cam_base!), X);
        Assert.Equal(0f, _brain.DefaultBlendTime);

        _manager.SetBlend(1); // the trimming state's delayed camera change
        _manager.SetCam1();
        Frames(1);
        Assert.True(_brain.IsBlending);
        // The first blend frame still stands at the base view, on its way to step1 at 16.
        Assert.Equal(XOf(_manager.cam_base!), X);
    }

    [Fact]
    public void HubViewWithBlendZeroSetAfterTheSwitchStillCuts()
    {
        _manager.SetCam2();
        Frames(1);
        _manager.SetBlend(1);

        _manager.SetHubCam();
        // The order is the point: the brain uses the blend time when the world steps, so a zero
        // set after the switch but before the frame still cuts.
        _manager.SetBlend(0);
        Frames(1);

        Assert.Equal(XOf(_manager.cam_Hub!), X);
    }

    [Fact]
    public void ASecondManagerInTheSameWorldRemovesItself()
    {
        // Installed before the second manager is created, so that its message is captured.
        Log.Sink = new MemoryLogSink();
        Assert.Same(_manager, CameraManager.Instance);

        var second = _world.CreateObject("Another").AddComponent<CameraManager>();

        Assert.Same(_manager, CameraManager.Instance);
        // The duplicate is destroyed during the next step, not inside AddComponent.
        _world.Step(0.02f);
        Assert.True(second.IsDestroyed);
        Assert.True(((MemoryLogSink)Log.Sink).Contains("second CameraManager"));
    }
}
