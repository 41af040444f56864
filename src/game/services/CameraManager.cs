using Salon.Platform.Cameras;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>
/// Switches exactly one of the salon's nine camera set-ups on at a time and sets the brain's
/// blend time. The brain picks the switch up after every update of the frame, so a blend time
/// set right after a switch still applies to it.
/// </summary>
public sealed class CameraManager : Component
{
    public VirtualCamera? cam_Hub;
    public VirtualCamera? cam_base;
    public VirtualCamera? cam_step1;
    public VirtualCamera? cam_step2;
    public VirtualCamera? cam_step3_shampoo;
    public VirtualCamera? cam_step3_washing;
    public VirtualCamera? cam_step4;
    public VirtualCamera? cam_cutScene;
    public VirtualCamera? cam_insta;
    public CameraBrain? cameraBrain;

    /// <summary>The live manager of the current world.</summary>
    public static CameraManager? Instance { get; private set; }

    public void DeactivateCam()
    {
        SwitchOff(cam_Hub);
        SwitchOff(cam_base);
        SwitchOff(cam_step1);
        SwitchOff(cam_step2);
        SwitchOff(cam_step3_shampoo);
        SwitchOff(cam_step3_washing);
        SwitchOff(cam_step4);
        SwitchOff(cam_cutScene);
        SwitchOff(cam_insta);
    }

    public void SetHubCam() => Show(cam_Hub);

    public void SetBaseCam() => Show(cam_base);

    public void SetCam1() => Show(cam_step1);

    public void SetCam2() => Show(cam_step2);

    public void SetCam3_shampoo() => Show(cam_step3_shampoo);

    public void SetCam3_washing()
    {
        SetBlend(1);
        Show(cam_step3_washing);
    }

    public void SetCam4() => Show(cam_step4);

    public void SetCutSceneCam()
    {
        Show(cam_cutScene);
        SetBlend(0);
    }

    public void SetInstaCam()
    {
        Show(cam_insta);
        SetBlend(0);
    }

    /// <summary>The brain's blend time in whole seconds, kept until set again.</summary>
    public void SetBlend(int blendAmt)
    {
        if (cameraBrain != null) cameraBrain.DefaultBlendTime = blendAmt;
    }

    protected override void Awake()
    {
        var live = Instance;
        if (live != null && live != this && !live.IsDestroyed && live.SceneObject.World == World)
        {
            // One manager per world: a later one steps aside and the first keeps serving.
            Log.Warning($"A second CameraManager on '{Name}' was removed");
            Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void Show(VirtualCamera? setUp)
    {
        DeactivateCam();
        setUp?.SceneObject.SetActive(true);
    }

    private static void SwitchOff(VirtualCamera? setUp) => setUp?.SceneObject.SetActive(false);
}
